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
    private const int LongestName = 32;

    /// <summary>Whether a text will do as an account name or a nick name.</summary>
    public static bool IsValidName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name.Length <= LongestName && !name.Any(char.IsControl);

    public PlayerProfile? Find(long id) => database.Query($"SELECT * FROM players WHERE id = {id}", Read).FirstOrDefault();

    public PlayerProfile? FindByName(string userName) =>
        database.Query($"SELECT * FROM players WHERE user_name = {userName}", Read).FirstOrDefault();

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

    public bool TrySetNickName(long id, string nickName) =>
        IsValidName(nickName) && database.Execute($"UPDATE players SET nick_name = {nickName} WHERE id = {id}") == 1;

    public bool TrySetIcon(long id, long icon) =>
        icon is >= 0 and < IconCount && database.Execute($"UPDATE players SET icon = {icon} WHERE id = {id}") == 1;

    /// <summary>Changes a player's balances together.</summary>
    /// <returns>False, with nothing changed, if one would fall below zero or the player is unknown.</returns>
    public bool TryAdd(long id, long coins = 0, long bankCoins = 0, long score = 0) => 1 == database.Execute($"""
        UPDATE players SET coins = coins + {coins}, bank_coins = bank_coins + {bankCoins}, score = score + {score}
        WHERE id = {id} AND coins + {coins} >= 0 AND bank_coins + {bankCoins} >= 0 AND score + {score} >= 0
        """);

    private static PlayerProfile Read(SqliteDataReader row) => new(
        (long)row["id"], (string)row["user_name"], (string)row["nick_name"], (int)(long)row["icon"],
        (long)row["coins"], (long)row["bank_coins"], (long)row["score"]);
}
