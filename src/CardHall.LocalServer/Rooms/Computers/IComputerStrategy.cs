using CardHall.LocalServer.Rules;

namespace CardHall.LocalServer.Rooms.Computers;

/// <summary>All that a computer player knows: what a person in its seat would.</summary>
/// <param name="Strength">The share of all hands that its own beats, from 0 to 1; null until it has seen.</param>
/// <param name="Turn">Its turns in this hand, counted from 1.</param>
/// <param name="Minimum">The least that it must pay to stay in.</param>
public sealed record ComputerView(
    double? Strength, int Turn, int Opponents, long Boot, long Minimum, long Coins, bool CanRaise, ShowRight ShowRight);

/// <summary>How a computer player plays. All tables share one, so it may be called from several threads.</summary>
public interface IComputerStrategy
{
    /// <summary>The move on its turn. After <see cref="Move.See"/> it is asked again; an unlawful move packs.</summary>
    Move Choose(ComputerView view, Random random);

    /// <summary>Not asked when it has no refusal left.</summary>
    bool AcceptsSideShow(ComputerView view, Random random);
}
