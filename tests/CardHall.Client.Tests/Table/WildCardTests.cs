/*
 * Plays the two games with wild cards, Joker and AK47, through the client's interface and checks
 * which faces each place shows at each moment. Two tests play a fixed deal from Scripts: Begin
 * sets the deck and reaches the hall, peers act in turn, and FollowShow checks the final show,
 * once for a player and once for a watcher. The third test builds the server's messages by hand,
 * to send malformed lists and to overtake a change of faces that is still pending. A hand opens as
 * dealt and its wild cards turn later, so the order of waits and sends matters.
 */
using CardHall.Client.Shell;
using CardHall.TestPeers;
using TeenPattiBase_50000100;
using TServerBase.Protobuf;
using static CardHall.Client.Tests.Table.RoomEvents;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.Client.Tests.Table;

public sealed class WildCardTests : TableTest
{
    /// <summary>Three hands, from the best to the worst, as they are dealt and with their wild cards replaced.</summary>
    private static readonly Dictionary<string, Script> Scripts = new()
    {
        [Joker] = new(
            "joker", "615 back back", ["2C QH QS", "3C 9D TD", "5C 2S 8H"],
            Dealt: ["615 312 412", "615 109 110", "615 402 308"], Best: ["112 312 412", "111 109 110", "108 402 308"]),
        [AK47] = new(
            "ak47", Backs, ["QH 7C QS", "9D TD KC", "4C 2S 8H"],
            Dealt: ["312 207 412", "109 110 213", "204 402 308"], Best: ["312 112 412", "109 110 111", "108 402 308"]),
    };

    /// <summary>
    /// Index 0 of the script is the own hand, 1 the next player's and 2 the previous player's. The
    /// own hand therefore wins both the side show against Kabir and the final show against Meera.
    /// </summary>
    [ClientTheory]
    [InlineData(Joker)]
    [InlineData(AK47)]
    public void A_participant_sees_compares_and_shows(string game)
    {
        var script = Begin(game);
        SitDown();
        var (next, previous) = (Seat("Meera"), Seat("Kabir"));
        WaitForOwnTurn();
        Assert.All([Own, 1, 2], place => Assert.Equal(script.Unseen, Faces(place)));
        Show($"{script.Name}-dealt");

        // The joker stays a joker, but the wild cards of AK47 turn a second later.
        AllSee(next, previous);
        // At 0.9 s the turn is not yet due, so both games must still show the cards as dealt. The
        // wait after it goes past that moment.
        Driver.Advance(0.9);
        Assert.Equal(script.Dealt[0], Faces(Own));
        ShowAfter(1, $"{script.Name}-seen");
        // The type is that of the hand with its wild cards replaced: card_type_5 is expected in
        // both games, although Joker still shows 615 312 412 here.
        Assert.Equal((game == AK47 ? script.Best[0] : script.Dealt[0], "card_type_5"), (Faces(Own), TypeOf(Own)));

        Driver.Press("SideShowBtn");
        Driver.WaitUntil(() => previous.IsAskedForSideShow);
        previous.AcceptSideShow();
        Driver.WaitForShown("Right/LoseBG1");
        ShowAfter(0.6, $"{script.Name}-compare");
        Assert.Equal((script.Dealt[0], script.Dealt[2]), (Faces("Left"), Faces("Right")));
        Driver.WaitForHidden("ShowComponent");
        // After the comparison both hands that took part are open with their wild cards replaced,
        // in Joker too: 615 312 412 has become 112 312 412. Place 1 took no part and stays closed.
        Assert.Equal((script.Best[0], script.Unseen, script.Best[2]), (Faces(Own), Faces(1), Faces(2)));

        OnTurn(next, peer => peer.Show());
        FollowShow(script, winner: Own, loser: 1, $"{script.Name}-won");
        Assert.True(Driver.IsShown("GameUIRoot/Win"));

        Driver.WaitForShown("SeeBtn");
        Assert.Equal(script.Unseen, Faces(Own));
        Driver.OpenTableMenu();
        Driver.Press("RuleBtn");
        Show($"{script.Name}-rules");
    }

