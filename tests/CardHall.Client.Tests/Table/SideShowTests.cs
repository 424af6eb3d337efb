/*
 * Tests side shows from the three positions a player can be in: asked, asking, and watching two
 * others compare. ThreeWhoHaveSeen sets up the table, and BeAsked or Ask brings about one request,
 * for which the player must be on turn; peers then call to bring the turn round again. The stacked
 * hands settle who wins a compare. One test puts a front between room and client, which rewrites
 * the room's frames so that the next hand begins while the marks of a side show are still due.
 */
using System.Text;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Input;
using CardHall.TestPeers;
using SSCommonLib;
using TeenPattiBase_50000100;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.Client.Tests.Table;

public sealed class SideShowTests : TableTest
{
    /// <summary>
    /// The shown count goes from 0/2 to 2/2: Back on the dialog is the first refusal and the lapsed
    /// time the second. At 2/2 NoBtn is locked, and the same lapse now leads to the compare
    /// instead.
    /// </summary>
    [ClientFact]
    public void Asked_for_side_shows_the_player_declines_lets_the_time_run_out_and_then_must_accept()
    {
        var (next, previous) = ThreeWhoHaveSeen("QH KH AH", "JC 7D JS", "2S 5H 9D");

        BeAsked(next);
        Assert.Equal(("0/2", "10s"), (Driver.TextOf("count"), Driver.TextOf("time")));
        ShowAfter(0.6, "table-side-show");
        Sounds.Clear();
        Driver.Press("SideShow/help");
        Show("table-side-show-help");
        Driver.PressKey(Key.Back);
        Assert.False(Driver.IsShown("helpPanel"));
        Assert.Empty(Sounds);
        Driver.PressKey(Key.Back);
        Driver.WaitForHidden("SideShow", seconds: 1);
        OnTurn(previous, peer => peer.Call());

        BeAsked(next);
        Assert.Equal("1/2", Driver.TextOf("count"));
        // The dialog gives 10 seconds, so 11 leave one to spare.
        Driver.WaitForHidden("SideShow", seconds: 11);
        OnTurn(previous, peer => peer.Call());

        BeAsked(next);
        Assert.Equal("2/2", Driver.TextOf("count"));
        Assert.False(Driver.CanPress("NoBtn"));
        ShowAfter(0.6, "table-side-show-last");
        Driver.WaitForShown("ShowComponent", seconds: 11);
        Assert.Equal(("211 107 411", "312 313 314"), (Faces("Left"), Faces("Right")));
        ShowAfter(0.8, "table-compare-clash");
        ShowAfter(2.5, "table-compare");
        // The one who asked stands on the left, here Meera with a pair of jacks, and the one who
        // was asked on the right. The player's queen, king and ace of hearts win.
        Assert.True(Driver.IsShown("Right/Win") && Driver.IsShown("Left/LoseBG1") && IsGrey("Left/Head"));
        Assert.True(Driver.IsShown("Left/Split") && !IsGrey("Left/Split"));
        Driver.WaitForHidden("ShowComponent", seconds: 1);
        ShowAfter(0.4, "table-after-compare");
        Assert.Equal(("211 107 411", "lab_failed", 0), (Faces(1), StateOf(1), Data._refuseCount));
        Assert.True(Driver.IsShown("Sit_5/bg1/CardItem/PKWin"));
        Assert.Empty(next.Errors);
    }

    [ClientFact]
    public void A_third_refusal_after_an_accepted_side_show_is_turned_down_and_the_player_is_asked_again()
    {
        Decks.Deal("QH KH AH", "JC 7D JS", "2S 5H 9D", "3S 6H 10D");
        SitAlone();
        TablePeer[] others = [Seat("Meera"), Seat("Kabir"), Seat("Zoya")];
        AllSee(others);
        foreach (var answer in new[] { "NoBtn", "NoBtn", "YesBtn" })
        {
            BeAsked(others[0]);
            Driver.Press(answer);
            Array.ForEach(others[1..], other => OnTurn(other, peer => peer.Call()));
        }

        // Meera lost the accepted side show, so the turn goes from the player to Kabir. NoBtn can
        // be pressed again because the client's count went back to 0, yet the room turns this
        // refusal down and YesBtn has to settle the request.
        BeAsked(others[1]);
        Driver.Press("NoBtn");
        Driver.WaitForText(HallStringManager.GetString("InvalidOperation"));
        Driver.Press("YesBtn", seconds: 3);
        Driver.WaitForShown("ShowComponent", seconds: 1);
    }

