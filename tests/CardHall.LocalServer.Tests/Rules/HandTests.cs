/*
 * Checks the betting rules on a Hand directly, without a server or a clock. Begin seats three
 * contestants with the banker last, so _first opens the betting. TakeTurn then calls BeginTurn,
 * which moves on to the next contestant, and plays a move that must succeed. Moves that are made
 * out of turn or should be refused go to Hand.Play directly.
 */
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rules;
using CardHall.TestPeers;

namespace CardHall.LocalServer.Tests.Rules;

public class HandTests
{
    private static readonly RoomDefinition Room = new(1, Games.Base, Boot: 10, 0, MaxBlinds: 4, ChaalLimit: 80, PotLimit: 1000);

    /// <summary>
    /// _first and _second hold equal pairs of kings with a two, so only the tie rules can separate
    /// them. The banker's nine high loses to both.
    /// </summary>
    private readonly Contestant _first = Holding(1, "KS KH 2D");
    private readonly Contestant _second = Holding(2, "KD KC 2S");
    private readonly Contestant _banker = Holding(3, "9D 5C 3S");

    [Fact]
    public void Blinds_cost_half_and_raises_stop_at_the_chaal_limit()
    {
        var hand = Begin(Room);
        hand.Play(_second, Move.See);

        // Only _second has seen. The blind call costs 10, the raise to a seen stake of 40 costs
        // all 40, and the banker's blind raise to 80 costs half, 40. With three boots the pot is
        // 30 + 90 = 120.
        Assert.Equal([10, 40, 40], new[] { Move.Call, Move.Raise, Move.Raise }.Select(move => TakeTurn(hand, move).LastPaid));
        hand.BeginTurn();
        // Another raise would take the stake from 80 to 160, past the limit. TakeTurn can't be
        // used here because it insists on Verdict.Done.
        Assert.Equal(Verdict.NotAllowed, hand.Play(_first, Move.Raise));
        Assert.Equal((80, 120), (hand.SeenStake, hand.Pot));
    }

    [Fact]
    public void On_a_tie_the_asker_loses_a_show_and_a_side_show()
    {
        var hand = Begin(Room, allSeen: true);
        TakeTurn(hand, Move.Call);
        // With three still in, a show is only a request to the previous player, so _first has to
        // answer it.
        TakeTurn(hand, Move.Show);
        hand.Play(_first, Move.AcceptSideShow);
        Assert.Equal((true, false), (_first.IsIn, _second.IsIn));

        Contestant asker = Holding(1, "KS KH 2D"), other = Holding(2, "KD KC 2S");
        var duel = new Hand(Room, [asker, other], (_, _) => true);
        TakeTurn(duel, Move.Show);
        // With two left the show settles the hand at once. The asker is blind and pays 10 on top
        // of two boots, which makes 30.
        Assert.Equal((other, 30), (duel.Winner, duel.Pot));
    }

    [Fact]
    public void A_side_show_needs_both_to_have_seen_and_can_be_refused_only_twice()
    {
        var hand = Begin(Room);
        hand.Play(_first, Move.See);
        hand.Play(_second, Move.See);
        // _first has seen, but the player before is the blind banker. _second follows _first, and
        // both have seen. The banker is blind.
        Assert.Equal(
            [ShowRight.None, ShowRight.SideShow, ShowRight.None], new[] { _first, _second, _banker }.Select(hand.ShowRightOf));

        Assert.Equal([Verdict.Done, Verdict.Done, Verdict.NotAllowed], Enumerable.Range(0, 3).Select(round =>
        {
            // From the second round on, the banker has to call first to bring the turn back to
            // _first.
            if (round > 0)
                TakeTurn(hand, Move.Call);
            TakeTurn(hand, Move.Call);
            TakeTurn(hand, Move.Show);
            return hand.Play(_first, Move.RefuseSideShow);
        }).ToList());
        // While the question is open, _first may not pack instead of answering, and after two
        // refusals can only accept.
        Assert.Equal(Verdict.NotAllowed, hand.Play(_first, Move.Pack));
        Assert.Equal(Verdict.Done, hand.Play(_first, Move.AcceptSideShow));
    }

    [Fact]
    public void At_the_pot_limit_all_show_and_a_tie_goes_to_the_first_after_the_banker()
    {
        var hand = Begin(Room with { PotLimit = 50 });
        // Three boots and a blind call make 40, still under the limit of 50. The second call
        // reaches it and ends the hand.
        TakeTurn(hand, Move.Call);
        Assert.Null(hand.Winner);
        TakeTurn(hand, Move.Call);

        Assert.Equal(_first, hand.Winner);
        Assert.Equal([_first, _second, _banker], hand.Shown);
    }

    private static Contestant Holding(long id, string cards) => new(id, Variant.Classic.Hold(StackedDecks.Parse(cards)));

    private static Contestant TakeTurn(Hand hand, Move move)
    {
        // Play leaves Current on the contestant who moved, so the caller can read LastPaid from
        // the result. Only the next BeginTurn passes the turn on.
        hand.BeginTurn();
        Assert.Equal(Verdict.Done, hand.Play(hand.Current, move));
        return hand.Current;
    }

    private Hand Begin(RoomDefinition room, bool allSeen = false)
    {
        _first.HasSeen = _second.HasSeen = _banker.HasSeen = allSeen;
        return new Hand(room, [_first, _second, _banker], (_, _) => true);
    }
}
