using CardHall.LocalServer.Catalogue;

namespace CardHall.LocalServer.Rules;

/// <summary>
/// The betting of one hand, from the boots to the winner. It knows no clock and no messages: after a move that ends a turn it
/// waits for nobody until <see cref="BeginTurn"/>. A move that is not <see cref="Verdict.Done"/> changes nothing.
/// </summary>
internal sealed class Hand
{
    private const int MaxRefusals = 2;

    private readonly RoomDefinition _room;
    private readonly List<Contestant> _contestants;
    private readonly Func<Contestant, long, bool> _tryCollect;

    /// <param name="contestants">In order of play, the banker last. Each has paid the boot.</param>
    /// <param name="tryCollect">Takes a stake from a player's coins, if there are enough.</param>
    public Hand(RoomDefinition room, IEnumerable<Contestant> contestants, Func<Contestant, long, bool> tryCollect)
    {
        _room = room;
        _contestants = [.. contestants];
        _tryCollect = tryCollect;
        _contestants.ForEach(player => player.TotalPaid = player.LastPaid = room.Boot);
        SeenStake = 2 * room.Boot;
        Current = Banker;
    }

    public Contestant Banker => _contestants[^1];

    /// <summary>Who has the turn, or had it last. In a side show this is the asker.</summary>
    public Contestant Current { get; private set; }

    /// <summary>Who must move now: <see cref="Current"/>, the player asked for a side show, or nobody.</summary>
    public Contestant? Awaited { get; private set; }

    public bool IsSideShowAsked => Awaited is not null && Awaited != Current;

    /// <summary>The minimum stake of a player who has seen; an unseen player pays half.</summary>
    public long SeenStake { get; private set; }

    public long Pot => _contestants.Sum(player => player.TotalPaid);

    public int PlayersIn => _contestants.Count(player => player.IsIn);

    public bool CanRaise => 2 * SeenStake <= _room.ChaalLimit;

    /// <summary>Set when the hand is over.</summary>
    public Contestant? Winner { get; private set; }

    /// <summary>The hands laid open at the end; none if the winner was the last one in.</summary>
    public IReadOnlyList<Contestant> Shown { get; private set; } = [];

    /// <summary>The player on turn has used up the room's blinds.</summary>
    public bool MustSee => !Current.HasSeen && Current.Turns > _room.MaxBlinds;

    public static bool MayRefuse(Contestant player) => player.Refusals < MaxRefusals;

    public long MinimumOf(Contestant player) => player.HasSeen ? SeenStake : SeenStake / 2;

    public ShowRight ShowRightOf(Contestant player) => PlayersIn switch
    {
        2 => ShowRight.Show,
        > 2 when player.HasSeen && OthersAfter(player).Last().HasSeen => ShowRight.SideShow,
        _ => ShowRight.None,
    };

    public void BeginTurn()
    {
        Awaited = Current = OthersAfter(Current).First();
        Current.Turns++;
    }

    public Verdict Play(Contestant player, Move move)
    {
        if (!Allows(player, move))
            return Verdict.NotAllowed;
        if (CostOf(player, move) is var cost and > 0 && !TryPay(player, cost))
            return Verdict.TooFewCoins;

        Apply(player, move);
        if (Winner is null && Pot >= _room.PotLimit)
            ShowDown([.. _contestants.Where(other => other.IsIn)]);
        return Verdict.Done;
    }

    /// <summary>Takes a player out, on turn or not. A side show that involves them is off.</summary>
    public void Drop(Contestant player)
    {
        player.IsIn = false;
        if (player == Awaited || player == Current)
            Awaited = null;
        if (PlayersIn == 1)
            (Winner, Awaited) = (OthersAfter(player).First(), null);
    }

    private bool Allows(Contestant player, Move move) => player.IsIn && Winner is null && move switch
    {
        Move.See => !player.HasSeen,
        _ when player != Awaited => false,
        Move.AcceptSideShow => IsSideShowAsked,
        Move.RefuseSideShow => IsSideShowAsked && MayRefuse(player),
        _ when IsSideShowAsked => false,
        Move.Raise => CanRaise,
        Move.Show => ShowRightOf(player) != ShowRight.None,
        _ => move is Move.Call or Move.Pack,
    };

    private long CostOf(Contestant player, Move move) => move switch
    {
        Move.Call or Move.Show => MinimumOf(player),
        Move.Raise => 2 * MinimumOf(player),
        _ => 0,
    };

    private bool TryPay(Contestant player, long coins)
    {
        if (!_tryCollect(player, coins))
            return false;
        player.LastPaid = coins;
        player.TotalPaid += coins;
        return true;
    }

    private void Apply(Contestant player, Move move)
    {
        if (move != Move.See)
            Awaited = null;

        switch (move)
        {
            case Move.See:
                player.HasSeen = true;
                break;
            case Move.Raise:
                SeenStake *= 2;
                break;
            case Move.Show when PlayersIn == 2:
                ShowDown([OthersAfter(player).Single(), player]);
                break;
            case Move.Show:
                Awaited = OthersAfter(player).Last();
                break;
            case Move.Pack:
                Drop(player);
                break;
            case Move.AcceptSideShow:
                Drop(Current.Holding.Rank.Beats(player.Holding.Rank) ? player : Current);
                break;
            case Move.RefuseSideShow:
                player.Refusals++;
                break;
        }
    }

    /// <summary>Of equal hands, the one listed first wins.</summary>
    private void ShowDown(List<Contestant> players) =>
        (Shown, Winner, Awaited) = (players, players.MaxBy(player => player.Holding.Rank.Value), null);

    /// <summary>The others who are still in, from the next player round to the previous one.</summary>
    private IEnumerable<Contestant> OthersAfter(Contestant player)
    {
        var place = _contestants.IndexOf(player);
        return _contestants.Skip(place + 1).Concat(_contestants.Take(place)).Where(other => other.IsIn);
    }
}
