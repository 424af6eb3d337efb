namespace CardHall.LocalServer.Catalogue;

/// <summary>What each of the gifts pays that can be claimed once a day.</summary>
internal static class DailyRewards
{
    public static Reward Daily { get; } = new(500, 10);
    public static Reward DailyForVip { get; } = new(1_000, 20);
    public static Reward Vip { get; } = new(2_000, 50);
    public static Reward Advertisement { get; } = new(100, 0);

    /// <summary>Monday to Sunday.</summary>
    public static IReadOnlyList<Reward> Week { get; } =
        [new(200, 5), new(300, 5), new(400, 10), new(500, 10), new(800, 15), new(1_000, 20), new(2_000, 40)];
}
