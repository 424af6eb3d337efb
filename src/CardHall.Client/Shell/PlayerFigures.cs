namespace CardHall.Client.Shell;

/// <summary>
/// How new each figure is that the client keeps of the signed-in player: every one of them comes from replies, and each
/// follows only the newest. The marks outlive a change of player; the replies that reach another player are dropped earlier.
/// </summary>
public static class PlayerFigures
{
    /// <summary>The coins at hand and in the bank, which come in one reply.</summary>
    public static Freshness Purse { get; } = new();

    public static Freshness Score { get; } = new();

    public static Freshness NickName { get; } = new();

    public static Freshness Icon { get; } = new();

    /// <summary>Kept by <see cref="Shell.Membership"/>.</summary>
    public static Freshness Membership { get; } = new();

    /// <summary>Marks what the player's whole record holds, as the hall fetches it on entry.</summary>
    /// <remarks>
    /// The hall fetches it on the main thread, so it is newer than every reply handled before. A request that a worker sent
    /// while it was on its way may still be newer.
    /// </remarks>
    public static void TakeRecord(long asked)
    {
        foreach (var figure in new[] { Purse, Score, NickName, Icon })
            figure.Take(asked);
    }
}