    [ClientFact]
    public void The_player_asks_and_is_declined_then_ignored_then_beaten()
    {
        var (next, previous) = ThreeWhoHaveSeen("2S 5H 9D", "JC 7D JS", "QH KH AH");

        Ask(previous).RefuseSideShow();
        WaitForPop(2, "tip_declined");
        OnTurn(next, peer => peer.Call());
        OnTurn(previous, peer => peer.Call());

        // A request that gets no answer lapses, and the turn moves on.
        Ask(previous);
        OnTurn(next, peer => peer.Call());
        OnTurn(previous, peer => peer.Call());
        Ask(previous).AcceptSideShow();

        Driver.WaitForShown("Right/Win");
        Assert.True(IsGrey("Left/CardItem/Card_1"));
        Driver.WaitForHidden("ShowComponent");
        Assert.Equal(("lab_failed", null, "card_type_4"), (StateOf(Own), TypeOf(Own), TypeOf(2)));
        Assert.Contains(ClipName.SideShow, Sounds);
    }

    /// <summary>
    /// The player stays blind at first, so the turn comes to Kabir, whose Show asks Meera. The
    /// player has no part in that compare and sees backs on both sides, but does learn who lost.
    /// </summary>
    [ClientFact]
    public void Others_compare_with_closed_hands_and_a_second_compare_starts_afresh()
    {
        var (next, previous) = ThreeWhoHaveSeen("QH KH AH", "JC 7D JS", "2S 5H 9D");
        Driver.Press("BlindBtn");
        OnTurn(next, peer => peer.Call());
        OnTurn(previous, peer => peer.Show());
        Driver.WaitUntil(() => next.IsAskedForSideShow);
        next.AcceptSideShow();
        Driver.WaitForShown("Right/Win");
        Assert.Equal((Backs, Backs, Backs, "lab_failed"), (Faces("Left"), Faces("Right"), Faces(1), StateOf(2)));
        Driver.Press("PackBtn");

        // In the next hand "next" has the first turn.
        AllSee(next, previous);
        OnTurn(next, peer => peer.Show());
        Driver.Press("YesBtn");
        Driver.WaitForShown("ShowComponent");
        // Dialog, win mark, grey head and the scale of "Boom" must not carry over from the compare
        // before.
        Assert.False(Driver.IsShown("SideShow") || Driver.IsShown("Right/Win") || IsGrey("Left/Head"));
        Assert.Equal(Vector3.One, Driver.Find("Boom").LocalScale);

        // Whoever leaves in the middle of the compare gets no mark on the empty seat.
        next.Leave();
        Driver.WaitForHidden("ShowComponent");
        // The marks are checked by IsActive, because the seat that holds them is hidden by now.
        Assert.False(Place(1).IsShown || Driver.Find("Sit_1/bg1/CardItem/PKWin").IsActive);
        Assert.False(Driver.Find("Sit_1/bg1/CardItem/State").IsActive || Driver.Find("Sit_1/bg1/CardItem/CardType").IsActive);
    }

