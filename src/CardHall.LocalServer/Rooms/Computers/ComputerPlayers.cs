/*
 * Decides for one table when a computer player joins, leaves, throws a prop or moves; seating and
 * play are left to the caller. Choices that depend on a purse ask the ledger, because the
 * profile's coins date from hiring. Every draw comes from the one Random, so changing the order or
 * number of draws changes a seeded run.
 */
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rooms.Tables;
using CardHall.LocalServer.Rules;

namespace CardHall.LocalServer.Rooms.Computers;

/// <summary>Makes every choice for the computer players of one table: who comes, who goes, and what they play.</summary>
internal sealed class ComputerPlayers(RoomDefinition room, Seats seats, TableLedger ledger, ComputerPolicy policy, Random random)
{
    private const int LeastBootsToSit = 150;
    private const int MostBootsToSit = 900;
    private const int LeastBootsToStay = 20;

    // The even avatars are men and the odd ones women.
    private static readonly string[][] Names =
    [
        ["Aarav", "Arjun", "Farhan", "Gurpreet", "Imran", "Kabir", "Manoj", "Nikhil", "Rahul", "Rohan", "Vikram"],
        ["Ananya", "Deepa", "Isha", "Kavya", "Meera", "Neha", "Pooja", "Priya", "Ritu", "Sana", "Simran", "Tara", "Zoya"],
    ];

    /// <summary>
    /// Asks for more than one free seat, so that a hire still leaves a place open.
    /// </summary>
    public bool IsOneWanted => seats.HasPerson && seats.FreeCount > 1 && Seated.Count() < policy.Count;

    private IEnumerable<Seat> Seated => seats.Where(seat => seat.IsComputer);

    /// <summary>A newcomer, with a name and an avatar that nobody at the table has.</summary>
    public PlayerProfile Hire()
    {
        // The avatar comes first because its parity selects the list of names. One must still be
        // unused, as Pick cannot choose from nothing.
        var icon = Pick(Enumerable.Range(0, Players.IconCount).Except(seats.Select(seat => seat.Player.Icon)));
        var name = Pick(Names[icon % 2].Except(seats.Select(seat => seat.Player.NickName)));
        // The upper bound is exclusive: a boot of 10 gives 1,500 to 8,990 coins.
        var coins = room.Boot * random.Next(LeastBootsToSit, MostBootsToSit);
        return new PlayerProfile(ledger.HireComputer(coins), name, name, icon, coins, BankCoins: 0, Score: 0);
    }

    /// <summary>Those who get up between two hands. One always does when the table is full.</summary>
    public List<Seat> ChooseLeavers()
    {
        // Without a person at the table all computer players leave. Otherwise chance decides, or a
        // purse below 20 boots: under 200 coins at a boot of 10.
        var leavers = Seated.Where(seat => !seats.HasPerson || random.NextDouble() < policy.LeaveChance
            || ledger.CoinsOf(seat.Player.Id) < LeastBootsToStay * room.Boot).ToList();
        return leavers.Count == 0 && seats.FreeCount == 0 ? [.. Seated.TakeLast(1)] : leavers;
    }

    /// <summary>
    /// Evaluated lazily: enumerating the result again would draw again and could give other throws.
    /// </summary>
    public IEnumerable<(Seat Thrower, int Item)> ChooseProps(Seat winner) =>
        from seat in Seated
        where seat != winner && seat.Contestant is not null && random.NextDouble() < policy.PropChance
        select (seat, random.Next(1, Table.PropCount + 1));

    public TimeSpan ThinkingTime() =>
        Pauses.ShortestThought + (Pauses.LongestThought - Pauses.ShortestThought) * random.NextDouble();

    public Move ChooseMove(Hand hand, Contestant player)
    {
        // Strength stays null until the player has seen their cards, which is how a strategy knows
        // it plays blind.
        var view = new ComputerView(
            player.HasSeen ? Variant.Of(room.GameId).Strength(player.Holding.Rank) : null, player.Turns, hand.PlayersIn - 1,
            room.Boot, hand.MinimumOf(player), ledger.CoinsOf(player.PlayerId), hand.CanRaise, hand.ShowRightOf(player));
        if (!hand.IsSideShowAsked)
            return policy.Strategy.Choose(view, random);
        // Where refusing is not allowed, the strategy is not asked and the side show is accepted.
        var accepts = !Hand.MayRefuse(player) || policy.Strategy.AcceptsSideShow(view, random);
        return accepts ? Move.AcceptSideShow : Move.RefuseSideShow;
    }

    private T Pick<T>(IEnumerable<T> choices) => random.GetItems(choices.ToArray(), 1)[0];
}
