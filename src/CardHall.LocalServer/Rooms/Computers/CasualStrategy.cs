using CardHall.LocalServer.Rules;

namespace CardHall.LocalServer.Rooms.Computers;

/// <summary>Plays a blind or two, backs good cards, gives up poor ones as the price rises, and sometimes bluffs.</summary>
internal sealed class CasualStrategy : IComputerStrategy
{
    private const double SeeChancePerTurn = 0.35;
    private const double BlindRaiseChance = 0.12;
    private const double BluffChance = 0.08;
    private const double RaiseChance = 0.35;
    private const double ShowChancePerTurn = 0.15;
    private const double StrongHand = 0.88;

    public Move Choose(ComputerView view, Random random)
    {
        if (view.Strength is not { } strength)
            return ChooseBlind(view, random);
        if (view.Coins < view.Minimum)
            return Move.Pack;

        var isLastStake = view.Coins < 2 * view.Minimum;
        if (strength < StrengthToStay(view) && random.NextDouble() >= BluffChance)
            return view.ShowRight == ShowRight.Show && strength > 0.5 ? Move.Show : Move.Pack;

        // A strong hand is in less of a hurry: it wants the pot to grow.
        var showChance = ShowChancePerTurn * view.Turn * (strength > StrongHand ? 0.5 : 1);
        if (view.ShowRight != ShowRight.None && (isLastStake || random.NextDouble() < showChance))
            return Move.Show;
        return strength > StrongHand && WouldRaise(view, random, RaiseChance) ? Move.Raise : Move.Call;
    }

    public bool AcceptsSideShow(ComputerView view, Random random) => random.NextDouble() < 0.2 + 0.7 * view.Strength;

    private static Move ChooseBlind(ComputerView view, Random random)
    {
        var isDear = view.Minimum > 4 * view.Boot || view.Coins < view.Minimum;
        if (isDear || random.NextDouble() < SeeChancePerTurn * view.Turn)
            return Move.See;
        return WouldRaise(view, random, BlindRaiseChance) ? Move.Raise : Move.Call;
    }

    /// <summary>Grows with the opponents, the length of the hand and each doubling of the stake.</summary>
    private static double StrengthToStay(ComputerView view) =>
        Math.Min(0.95, 0.1 + 0.04 * view.Opponents + 0.05 * view.Turn + 0.07 * Math.Log2((double)view.Minimum / view.Boot));

    private static bool WouldRaise(ComputerView view, Random random, double chance) =>
        view.CanRaise && view.Coins >= 8 * view.Minimum && random.NextDouble() < chance;
}
