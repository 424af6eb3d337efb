namespace CardHall.LocalServer.Rooms.Computers;

/// <summary>How computer players keep people company. They join only a person, and never take the last free seat.</summary>
public sealed record ComputerPolicy
{
    /// <summary>People play among themselves.</summary>
    public static ComputerPolicy None { get; } = new() { Count = 0 };

    /// <summary>The most that sit at one table.</summary>
    public int Count { get; init; } = 3;

    /// <summary>The chance that a computer player leaves after a hand.</summary>
    public double LeaveChance { get; init; } = 0.06;

    /// <summary>The chance that a computer player who lost a hand throws a prop at the winner.</summary>
    public double PropChance { get; init; } = 0.08;

    public IComputerStrategy Strategy { get; init; } = new CasualStrategy();
}