    [ClientFact]
    public void A_side_show_that_the_next_hand_cuts_short_leaves_none_of_its_marks_on_that_hand()
    {
        // The room goes on to the next hand at once, before the marks of the side show are due.
        var cut = SideShowCutShort();
        var (_, previous) = ThreeWhoHaveSeen(cut.Tamper, "QH KH AH", "JC 7D JS", "2S 5H 9D");
        Ask(previous).AcceptSideShow();
        Driver.WaitUntil(cut.HasCut);
        Driver.Advance(1.5);
        var shortly = Marks();
        Driver.WaitForShown("SeeBtn");
        ShowAfter(1, "table-side-show-cut-short");
        Assert.Equal(("", "", $"{Backs} {Backs} {Backs}"), (shortly, Marks(), $"{Faces(Own)} {Faces(1)} {Faces(2)}"));

        // Lists what a side show could leave at the three places. The nulls of places without a
        // mark are dropped, so an empty string means a clean table.
        string Marks() => string.Join(' ', new[] { Own, 1, 2 }.SelectMany(place => new[]
        {
            StateOf(place) is { } state ? $"{state} at {place}" : null,
            TypeOf(place) is null ? null : $"type at {place}",
            IsGrey($"Sit_{place}/bg1/CardItem/Card_1") ? $"grey at {place}" : null,
        }.OfType<string>()));
    }

    /// <summary>
    /// A front of the room that follows the agreed side show with a waiting step and a countdown, replaces what comes next with
    /// the next hand's start and deal, and then withholds the room's pushes.
    /// </summary>
    private static (Tampering Tamper, Func<bool> HasCut) SideShowCutShort()
    {
        // Stage 0 waits for the agreement, 1 has sent the waiting step and the countdown, and 2
        // has sent the next hand. The lambda and HasCut share this variable, so a front serves for
        // one cut.
        var stage = 0;
        Tampering tamper = (frame, toClient) =>
        {
            if (!toClient || frame.Command is not (CommandID.Header_RoomPush or CommandID.Header_Game))
                return RoomFrames.Pass(frame);
            var isAgreed = RoomMessage.Read(frame).Kind == GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE;
            switch (stage)
            {
                case 0 when isAgreed:
                    stage = 1;
                    return [.. RoomFrames.Pass(frame), .. RoomFrames.Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY),
                        .. RoomFrames.Step(GAME_TEENPATTI_GAMEPROCESS_TRYSTART, "3000"u8.ToArray())];
                // Must stand before the wider case below, which would swallow this push. A push
                // that repeats the agreement is excluded here and therefore withheld by that case,
                // while game frames still pass.
                case 1 when frame.Command == CommandID.Header_RoomPush && !isAgreed:
                    stage = 2;
                    return [.. RoomFrames.Step(GAME_TEENPATTI_GAMEPROCESS_START, Encoding.UTF8.GetBytes($"{PlayerUtil.OwnId}")),
                        .. RoomFrames.Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD)];
                case > 0 when frame.Command == CommandID.Header_RoomPush:
                    return [];
                default:
                    return RoomFrames.Pass(frame);
            }
        };
        // True from the agreement on, before the next hand has been sent, so the caller still has
        // to let time pass.
        return (tamper, () => stage > 0);
    }

    private (TablePeer Next, TablePeer Previous) ThreeWhoHaveSeen(params string[] hands) => ThreeWhoHaveSeen(null, hands);

    private (TablePeer Next, TablePeer Previous) ThreeWhoHaveSeen(Tampering? room, params string[] hands)
    {
        // Hands go out in order of arrival: player, Meera, Kabir. Being first, the player also has
        // the first turn, with Meera next at place 1 and Kabir at place 2, whose turn comes just
        // before the player's.
        Decks.Deal(hands);
        ReachHall(room: room);
        SitDown();
        var (next, previous) = (Seat("Meera"), Seat("Kabir"));
        AllSee(next, previous);
        return (next, previous);
    }

    /// <summary>
    /// The player's bet passes the turn on to the given peer. With more than two still in, that
    /// peer's Show asks the one before it, who is the player.
    /// </summary>
    private void BeAsked(TablePeer next)
    {
        Driver.Press("BlindBtn");
        OnTurn(next, peer => peer.Show());
        Driver.WaitForShown("SideShow");
    }

    private TablePeer Ask(TablePeer previous)
    {
        Driver.Press("SideShowBtn");
        Driver.WaitUntil(() => previous.IsAskedForSideShow);
        return previous;
    }
}
