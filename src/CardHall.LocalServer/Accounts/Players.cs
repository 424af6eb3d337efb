using CardHall.LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace CardHall.LocalServer.Accounts;

/// <summary>The accounts of people. Computer players have none.</summary>
internal sealed class Players(Database database)
{
    public const long StartingCoins = 10_000;
    public const long StartingScore = 500;

    /// <summary>The hall's avatars are numbered from 0 up to this, exclusive.</summary>
    public const int IconCount = 6;

    private const long FirstId = 100_001;

    public PlayerProfile? Find(long id) => database.Query($"SELECT * FROM players WHERE id = {id}", Read).FirstOrDefault();

    /// <returns>The new account, or null if the name is taken.</returns>
    public PlayerProfile? Create(string userName, string passwordHash = "") => database.Transact(() =>
    {
        var id = database.Number($"SELECT max(id) + 1 FROM players") ?? FirstId;
        database.Execute($"""
            INSERT INTO players (id, user_name, password_hash, nick_name, icon, coins, score)
            VALUES ({id}, {userName}, {passwordHash}, {userName}, {id % IconCount}, {StartingCoins}, {StartingScore})
            ON CONFLICT (user_name) DO NOTHING
            """);
        return Find(id);
    });

    private static PlayerProfile Read(SqliteDataReader row) => new(
        (long)row["id"], (string)row["user_name"], (string)row["nick_name"], (int)(long)row["icon"],
        (long)row["coins"], (long)row["bank_coins"], (long)row["score"]);
}