    /// <summary>
    /// The watcher sees the peers at places 2, 3 and 4, holding the hands of index 0, 1 and 2.
    /// </summary>
    [ClientTheory]
    [InlineData(Joker)]
    [InlineData(AK47)]
    public void A_watcher_sees_only_the_show_and_then_finds_nothing_of_it_at_the_classic_table(string game)
    {
        var script = Begin(game);
        TablePeer[] peers = [Seat("Asha"), Seat("Bala"), Seat("Chitra")];
        Driver.WaitUntil(() => peers[0].IsOnTurn);
        // The peers see their cards before the watcher comes in, so the check at place 2 covers a
        // hand that its owner has seen but a watcher must not.
        Array.ForEach(peers, peer => peer.See());
        Driver.ListRooms(game);
        Driver.PressRoom(1);
        Driver.WaitForScene(SceneNames.LoadingHF);
        Driver.WaitForScene(game);
        Driver.WaitForShown("Sit_2/bg1/CardItem");
        Assert.Equal(script.Unseen, Faces(2));

        peers[0].Show();
        Driver.WaitUntil(() => peers[2].IsAskedForSideShow);
        peers[2].AcceptSideShow();
        Driver.WaitForShown("Right/LoseBG1");
        ShowAfter(0.6, $"{script.Name}-compare-watched");
        // The comparison runs before the watcher too, but its two sides and the places of both
        // peers keep their closed faces.
        Assert.All([Faces("Left"), Faces("Right"), Faces(2), Faces(4)], faces => Assert.Equal(script.Unseen, faces));

        OnTurn(peers[1], peer => peer.Show());
        FollowShow(script, winner: 2, loser: 3, $"{script.Name}-watched");
        Assert.Equal(script.Unseen, Faces(4));

        Driver.LeaveTable();
        Driver.JoinRoom(Classic);
        // The limit is 0 on arrival and 2 at the end, so the final value comes from this table's
        // own messages and is not left over from the game before.
        Assert.Equal(0, GameDataControl._roomLowerLimit);
        Driver.WaitUntil(() => TeenPattiRootManager._syncReceived);
        Step(GAME_TEENPATTI_GAMEPROCESS_START, "0"u8.ToArray());
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        Assert.Equal((Backs, "0", 2, "room-teenpatti"), (Faces(Own), Pot, GameDataControl._roomLowerLimit, PictureOf("Room")));
    }

    [ClientFact]
    public void Odd_lists_stay_closed_and_a_late_re_facing_spares_an_empty_seat_and_a_new_hand()
    {
        SitAlone(AK47);
        var ownId = PlayerUtil.OwnId;
        Room(10, Player(ownId, seat: 0), Player(1, seat: 1), Player(2, seat: 2));
        Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD);
        var (own, leaver, other) = (Dealt(ownId, [102, 0, 999], [102, 0, 999]), Dealt(1, [202, 203, 204], [414, 314, 214]),
            Dealt(2, [302, 303, 304], [413, 313, 304]));

        // Each list that the game shows holds the whole hand, the one with the wild cards replaced too. A hand that does not, or
        // has an id without a face, stays closed; the rest of its message stands.
        Action[] odd =
        [
            () => Settle(own, leaver, Dealt(2, [302, 303], [413, 313, 304])),
            () => Settle(own, leaver, Dealt(2, [302, 303, 304], [413, 313])),
            () => Settle(own, leaver, Dealt(2, [302, 303, 304, 305], [413, 313, 304, 305])),
            () => Operation(ownId, GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, Dealt(ownId, [102, 213, 314], [102, 213])),
        ];
        var unreadable = UnreadableCount();
        foreach (var send in odd)
            send();
        Driver.Advance(3);
        // The 7 adds up when each refused hand counts once: the own hand and that of player 2 in
        // each of the three settlements, then the own hand in the See. The valid hand at place 1
        // has turned by now, and isSeen holds although the cards of that See were refused.
        Assert.Equal(
            (Backs, "414 314 214", Backs, true, unreadable + 7),
            (Faces(Own), Faces(1), Faces(2), Data.isSeen, UnreadableCount()));

