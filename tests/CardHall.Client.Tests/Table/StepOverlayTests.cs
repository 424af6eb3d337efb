/*
 * Feeds hand-made steps of a hand to the client and checks that what one step shows or has pending
 * does not outlast it. Step, Countdown, Snapshot and Operation stand in for the room's messages,
 * so a test can send them in orders and at moments of its own choice. Most cases start from a
 * waiting step and a room of three seats, put one thing on the table, send a later step and look
 * at what is left. Several tests gather the failures in a list, so that one run names all the
 * wrong pairs.
 */
using CardHall.Client.Framework;
using CardHall.Engine.UI;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;
using static CardHall.Client.Tests.Table.RoomEvents;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.Client.Tests.Table;

/// <summary>
/// What the steps of a hand put up over the table, when a later step comes early, late, twice or after an unreadable one. The
/// player sits alone, so the real room says nothing in between.
/// </summary>
public sealed class StepOverlayTests : TableTest
{
    /// <summary>
    /// Three boots of 10, one for each of the Seats.
    /// </summary>
    private static readonly ChipsInfo Boots = new() { nowPlayerChips = 10, nowRoomTotalChips = 30 };

    private static long OwnId => PlayerUtil.OwnId;

    /// <summary>The steps from the waiting step to the deal, each with its own data.</summary>
    private static (string Step, Action Send)[] NextHandSteps =>
    [
            ("standby", () => Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY)),
            ("countdown", () => Countdown("3000")),
            ("start", () => Step(GAME_TEENPATTI_GAMEPROCESS_START, "2"u8.ToArray())),
            ("boot", () => Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, Boots)),
            ("deal", () => Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD)),
    ];

    private static PlayerRoomDTO[] Seats => [Player(OwnId, seat: 0), Player(1, seat: 1), Player(2, seat: 2)];

    /// <summary>
    /// Crosses nine overlays with seventeen later steps: the five of the next hand, a turn, a side
    /// show, an end and nine snapshots. It fails in both directions, for an overlay that stays too
    /// long and for one that goes too early.
    /// </summary>
    [ClientFact]
    public void Nothing_that_a_step_puts_up_stands_over_a_later_step_to_which_it_does_not_belong()
    {
        SitAlone();
        // KeptBy names the later steps that may leave an overlay standing. A snapshot keeps what
        // belongs to its own number: 1 the countdown, 2 the start banner, 4 See, 6 the side-show
        // dialog. The ring takes betting[1..], without "turn", because that turn goes to player 1
        // while the ring stands at place 2.
        string[] betting = ["turn", "side show", "snapshot 5", "snapshot 6", "snapshot 7"];
        (string Overlay, string Path, Action PutUp, string[] KeptBy)[] overlays =
        [
            ("countdown", "GameUIRoot/Tip", () => Countdown("5000"), ["countdown", "snapshot 1"]),
            ("start banner", "StartGame", () => Step(GAME_TEENPATTI_GAMEPROCESS_START, "1"u8.ToArray()), ["start", "snapshot 2"]),
            ("See", "SeeBtn", () => Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD), ["deal", "snapshot 4", .. betting]),
            ("own controls", "UserBtnPanel", () => Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, Turn(OwnId)), ["snapshot 5"]),
            ("turn ring", "Sit_2/Bg/CDMask", () => Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, Turn(2)), betting[1..]),
            ("side-show dialog", "SideShow", () => Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, Asked(OwnId, 2)), ["snapshot 6"]),
            ("compare", "ShowComponent", Compare, betting),
            ("outcome", "GameUIRoot/Lose", () => End(wait: true), ["end", "snapshot 8"]),
            ("Wait", "Wait", () => Snapshot(8, Seats), ["end", "snapshot 8"]),
        ];
        (string Step, Action Send)[] laterSteps =
        [
            .. NextHandSteps,
            ("turn", () => Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, Turn(1))),
            ("side show", () => Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, Asked(1, 2))),
            ("end", () => End()),
            .. Enumerable.Range(0, 9).Select(step => ($"snapshot {step}", (Action)(() => Snapshot(step, Seats)))),
        ];

        var wrong = new List<string>();
        foreach (var (overlay, path, putUp, keptBy) in overlays)
        {
            foreach (var (step, send) in laterSteps)
            {
                // The waiting step and the room's seats give each pair the same start, so nothing
                // from the pair before can pass for the overlay under test.
                Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
                Room(10, Seats);
                putUp();
                // Without this check an overlay that did not come up at all would count as
                // properly removed.
                Assert.True(Driver.IsShown(path), overlay);
                send();
                if (Driver.IsShown(path) != keptBy.Contains(step))
                    wrong.Add($"{overlay} {(keptBy.Contains(step) ? "gone" : "left")} after {step}");
            }
        }

        Assert.Equal("", string.Join(", ", wrong));
    }

    [ClientFact]
    public void A_countdown_that_is_unreadable_cut_short_or_replaced_leaves_no_tip_and_no_number_of_its_own()
    {
        SitAlone();
        Room(10, Seats);

        // The start cuts the count short at "1". An unreadable count after the deal must not bring that "1" back.
        Countdown("3000");
        Driver.WaitUntil(() => Driver.TextOf("Tip/TxT") == "1");
        Step(GAME_TEENPATTI_GAMEPROCESS_START, "1"u8.ToArray());
        Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, Boots);
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        // Taken after the valid steps, so that the difference below counts the garbled texts
        // alone: all seven must be dropped, among them "99999999999", which is too large for a
        // 32-bit integer, and "1.5", which is not whole.
        var dropped = DroppedCount();
        string[] garbled = ["", "x", "1.5", "3000ms", "0x10", "99999999999", "NaN"];
        Array.ForEach(garbled, Countdown);
        ShowAfter(1.5, "table-garbled-countdown");
        Assert.Equal((false, dropped + garbled.Length), (Driver.IsShown("GameUIRoot/Tip"), DroppedCount()));

        // Nor may a count that a later step ended, and that kept on counting, show through the tip of one without a whole second.
        Countdown("5000");
        Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
        Countdown("999");
        Driver.Advance(1.5);
        // 999 holds no whole second, so there is no number to show. The tip itself is still up
        // after 1.5 seconds: it goes with a later step, not with the end of its count.
        Assert.Equal((true, false), (Driver.IsShown("GameUIRoot/Tip"), Driver.IsShown("Tip/TxT")));

        // A second count replaces the first, and an unreadable one leaves it running.
        Countdown("5000");
        Driver.Advance(1.5);
        Countdown("2000");
        Countdown("x");
        var shown = new List<string>();
        // The condition doubles as a recorder: each time it is polled it notes a number that
        // differs from the last one, and it ends the wait once the number is hidden.
        Driver.WaitUntil(() =>
        {
            if (Driver.IsShown("Tip/TxT") && shown.LastOrDefault() != Driver.TextOf("Tip/TxT"))
                shown.Add(Driver.TextOf("Tip/TxT"));
            return !Driver.IsShown("Tip/TxT");
        });
        // When the second count began, the first had 3.5 of its 5 seconds left. The second took
        // about 2 of them, so 3 more seconds would bring to light a first count that still ran.
        Driver.Advance(3);
        Assert.Equal(("2 1", false), (string.Join(' ', shown), Driver.IsShown("Tip/TxT")));
    }

    [ClientFact]
    public void What_an_end_a_request_or_a_compare_has_pending_stops_at_the_next_step()
    {
        SitAlone();
        var sent = new List<Cmd_TeenPatti_50000100>();
        // Collects the moves that the client sends of its own accord. The list is not cleared
        // between cases, and it must stay empty because a request that a later step has ended may
        // not be answered any more.
        Events.AddListener(ROOM_GAME_PLAYEROPERATE_REQ, args => sent.Add(PbHelper.Parse<PlayerOperateDTO>((byte[])args[0])._cmdType));
        (string Case, Action PutUp, Action Later, string[] Hidden)[] cases =
        [
            ("reveal, then standby", () => End(), () => Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY), ["Win", "Lose"]),
            ("reveal, then countdown", () => End(), () => Countdown("3000"), ["Win", "Lose"]),
            ("reveal, then a turn out of order", () => End(), () => Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, Turn(1)), ["Win", "Lose"]),
            ("request, then standby", RequestOwn, () => Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY), ["SideShow"]),
            ("request, then deal", RequestOwn, () => Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD), ["SideShow"]),
            ("compare, then end", Compare, () => End(), ["ShowComponent"]),
        ];
        foreach (var (name, putUp, later, hidden) in cases)
        {
            Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
            Room(10, Seats);
            putUp();
            later();
            var atOnce = Left();
            // Long enough for a reveal, due a second after the end, and for a whole compare. The
            // table is examined before and after, as a leftover may stand at once or arrive late.
            Driver.Advance(7);
            Assert.Equal((name, "", "", 0), (name, atOnce, Left(), sent.Count));

            // Names the overlays still shown and the places whose cards are not at full opacity;
            // the case's name stands in both tuples so that a failure tells which case it was.
            string Left() => string.Join(' ', hidden.Where(path => Driver.IsShown($"GameUIRoot/{path}"))
                .Concat(new[] { Own, 1 }.Where(place => Driver.Find<Group>($"Sit_{place}/bg1/CardItem").Alpha != 1)
                    .Select(place => $"cards at {place}")));
        }

        // Nor does a compare's end cut short the compare that replaced it.
        Compare();
        Driver.Advance(2);
        Compare();
        // 4.5 seconds after the first compare began, its end has passed, while the second is only
        // 2.5 seconds old.
        Driver.Advance(2.5);
        Assert.True(Driver.IsShown("ShowComponent"));

        void RequestOwn() => Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, Asked(OwnId, 2));
    }

    [ClientFact]
    public void No_mark_that_a_hand_has_pending_lands_once_a_later_step_has_begun_a_hand()
    {
        // Both side shows use the same cards and differ in the order of the hands: the first hand
        // given to SideShow is the winner's, whatever the cards are worth.
        SitAlone();
        (string Mark, Action PutUp)[] marks =
        [
            ("won side show", Compare),
            ("lost side show", () => Operation(
                OwnId, GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE, SideShow(Hand(1, 202, 303, 404), Hand(OwnId, 102, 213, 314)))),
            ("own See", () => Operation(OwnId, GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, Hand(OwnId, 102, 213, 314))),
        ];
        (string Step, Action Send)[] laterSteps =
        [
            .. NextHandSteps,
            ("snapshot 0", () => Snapshot(0, Seats)),
            ("snapshot 5", () => Snapshot(5, Seats)),
        ];
        var wrong = new List<string>();
        foreach (var (step, send) in laterSteps)
        {
            foreach (var (mark, putUp) in marks)
            {
                Deal();
                putUp();
                send();
                // Lets the pending marks fall due under the later step. The start and deal that
                // follow put cards on the table again, since StateOf and TypeOf return null for a
                // hidden picture and would miss a leftover.
                Driver.Advance(1.5);
                Step(GAME_TEENPATTI_GAMEPROCESS_START, "2"u8.ToArray());
                Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
                Driver.Advance(0.5);
                wrong.AddRange(Marks().Select(left => $"{mark}, then {step}: {left}"));
            }

            // The winner's mark that a compare ends with goes after its time, whatever step has come.
            Deal();
            Compare();
            // The compare is over by now and its win mark is up, so the step arrives during the
            // mark's own time.
            Driver.Advance(4.5);
            send();
            Driver.Advance(2);
            wrong.AddRange(new[] { Own, 1 }.Where(place => Driver.IsShown($"Sit_{place}/bg1/CardItem/PKWin"))
                .Select(place => $"compare, then {step}: win mark at {place}"));
        }

        Assert.Empty(wrong);

        // Nor does that mark's time cut short the same mark that the end puts up again.
        Deal();
        Compare();
        Driver.Advance(4.5);
        // The end names the same winner, so it renews a mark that is already up. The loop above
        // shows that the compare's mark is gone 2 seconds from here; this one must still stand.
        Step(GAME_TEENPATTI_GAMEPROCESS_END, new GameSettleDTO_50000100 { winnerID = OwnId });
        Driver.Advance(2);
        Assert.True(Driver.IsShown($"Sit_{Own}/bg1/CardItem/PKWin"));

        void Deal()
        {
            Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
            Room(10, Seats);
            Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        }

        // Reads the places of all three Seats, and counts a seat left faded as well as marks on
        // its cards.
        IEnumerable<string> Marks() => new[] { Own, 1, 2 }.SelectMany(place => new[]
        {
            StateOf(place) == "lab_failed" ? $"failed at {place}" : null,
            TypeOf(place) is null ? null : $"type at {place}",
            IsGrey($"Sit_{place}/bg1/CardItem/Card_1") ? $"grey at {place}" : null,
            Driver.Find<Group>($"Sit_{place}/Bg").Alpha == 1 ? null : $"faded at {place}",
        }.OfType<string>());
    }

    [ClientFact]
    public void The_next_hand_takes_the_last_one_off_the_table_when_no_waiting_step_came_between()
    {
        SitAlone();
        (string Step, Action Send)[] nextHand =
        [
            ("countdown", () => Countdown("3000")),
            ("start", () => Step(GAME_TEENPATTI_GAMEPROCESS_START, "2"u8.ToArray())),
        ];
        foreach (var (step, send) in nextHand)
        {
            Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
            Room(10, Seats);
            // Puts a total of 30 on the table, so the pot of "0" and the missing chips below can
            // only come from clearing.
            Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, Boots);
            Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
            End(wait: true);
            send();
            Assert.Equal(
                (step, "0", 0, false, false),
                (step, Pot, Chips.Count, Driver.IsShown("Sit_1/bg1/CardItem"), Driver.IsShown("GameUIRoot/Lose")));
        }
    }

    /// <summary>The player accepts a side show that player 1 asked for, and wins it.</summary>
    private void Compare() => Operation(
        OwnId, GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE, SideShow(Hand(OwnId, 102, 213, 314), Hand(1, 202, 303, 404)));

    /// <summary>Player 1 wins, so that the player sees "Lose" a second later.</summary>
    private void End(bool wait = false)
    {
        // Without wait the reveal is still pending on return, which the tests of interrupted steps
        // rely on; with it, "Lose" is already up.
        Step(GAME_TEENPATTI_GAMEPROCESS_END, new GameSettleDTO_50000100 { winnerID = 1 });
        if (wait)
            Driver.WaitForShown("GameUIRoot/Lose");
    }
}
