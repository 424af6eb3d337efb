/*
 * Feeds the table messages that are malformed, out of range or out of order, and checks that the
 * usable part takes effect while the rest changes nothing on screen. The tests sit down through
 * TableTest, raise events through RoomEvents, and read the outcome from seats, chips, controls and
 * sounds or from the counts of dropped messages and unreadable hands. State carries over from
 * event to event, so the order within a test matters, and the tables of cases return the table to
 * a known step before the next case. Names puts the five places into one line, and OwnTurn builds
 * the player's turns.
 */
using System.Text;
using CardHall.Client.Framework;
using CardHall.Engine.UI.Controls;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;
using static CardHall.Client.Tests.Table.RoomEvents;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.Client.Tests.Table;

/// <summary>What the local back end never sends. The player sits alone, so the real room says nothing in between.</summary>
public sealed class BadMessageTests : TableTest
{
    [ClientFact]
    public void An_amount_makes_a_bounded_heap_or_none_and_the_label_shows_it_as_sent()
    {
        // A chip is written as its number and its kind. Its number is a multiple of the base coin,
        // and the largest that fits is taken first: with 10, an amount of 150 gives 100, 20, 20
        // and 10, and 1060 gives 1000 and 60. What is left below one base coin gets no chip, so 15
        // shows a single 10 under a label of 15.
        SitAlone();
        (double BaseCoin, double Amount, string Label, string Chips)[] cases =
        [
            (10, 150, "150", "100/2 20/4 20/4 10/4"),
            (10, 1060, "1060", "1000/1 60/3"),
            (10, 15, "15", "10/4"),
            (0.5, 4.5, "4.5", "3/3 1/4 0.5/4"),
            (10, -30, "-30", ""),
            (10, double.NaN, "0", ""),
            (10, double.PositiveInfinity, "0", ""),
            (0, 50, "50", ""),
            (-10, 50, "50", ""),
            (10, 1e300, "1E+300", string.Join(' ', Enumerable.Repeat("1000/1", ChipManager.LargestHeap))),
        ];
        foreach (var (baseCoin, amount, label, chips) in cases)
        {
            // Standby and a fresh room come before every stake, since the expected label and heap
            // count that stake alone. The room also brings the case's base coin, which has to be
            // known before the amount is split.
            Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
            Room(baseCoin, Player(PlayerUtil.OwnId, seat: 0));
            var blind = new ChipsInfo { nowPlayerChips = amount, nowRoomTotalChips = amount };
            Operation(PlayerUtil.OwnId, GAME_TEENPATTI_PLAYEROPERATE_BILND, blind);
            // A base coin of zero or less leaves the label at 50 but gives no chips, whereas NaN
            // or infinity as the amount leaves the label at 0. In chips of 1000, 1e300 would take
            // about 1e297 of them, so the heap stops at LargestHeap.
            Assert.Equal((label, chips), (Pot, string.Join(' ', Chips.Select(chip => $"{chip._numberText.Value}/{chip._kind}"))));
        }

        // The heap stays bounded over many stakes too, and a remainder of -1 leaves the own coins alone.
        Room(500, Player(PlayerUtil.OwnId, seat: 0, coin: 1234567.84));
        var stake = new ChipsInfo { nowPlayerChips = 64000, nowRoomTotalChips = 512000, nowPlayerRemainChips = -1 };
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        Operation(PlayerUtil.OwnId, GAME_TEENPATTI_PLAYEROPERATE_CHAAL, stake);
        ShowAfter(1, "table-large-amounts");
        Assert.Equal((ChipManager.LargestHeap, "1234567.8"), (Chips.Count, Driver.TextOf("IdlePanel/Coins")));
        // With a base coin of 500 the largest chip is 100 times that, 50000, just as it was 1000
        // with a base coin of 10.
        Assert.Contains(Chips, chip => chip._numberText.Value == "50000");
        Assert.All(Chips, chip => Assert.InRange(chip._numberText.ShownSize, 20, 40));
    }