        Settle(own, leaver, other);
        WaitForFaces(2, "302 303 304");
        Assert.Equal((Backs, "202 203 204"), (Faces(Own), Faces(1)));
        // The seat changes hands while the turn of the settled cards is pending. Place 2 reaching
        // 413 313 304 proves that the turn has run, so the backs at place 1 show that the newcomer
        // did not get the leaver's 414 314 214.
        Leave(1);
        Enter(Player(3, seat: 1));
        Place(1).Require<SitObject>().GetCard();
        WaitForFaces(2, "413 313 304");
        Assert.Equal((Backs, Backs), (Faces(Own), Faces(1)));

        // A re-facing that comes due after the next deal, or after a snapshot that deals again, is dropped: the one of the end,
        // and the one of the own See.
        (string Step, Action Send)[] laterSteps =
        [
            ("deal", () => Step(GAME_TEENPATTI_GAMEPROCESS_SENDCARD)),
            ("snapshot", () => Snapshot(5, Player(ownId, seat: 0), Player(3, seat: 1), Player(2, seat: 2))),
        ];
        foreach (var (step, send) in laterSteps)
        {
            Settle(own, leaver, other);
            // The dealt faces must be up before the next step is sent: only then is there a
            // pending turn for that step to cancel.
            WaitForFaces(2, "302 303 304");
            Operation(ownId, GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, Dealt(ownId, [102, 213, 314], [414, 314, 214]));
            send();
            // Three seconds outlast both pending turns, so one that was not dropped would have
            // opened a hand by now. The step's name is compared with itself only to appear in the
            // failure message.
            Driver.Advance(3);
            Assert.Equal((step, Backs, Backs), (step, Faces(Own), Faces(2)));
        }

        static void Settle(params PlayerCardDTO_50000100[] hands)
        {
            var end = new GameSettleDTO_50000100 { winnerID = 2 };
            end.settlePlayerCardInfo.AddRange(hands);
            Step(GAME_TEENPATTI_GAMEPROCESS_END, end);
        }
    }

    /// <summary>A hand of AK47 as its server sends it: the cards as dealt, twice, and with the wild cards replaced.</summary>
    private static PlayerCardDTO_50000100 Dealt(long id, int[] dealt, int[] best)
    {
        // The lengths are not checked against each other, which lets the test above build hands
        // whose lists disagree.
        var hand = Hand(id, dealt);
        hand.originalCardInfoList.AddRange(Cards(dealt));
        hand.changeKingCardInfoList.AddRange(Cards(best));
        return hand;
    }

    private Script Begin(string game)
    {
        // The deck is set before the hall is reached, so that the first hand played already
        // follows the script.
        Decks.Deal(Scripts[game].Hands);
        ReachHall(game);
        return Scripts[game];
    }

    /// <summary>The two best hands open as they were dealt, and a good second later their wild cards turn.</summary>
    private void FollowShow(Script script, int winner, int loser, string screenshot)
    {
        // The loser's dealt faces start the count: 1 s later both hands must still be as dealt,
        // and after 1.2 s more, at about 2.2 s, both must have turned.
        WaitForFaces(loser, script.Dealt[1]);
        ShowAfter(1, screenshot);
        Assert.Equal((script.Dealt[0], script.Dealt[1]), (Faces(winner), Faces(loser)));
        ShowAfter(1.2, $"{screenshot}-turned");
        Assert.Equal((script.Best[0], script.Best[1], "lab_failed"), (Faces(winner), Faces(loser), StateOf(loser)));
    }

    /// <summary>
    /// Hands, Dealt and Best run in parallel from the best hand to the worst. In AK47, "QH 7C QS"
    /// is dealt as 312 207 412 and becomes 312 112 412: only the wild 7C changes, and it keeps its
    /// position. Unseen is a closed hand, which in Joker still shows the joker 615.
    /// </summary>
    private sealed record Script(string Name, string Unseen, string[] Hands, string[] Dealt, string[] Best);
}
