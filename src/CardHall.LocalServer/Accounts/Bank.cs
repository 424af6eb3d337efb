using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

/// <summary>Each operation moves the whole amount or, answering false, nothing.</summary>
internal sealed class Bank(Database database, Players players)
{
    private const int TransferUnit = 100;

    public bool TrySave(long playerId, long coins) => coins > 0 && players.TryAdd(playerId, coins: -coins, bankCoins: coins);

    public bool TryDraw(long playerId, long coins) => coins > 0 && players.TryAdd(playerId, coins: coins, bankCoins: -coins);

    /// <summary>Gives coins at hand to another player.</summary>
    public bool TryTransfer(long fromId, long toId, long coins) =>
        coins > 0 && coins % TransferUnit == 0 && fromId != toId && database.Transact(() =>
            players.Find(toId) is not null && players.TryAdd(fromId, -coins) && players.TryAdd(toId, coins));
}
