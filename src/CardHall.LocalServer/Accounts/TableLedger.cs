using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

/// <summary>
/// The coins at the tables. Every operation is one transaction that leaves <see cref="TotalCoins"/> as it was, and may be
/// called from any thread. A seated person can still use the bank, so ask for their coins rather than remember them.
/// </summary>
internal sealed class TableLedger
{
    private const long FirstComputerId = 900_000_001;

    private readonly Database _database;
    private long _lastHandId;
    private long _lastComputerId = FirstComputerId - 1;

    /// <summary>Clears up after the last run: the stakes of unfinished hands go back to those who paid them.</summary>
    public TableLedger(Database database)
    {
        _database = database;
        database.Transact(() =>
        {
            database.Query($"SELECT DISTINCT hand_id FROM stakes", row => row.GetInt64(0)).ForEach(Refund);
            database.Query($"SELECT id FROM computers", row => row.GetInt64(0)).ForEach(DismissComputer);
        });
    }

    /// <summary>All coins there are: in purses, banks and pots, and with the house.</summary>
    public long TotalCoins => _database.Number($"""
        SELECT (SELECT coalesce(sum(coins + bank_coins), 0) FROM players) + (SELECT coalesce(sum(coins), 0) FROM computers)
             + (SELECT coalesce(sum(coins), 0) FROM stakes) + (SELECT coins FROM house)
        """) ?? 0;

    /// <summary>The coins that a person or a computer player can stake; 0 for an unknown id.</summary>
    public long CoinsOf(long playerId) => _database.Number(
        $"SELECT coins FROM players WHERE id = {playerId} UNION ALL SELECT coins FROM computers WHERE id = {playerId}") ?? 0;

    /// <summary>Gives a new computer player a purse from the house.</summary>
    /// <returns>Its player id, which no person has.</returns>
    public long HireComputer(long coins) => _database.Transact(() =>
    {
        var id = ++_lastComputerId;
        _database.Execute($"INSERT INTO computers VALUES ({id}, {coins}); UPDATE house SET coins = coins - {coins}");
        return id;
    });

    /// <summary>Returns a computer player's purse to the house. What it has staked stays in the pot.</summary>
    public void DismissComputer(long playerId) => _database.Transact(() => _database.Execute($"""
        UPDATE house SET coins = coins + coalesce((SELECT coins FROM computers WHERE id = {playerId}), 0);
        DELETE FROM computers WHERE id = {playerId}
        """));

    /// <returns>The id of a new hand with an empty pot.</returns>
    public long OpenHand() => Interlocked.Increment(ref _lastHandId);

    /// <summary>Moves coins from a purse into a hand's pot.</summary>
    /// <returns>False, with nothing changed, if the player has too few.</returns>
    public bool TryStake(long handId, long playerId, long coins)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(coins);
        return _database.Transact(() =>
        {
            if (!TryAdd(playerId, -coins))
                return false;
            _database.Execute($"""
                INSERT INTO stakes VALUES ({handId}, {playerId}, {coins}) ON CONFLICT DO UPDATE SET coins = coins + {coins}
                """);
            return true;
        });
    }

    /// <summary>Pays a hand's whole pot to its winner.</summary>
    /// <returns>The coins paid; 0 if the hand was already settled.</returns>
    public long Settle(long handId, long winnerId) => _database.Transact(() =>
    {
        var pot = TakeStakes(handId).Sum(stake => stake.Coins);
        Pay(winnerId, pot);
        return pot;
    });

    /// <summary>Calls a hand off: everybody gets their stakes back.</summary>
    public void Refund(long handId) => _database.Transact(() =>
    {
        foreach (var (playerId, coins) in TakeStakes(handId))
            Pay(playerId, coins);
    });

    private List<(long PlayerId, long Coins)> TakeStakes(long handId) => _database.Query(
        $"DELETE FROM stakes WHERE hand_id = {handId} RETURNING player_id, coins", row => (row.GetInt64(0), row.GetInt64(1)));

    /// <summary>What is owed to a computer player who has left goes to the house.</summary>
    private void Pay(long playerId, long coins)
    {
        if (!TryAdd(playerId, coins))
            _database.Execute($"UPDATE house SET coins = coins + {coins}");
    }

    private bool TryAdd(long playerId, long coins) => 1 == (playerId >= FirstComputerId
        ? _database.Execute($"UPDATE computers SET coins = coins + {coins} WHERE id = {playerId} AND coins + {coins} >= 0")
        : _database.Execute($"UPDATE players SET coins = coins + {coins} WHERE id = {playerId} AND coins + {coins} >= 0"));
}