    [ClientFact]
    public void A_message_that_does_not_fit_the_table_is_skipped()
    {
        SitAlone();
        var own = Player(PlayerUtil.OwnId, seat: 2);
        // Seats run from 0 to 4 and are turned so that the own one comes to place 5; another's
        // place is the distance from the own seat, counted round the five. With the own seat 2,
        // seat 3 goes to place 1, and seat 1 to place 4, as 1 - 2 + 5 is 4. Seats 7 and -1 are out
        // of range and show nobody.
        Room(10, Player(3, seat: 3), Player(7, seat: 7), own, Player(1, seat: 1), Player(9, seat: -1));
        const string Seating = "P3 - - P1 own";
        Assert.Equal(Seating, Names());

        // Six players for five places, and the own player is not among them, so the list must not
        // replace the seating above.
        Room(10, [.. Enumerable.Range(0, 6).Select(seat => Player(20 + seat, seat))]);
        Room(10, new PlayerRoomDTO { playerInfo = new PlayerDTO() });
        Enter(Player(5, seat: 5));
        Enter(new PlayerRoomDTO());
        Leave("nobody");
        // Two bytes of 0xFF are a protobuf tag cut short, which cannot be parsed. The event after
        // it carries text in place of bytes.
        Events.Brocast(ROOM_GAME_PROCESS_PUSH, [new byte[] { 0xFF, 0xFF }]);
        Events.Brocast(ROOM_GAME_PLAYEROPERATE_PUSH, "not bytes");
        Events.Brocast(ROOM_GAME_ERR_CODE_PUSH, (ErrorCode)3);
        Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK_RESULT);
        Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, OwnTurn(milliseconds: 3000));
        // Player 99 sits nowhere at this table, so the comparison lacks a side and the SideShow
        // panel must stay away.
        Operation(3, GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE, SideShow(Hand(3), Hand(99)));
        Snapshot(step: 9);
        // The unknown item 99 causes this log entry, so it is allowed before the event is raised.
        Driver.Log.Allow("获取失败");
        Events.Brocast(ROOM_GAME_ROOMALLPUSH_PUSH, new PlayerCustomDTO { starterID = 1, receiverID = 3, itemID = 99 });

        // An amount that is no number spoils its message, and a spoilt boot leaves no banner standing over the dealt hand.
        Room(double.NaN, own);
        Enter(Player(6, seat: 4, coin: double.PositiveInfinity));
        Events.Brocast(ROOM_GAME_DATASYNC_RESP, new SyncRoomDTO_50000100 { nowRoomTotalChips = double.NaN });
        Step(GAME_TEENPATTI_GAMEPROCESS_START, Encoding.UTF8.GetBytes("3"));
        Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, new ChipsInfo { nowPlayerChips = 10, nowRoomTotalChips = double.NaN });
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        // The turn is the player's own and has time left, so it is the minimum of negative
        // infinity that must keep UserBtnPanel hidden.
        Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, OwnTurn(milliseconds: 20000, minimum: double.NegativeInfinity));
        Driver.Advance(0.1);
        // The seating is still that of the first list: neither P5 nor P6 sat down, and nobody
        // left.
        Assert.Equal(Seating, Names());
        Assert.DoesNotContain(["ShowComponent", "SideShow", "PropItem", "StartGame", "UserBtnPanel"], Driver.IsShown);

        // A turn's snapshot without the turn still has its cards and its pot; so has that of the deal.
        foreach (var step in new[] { 5, 4 })
        {
            // Counted from the own seat 2, seat 4 lands on place 2, while seat 8 has no place. The
            // chips must add up to 70, the pot that Snapshot sends.
            Snapshot(step, own, Player(4, seat: 4, icon: 40), Player(8, seat: 8));
            Assert.Equal(("- P4 - - own", Backs, 70), (Names(), Faces(2), Chips.Sum(chip => chip._number)));
        }

        // An unknown avatar is the first one.
        Assert.Equal("avatar-0", PictureOf("Sit_2/Bg/Head/headIcon"));
    }

    [ClientFact]
    public void Events_before_the_own_seat_do_no_harm_and_a_missing_snapshot_ends_the_visit()
    {
        SitAlone();
        Snapshot(step: 8, Player(PlayerUtil.OwnId, seat: 0, playing: 2), Player(1, seat: 1));
        ShowAfter(5, "table-wait");
        Assert.False(Driver.IsShown("ClickPanel"));
        Step(GAME_TEENPATTI_GAMEPROCESS_TRYSTART, Encoding.UTF8.GetBytes("3000"));
        // The countdown has only just begun, and standby has to clear both it and the waiting
        // notice.
        Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
        Assert.False(Driver.IsShown("Wait") || Driver.IsShown("GameUIRoot/Tip"));
        Driver.LeaveTable();

        // On the second visit the room hears nothing, and so sends neither seats nor a snapshot.
        Events.AddAloneListener(ROOM_MATCH_ENTER_REQ, _ => { });
        Events.AddAloneListener(ROOM_GAME_DATASYNC_REQ, _ => { });
        Driver.JoinRoom(Classic);
        Driver.WaitForText("Please wait.Data sync! ");
        Driver.Log.Allow("玩家分配座位失败"); // Counted from seat 0 while there is no own seat, seat 0 has no place.
        Enter(Player(1, seat: 0));
        Step(GAME_TEENPATTI_GAMEPROCESS_START, Encoding.UTF8.GetBytes("1"));
        Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, new ChipsInfo());
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, OwnTurn(milliseconds: 20000));
        Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, OwnTurn(milliseconds: 9000));
        // The operations numbered 1 to 10 arrive with an empty body, so a handler finds neither an
        // own seat nor the stake or cards it may look for.
        for (var operation = 1; operation <= 10; operation++)
            Operation(PlayerUtil.OwnId, (Cmd_TeenPatti_50000100)operation, Array.Empty<byte>());
        Step(GAME_TEENPATTI_GAMEPROCESS_END, new GameSettleDTO_50000100 { winnerID = 1 });
        Driver.Advance(4.5);
        Assert.DoesNotContain(["SeeBtn", "UserBtnPanel", "SideShow", "GameUIRoot/Lose", "ClickPanel"], Driver.IsShown);
        // No snapshot came, so the wait for one ends in this notice. Confirming it leads back to
        // the hall, where the sync text must be gone too.
        Driver.Confirm("You are disconnected");
        Driver.SettleInHall();
        Assert.False(Driver.Shows("Please wait.Data sync! "));
    }

    [ClientFact]
    public void The_stake_cannot_be_doubled_at_the_limit_and_a_request_ends_with_its_hand()
    {
        SitAlone();

        // Neither an announcement of the player's own arrival nor a turn with an absurd time costs them the controls. Nor
        // does the announcement take their seat: it still follows their coins, and shows their cards once seen.
        Enter(Player(PlayerUtil.OwnId, seat: Data._clientPlayer!._sitIndex, coin: 5));
        Step(GAME_TEENPATTI_GAMEPROCESS_START, Encoding.UTF8.GetBytes("0"));
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        var blind = new ChipsInfo { nowPlayerChips = 10, nowPlayerRemainChips = 987 };
        Operation(PlayerUtil.OwnId, GAME_TEENPATTI_PLAYEROPERATE_BILND, blind);
        // The times are none at all, a negative one and about 24.8 days. The short advance lets
        // the table run with each before the next turn replaces it.
        foreach (var milliseconds in new[] { 0, int.MinValue, int.MaxValue })
        {
            Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, OwnTurn(milliseconds));
            Driver.Advance(0.1);
        }

        // Both labels follow the 987 left after the blind. Had the announcement replaced the own
        // seat, its coins would have stayed at 5.
        Assert.Equal(("987", "987"), (Driver.TextOf("IdlePanel/Coins"), Driver.TextOf("PlayerCoinTxT")));

        var turn = OwnTurn(milliseconds: 13000, minimum: 1280);
        Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, turn);
        // A player who has not seen stakes half the minimum, so 1280 gives 640.0. That can no
        // longer be doubled, though it can still be staked.
        Assert.Equal(("640.0", false, true), (Driver.TextOf("NumText"), Driver.CanPress("AddBtn"), Driver.CanPress("BlindBtn")));
        Operation(PlayerUtil.OwnId, GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, Hand(PlayerUtil.OwnId, 102, 213, 314));
        WaitForFaces(Own, "102 213 314");
        ShowAfter(1, "table-own-arrival");

        Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, turn);
        Assert.True(Driver.IsShown("SideShow"));
        // The request still has most of its 13 seconds to run, so it is the end of the hand, not
        // the clock, that has to close it.
        Step(GAME_TEENPATTI_GAMEPROCESS_END, new GameSettleDTO_50000100 { winnerID = PlayerUtil.OwnId });
        Assert.False(Driver.IsShown("SideShow"));

        // The steps of the end are still pending when the player leaves, and must not follow them into the hall.
        TeenPattiRootManager._init._uiManager.QuitGame();
        Driver.SettleInHall();
        // Three seconds give a step left pending the time to run, and the win sound would give it
        // away.
        Driver.Advance(3);
        Assert.DoesNotContain(ClipName.Win, Sounds);
    }

    [ClientFact]
    public void A_watcher_whose_list_lacks_them_sees_newcomers_sit_down_counted_from_seat_0()
    {
        ReachHall();
        Events.AddAloneListener(ROOM_MATCH_ENTER_REQ, _ => { });
        Events.AddAloneListener(ROOM_GAME_DATASYNC_REQ, _ => { });
        Driver.JoinRoom(Classic);
        // Neither this snapshot nor the list after it names the own player. Places then equal seat
        // numbers, so seat 4 goes to place 4 and seat 2 to place 2, and place 5 stays empty.
        Snapshot(step: 0, Player(1, seat: 1), Player(3, seat: 3));
        Room(10, Player(1, seat: 1), Player(3, seat: 3));
        Enter(Player(4, seat: 4));
        Enter(Player(2, seat: 2, icon: 3));
        Driver.Log.Allow("玩家分配座位失败");
        Enter(Player(5, seat: 0));
        Assert.Equal("P1 P2 P3 P4 -", Names());
        ShowAfter(1, "table-watcher");
    }

    [ClientFact]
    public void A_start_banner_never_stands_over_a_dealt_hand_and_a_start_without_a_banker_is_dropped()
    {
        SitAlone();
        Room(10, Player(PlayerUtil.OwnId, seat: 0), Player(1, seat: 1));
        (string Step, Action Send)[] laterSteps =
        [
            ("boot", () => Step(GAME_TEENPATTI_GAMEPROCESS_BOOT, new ChipsInfo { nowPlayerChips = 10, nowRoomTotalChips = 20 })),
            ("deal", () => Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD)),
            ("turn", () => Step(GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK, OwnTurn(milliseconds: 20000))),
            ("side show", () => Step(GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK, OwnTurn(milliseconds: 9000))),
            ("end", () => Step(GAME_TEENPATTI_GAMEPROCESS_END, new GameSettleDTO_50000100 { winnerID = 1 })),
        ];
        foreach (var (step, send) in laterSteps)
        {
            // The banner is raised anew for every step, so each has to take it down by itself. The
            // step's name goes into both checks so that a failure tells which one left it up.
            Step(GAME_TEENPATTI_GAMEPROCESS_START, "1"u8.ToArray());
            Assert.True(Driver.IsShown("StartGame"), step);
            send();
            Assert.Equal((step, false), (step, Driver.IsShown("StartGame")));
        }

        // A start whose banker is no number would take the one who packed back into the hand, under the banner.
        Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
        Step(GAME_TEENPATTI_GAMEPROCESS_START, "1"u8.ToArray());
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        // With player 1 packed only the own player still counts, so a valid count of 1 at the end
        // shows that no garbled start brought the other back.
        Operation(1, GAME_TEENPATTI_PLAYEROPERATE_PACKED);
        // The good starts have already played their sound, so the list is emptied before the
        // garbled ones are sent.
        Sounds.Clear();
        // None of these is a whole decimal number that fits an id: the last has twenty digits,
        // while a long ends near 9.2e18.
        string[] garbled = ["", "x", "1.5", "0x1", "NaN", "99999999999999999999"];
        var dropped = DroppedCount();
        foreach (var banker in garbled)
            Step(GAME_TEENPATTI_GAMEPROCESS_START, Encoding.UTF8.GetBytes(banker));
        ShowAfter(1.5, "table-garbled-start");
        Assert.Equal(
            (false, 1, dropped + garbled.Length),
            (Driver.IsShown("StartGame"), PlayerUtil.GetValidPlayerCount(), DroppedCount()));
        Assert.DoesNotContain(ClipName.Start, Sounds);
        // The mark stays with player 1, the banker of the last good start; seat 1 is place 1
        // because the own seat is 0.
        Assert.True(Driver.IsShown("Sit_1/Bg/Zhuang"));
    }

    [ClientFact]
    public void A_hand_that_cannot_be_read_stays_closed_and_the_move_that_came_with_it_stands()
    {
        SitAlone();
        var own = PlayerUtil.OwnId;
        // Three cards face down, then a dash for no state and a dash for no hand type. A line of
        // seats gives the own place first, then places 1 and 2.
        const string Closed = "back back back - -";
        const string AllClosed = $"{Closed} | {Closed} | {Closed}";
        const string FirstLost = $"{Closed} | back back back lab_failed - | {Closed}";
        // SideShow makes its first hand the winner's, so the winner is overwritten with player 2,
        // who has no hand in this comparison.
        var wrongWinner = SideShow(Hand(own, 102, 213, 314), Hand(1));
        wrongWinner.winnerID = 2;
        (string Case, Action Send, string Seats, string Outcome, int Unreadable, int Dropped)[] cases =
        [
            ("See, two", () => See(MaySideShow(Hand(own, 102, 213))), AllClosed, "seen may-side-show", 1, 0),
            ("See, four", () => See(Hand(own, 102, 213, 314, 405)), AllClosed, "seen", 1, 0),
            ("See, none", () => See(Hand(own)), AllClosed, "seen", 1, 0),
            ("See, a card without a face", () => See(Hand(own, 102, 999, 314)), AllClosed, "seen", 1, 0),
            ("See, another's hand", () => See(Hand(1, 102, 213, 314)), AllClosed, "seen", 1, 0),
            ("See, no record", () => See(new byte[] { 0xFF, 0xFF }), AllClosed, "seen", 1, 0),
            ("side show, the other's short", () => Compare(own, SideShow(Hand(own, 102, 213, 314), Hand(1, 202, 303))),
                $"102 213 314 - card_type_0 | back back back lab_failed - | {Closed}", "seen", 1, 0),
            ("side show, the winner's short", () => Compare(own, SideShow(Hand(own, 102, 213), Hand(1, 202, 303, 404))),
                $"{Closed} | 202 303 404 lab_failed - | {Closed}", "seen", 1, 0),
            ("side show, the own missing", () => Compare(own, new() { winnerID = 1, playerCardInfo = { Hand(1, 202, 303, 404) } }),
                $"back back back lab_failed - | 202 303 404 - card_type_0 | {Closed}", "seen", 1, 0),
            ("side show of others, short", () => Compare(2, SideShow(Hand(2, 102, 213), Hand(1))), FirstLost, "", 1, 0),
            ("side show of others, kept", () => Compare(2, SideShow(Hand(2), Hand(1))), FirstLost, "", 0, 0),
            ("side show, a winner who is neither", () => Compare(own, wrongWinner), AllClosed, "", 0, 1),
            ("side show, one side", () => Compare(own, new() { winnerID = own, playerCardInfo = { Hand(own, 102, 213, 314) } }),
                AllClosed, "", 0, 1),
            ("end, the other's short", () => Settle(Hand(own, 102, 213, 314), Hand(1, 202, 303)),
                $"102 213 314 - card_type_0 | back back back lab_failed - | {Closed}", "Win", 1, 0),
            ("end, the winner's short", () => Settle(Hand(own, 102, 213), Hand(1, 202, 303, 404)),
                $"{Closed} | 202 303 404 lab_failed - | {Closed}", "Win", 1, 0),
        ];
        foreach (var (name, send, seats, outcome, unreadable, dropped) in cases)
        {
            Step(GAME_TEENPATTI_GAMEPROCESS_STANDBY);
            Room(10, Player(own, seat: 0), Player(1, seat: 1), Player(2, seat: 2));
            Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
            // Both counts run on from case to case, so a case is judged by the difference.
            var before = (Unreadable: UnreadableCount(), Dropped: DroppedCount());
            send();
            Driver.Advance(2);
            Assert.Equal(
                (name, seats, outcome, unreadable, dropped),
                (name, Seats(), Outcome(), UnreadableCount() - before.Unreadable, DroppedCount() - before.Dropped));
        }

        static PlayerCardDTO_50000100 MaySideShow(PlayerCardDTO_50000100 hand)
        {
            // The permission travels in the same record as the cards, and is to be honoured even
            // though the hand of two is not.
            hand.CurrentCanShowCheck = 1;
            return hand;
        }

        void See(object hand) => Operation(own, GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, hand);

        void Compare(long receiver, SHOWCHECKDTO_50000100 result) =>
            Operation(receiver, GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE, result);

        void Settle(params PlayerCardDTO_50000100[] hands)
        {
            // The winner is the own player whatever hands are passed, so the cases differ in the
            // cards alone.
            var end = new GameSettleDTO_50000100 { winnerID = own };
            end.settlePlayerCardInfo.AddRange(hands);
            Step(GAME_TEENPATTI_GAMEPROCESS_END, end);
        }

        // A place without a state or a hand type gives null, which becomes a dash to keep the
        // columns aligned with Closed.
        string Seats() => string.Join(" | ", new[] { Own, 1, 2 }.Select(place =>
            $"{Faces(place)} {StateOf(place) ?? "-"} {TypeOf(place) ?? "-"}"));

        // After a See the stake is the seen one, and See is no longer offered.
        string Outcome() => string.Join(' ', new[]
        {
            Data.isSeen && !Driver.IsShown("SeeBtn") && Driver.TextOf("NumText") == "20.0" ? "seen" : "",
            Driver.Find<Button>("SideShowBtn").Interactable ? "may-side-show" : "",
            Driver.IsShown("GameUIRoot/Win") ? "Win" : "",
            Driver.IsShown("GameUIRoot/Lose") ? "Lose" : "",
        }.Where(part => part != ""));
    }

    /// <summary>
    /// Full and remaining time are equal, so the turn has just begun. The default minimum of 20 is
    /// the seen stake at a base coin of 10.
    /// </summary>
    private static CurrentPlayerOperateDTO OwnTurn(int milliseconds, double minimum = 20) => new()
    {
        CurrentPlayerID = PlayerUtil.OwnId,
        Countdown = milliseconds,
        LeftCountdown = milliseconds,
        CurrentMinChipChaal = minimum,
    };

    /// <summary>
    /// Reads places 1 to 5 in order, with a dash for a hidden one and "own" for the player's own
    /// name, so one string comparison covers the whole seating.
    /// </summary>
    private string Names() => string.Join(' ', Enumerable.Range(1, 5).Select(place =>
        !Place(place).IsShown ? "-" : Driver.TextOf($"Sit_{place}/Bg/ID").Replace($"P{PlayerUtil.OwnId}", "own")));
}
