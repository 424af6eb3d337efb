/*
 * Swaps a player's score for a catalogue prize and lists past swaps. TryRedeem checks, debits and
 * records inside one Transact call, so the balance change and its row belong together. The row
 * copies the prize's name, price and remark, so RecordsOf reads old trades without consulting the
 * catalogue.
 */
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

internal sealed record Redemption(
    long Id, long PrizeId, string PrizeName, long Price, string Contact, string Remark, DateTimeOffset MadeAt);

/// <summary>Trades score for prizes, and keeps a record of each trade.</summary>
internal sealed class PrizeExchange(Database database, Players players, Memberships memberships, TimeProvider time)
{
    private const int LongestContact = 200;

    public bool TryRedeem(long playerId, Prize prize, string contact) => database.Transact(() =>
    {
        if (contact.Length > LongestContact || (prize.VipOnly && !memberships.IsVip(playerId)))
            return false;
        // Charge and payout are one conditional update: with 99 score, a prize priced 100 changes
        // nothing and gets no record. A keepsake adds 0 coins.
        if (!players.TryAdd(playerId, prize.Coins, score: -prize.Price))
            return false;

        var now = time.GetUtcNow().ToUnixTimeSeconds();
        database.Execute($"""
            INSERT INTO redemptions
            VALUES (NULL, {playerId}, {prize.Id}, {prize.Name}, {prize.Price}, {contact}, {prize.Remark}, {now})
            """);
        return true;
    });

    /// <summary>Newest first: the client shows only the first five.</summary>
    public List<Redemption> RecordsOf(long playerId) => database.Query(
        $"SELECT * FROM redemptions WHERE player_id = {playerId} ORDER BY id DESC",
        row => new Redemption(
            (long)row["id"], (long)row["prize_id"], (string)row["prize_name"], (long)row["price"], (string)row["contact"],
            (string)row["remark"], DateTimeOffset.FromUnixTimeSeconds((long)row["made_at"])));
}
