using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Protocol.Framing;
using CardHall.TestPeers;
using HttpServer;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Hall;

/// <summary>
/// Joins and room lists whose answer comes late, after the player has given up on them and turned to something else: he has
/// pressed anything else, or been asked something. A slow server answers with what was true when it was asked.
/// </summary>
public sealed class LeftJoinTests : HallTest
{
    private const string CheckGame = "checkGameAction";
    private const string Bank = "BankWindowUI_cn";
    private const string Shop = "RechargeWindowUI_cn";
    private const string Week = "SevenDayRewardWindow_cn";
    private const string Notices = "NoticeWindowUI_cn";

    private static readonly string[] Answers = ["the check's 1", "the check's 0", "the room's refusal", "the room's welcome"];
    private static readonly string[] Waits = ["a bank save", "a store order", "a weekday's claim"];

    /// <summary>What the player may turn to that keeps no wait behind the note, though it may send a request.</summary>
    private static readonly string[] Moves = ["the daily gift", "the VIP gift", "a phone binding", "the notices"];

    public static TheoryData<string, string> LateAnswers => EachAnswerWith(Waits);

    public static TheoryData<string, string> AnswersDuringMoves => EachAnswerWith(Moves);

    private static string GameNotStart => HallStringManager.GetString("GameNotStart");

    /// <summary>The rows of the room list as it is now.</summary>
    private List<SceneObject> RoomRows => [.. Driver.Find("RoomListPanel/ScrollView/Viewport/Content").Children];

    private bool IsBlocked => Driver.World.Input.ControlAt(new Vector2(800, 450)) is not null;

    /// <summary>The join opens nothing and says nothing, and the request turned to keeps its note until its own answer.</summary>
    [ClientTheory]
    [MemberData(nameof(LateAnswers))]
    public void An_answer_to_a_join_given_up_neither_opens_it_nor_ends_another_wait(string answer, string waiting)
    {
        using var room = new ScriptedFrameServer();
        var answerJoin = GiveUpOnAJoin(room, answer);

        var (action, note, again) = Begin(waiting);
        var release = Web.Late(action);
        again();
        Driver.WaitUntil(() => Web.Sent(action).Count == 1, what: $"{action} to be under way");
        var text = HallStringManager.GetString(note);
        Assert.True(Driver.Shows(text) && IsBlocked);

        answerJoin();
        Assert.False(
            Driver.TryWaitUntil(() => Driver.Shows(GameNotStart) || !Driver.Shows(text), 5),
            "The join's answer spoke, or ended the wait of the request the player had turned to.");
        Assert.True(IsBlocked);
        Driver.ClickAt(_pressed.WorldRect.Center);
        Assert.Equal((SceneNames.Hall, 1), (Stage.SceneName, Web.Sent(action).Count));

        release();
        Driver.WaitUntil(() => !Driver.Shows(text), what: "the answer of the request turned to");
        Assert.Single(Web.Sent(action));
        Assert.Equal(SceneNames.Hall, Stage.SceneName);
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the refreshes that follow");
    }

    /// <summary>
    /// The join's answer comes while what the player turned to is under way, which waits behind no note of its own: the answer
    /// neither opens a table nor speaks over it, and it tells its own outcome.
    /// </summary>
    [ClientTheory]
    [MemberData(nameof(AnswersDuringMoves))]
    public void An_answer_to_a_join_given_up_says_nothing_over_what_the_player_turned_to(string answer, string move)
    {
        using var room = new ScriptedFrameServer();
        if (move == "the VIP gift")
        {
            Web.Reply("getPlayerVIPInfoAction", """{"expireDate":"30"}""");
            Web.Reply("getVIPRewardAction", """{"res":"1","coin":"2000","score":"0"}""");
        }

        var answerJoin = GiveUpOnAJoin(room, answer);
        var (release, outcome) = TurnTo(move);

        answerJoin();
        Assert.False(
            Driver.TryWaitUntil(() => Driver.Shows(GameNotStart) || Stage.SceneName != SceneNames.Hall, 3),
            "The join's answer opened its table, or spoke over what the player had turned to.");
        release();
        Driver.WaitUntil(outcome, what: $"the outcome of {move}");
        Assert.Equal(SceneNames.Hall, Stage.SceneName);
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the refreshes that follow");
    }

    /// <summary>
    /// One game's join, <paramref name="left"/>, is answered yes after the player chose a room of another game that joins the
    /// other way: the table that opens is that of his last choice. A room left has lost its link as he turned away, so its
    /// welcome reaches nobody, and the table chosen sends nothing over that link.
    /// </summary>
    [ClientTheory]
    [InlineData("by the check")]
    [InlineData("over the room's socket")]
    public void A_late_welcome_never_opens_the_game_left(string left)
    {
        using var room = new ScriptedFrameServer();
        var byCheck = left == "by the check";
        var (leftGame, chosenGame) = byCheck ? (TeenPatti, Joker) : (Joker, TeenPatti);
        Web.Edit("getGameListAction", games => ByCheck(games, $"\"{TeenPatti}\""));
        Web.Reply(CheckGame, "1");
        var releaseCheck = byCheck ? Web.Late(CheckGame) : null;
        Driver.ReachHall();
        var realRooms = HttpServerModule.Do_GetRoomListAction(TeenPatti);
        Web.Reply(ScriptedWebServer.RoomList, request => request["gameid"] == Joker ? RoomsAt($"{room.Port}") : realRooms);

        Driver.ListRooms(leftGame);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => Web.Sent(CheckGame).Count + room.RoomRequests.Count == 1, what: "the join to be under way");
        Driver.Advance(byCheck ? 2 : 30);
        LeaveTheRooms();
        if (!byCheck)
        {
            ExpectLinkEnded(room);
            room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        }

        Driver.ListRooms(chosenGame);
        Driver.PressRoom(0);
        if (byCheck)
        {
            // The game left says yes first; then the one chosen.
            Driver.WaitUntil(() => room.RoomRequests.Count == 1, what: "the second join");
            releaseCheck!();
            Driver.Advance(1);
            room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        }

        List<string> scenes = [];
        Driver.WaitUntil(() =>
        {
            scenes.Add(Stage.SceneName);
            return Stage.SceneName == chosenGame;
        }, what: "the table of the game chosen last");
        Assert.DoesNotContain(leftGame, scenes);
        Assert.Equal(chosenGame, GameData._nextSceneName);
        if (!byCheck)
        {
            // Past the table's request for its data, which follows that for a seat.
            Driver.Advance(3);
            Assert.Equal([RoomCmd.CMD_USER_CONNECT_REQ], room.RoomRequests.Select(request => request.cmd));
            Assert.Equal(1, room.LinksEnded);
        }
    }

    /// <summary>
    /// A question put to the player ends his turn as a press does. The lobby's link is lost while a check is under way, and
    /// the player is asked to sign in again: the check's yes opens nothing under the question.
    /// </summary>
    [ClientFact]
    public void A_join_answered_while_the_player_is_asked_something_opens_nothing()
    {
        using var lobby = new FrameProxy(Driver.BackEnd!.LobbyPort, (frame, _) => Frame.Encode(frame.Command, frame.Body));
        Driver.ReachSignIn();
        GameData._gameBaseData!._center_serverPort = $"{lobby.Port}";
        Web.Edit("getGameListAction", games => ByCheck(games));
        Web.Reply(CheckGame, "1");
        var release = Web.Late(CheckGame);
        Driver.ReachHall();
        Assert.Equal(1, lobby.LinksAccepted);
        Driver.ListRooms(TeenPatti);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => Web.Sent(CheckGame).Count == 1, what: "the check");

        lobby.Cut();
        var question = HallStringManager.GetString("OneUserLogenedToOut");
        Driver.WaitForPrompt(question);
        release();
        Assert.False(
            Driver.TryWaitUntil(() => Stage.SceneName != SceneNames.Hall, 3), "The check opened its table under the question.");
        Driver.Confirm(question);
        Driver.WaitForScene(SceneNames.Login, SceneNames.LoginHF);
    }

    /// <summary>
    /// The room answers, or ends its link, as the player presses something else. The news is on its way to the main thread,
    /// but the press is taken first, at the start of the next frame: it is news of a join given up.
    /// </summary>
    [ClientTheory]
    [InlineData("a welcome")]
    [InlineData("a refusal")]
    [InlineData("the end of the link")]
    public void News_of_a_room_overtaken_by_a_press_opens_nothing_and_says_nothing(string news)
    {
        using var room = new ScriptedFrameServer();
        WaitOutAHandshake(room);
        Assert.True(Driver.CanPress("MaskBtn"));
        Driver.LetOtherThreadsRun();
        var backlog = MainThreadDispatcher.Backlog;

        if (news == "the end of the link")
            room.Drop();
        else
            room.Respond(RoomCmd.CMD_USER_CONNECT_RESP, isOk: news == "a welcome");
        Driver.LetOtherThreadsRun();
        Assert.True(MainThreadDispatcher.Backlog > backlog, "The news has not reached the client before the press.");
        Driver.Press("MaskBtn");

        Assert.False(
            Driver.TryWaitUntil(() => Driver.Shows(GameNotStart) || Stage.SceneName != SceneNames.Hall, 3),
            "The news of the join given up opened its table or spoke.");
        Assert.Equal(1, room.LinksEnded);
    }

    /// <summary>
    /// The room lets the player in after its note has run out, and he presses something while the table loads: the join was
    /// answered in its turn, and its link is the table's.
    /// </summary>
    [ClientFact]
    public void A_press_after_the_welcome_leaves_the_link_to_the_table()
    {
        using var room = new ScriptedFrameServer();
        WaitOutAHandshake(room);

        room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        do
            Driver.Frame();
        while (MainThreadDispatcher.Backlog > 0);
        Assert.Equal(SceneNames.Hall, Stage.SceneName);
        Driver.Press("MaskBtn");

        Driver.WaitForScene(Joker);
        Driver.WaitUntil(
            () => room.RoomRequests.Any(request => request.cmd == RoomCmd.CMD_MATCH_ENTER_REQ), what: "the table to ask for a seat");
        Assert.Equal(0, room.LinksEnded);
    }

    /// <summary>
    /// The player presses the same room again once the note of its first join has run out. That press gives the first join
    /// up, and its link goes without a word: nothing of it can give up the second join, which the room answers.
    /// </summary>
    [ClientFact]
    public void A_room_pressed_again_as_its_first_join_is_given_up_is_joined()
    {
        using var room = new ScriptedFrameServer();
        WaitOutAHandshake(room);

        Driver.PressRoom(0);
        Driver.WaitUntil(() => room.RoomRequests.Count == 2, what: "the second room login");
        Assert.Equal(1, room.LinksEnded);
        room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        List<string> said = [];
        Driver.WaitUntil(
            () =>
            {
                if (MessageUI.Instance.warnningPanel.IsActive)
                    said.Add(MessageUI.Instance.warnningShowText.Value);
                return Stage.SceneName == Joker;
            },
            what: "the table of the room");
        Assert.Empty(said);
    }

    /// <summary>A game's rooms come after their note has run out, and the player has turned to something else.</summary>
    [ClientTheory]
    [InlineData("a window")]
    [InlineData("another game's rooms")]
    public void A_late_room_list_never_slides_in_over_what_the_player_turned_to(string turnedTo)
    {
        Driver.ReachHall();
        var release = Web.Late(ScriptedWebServer.RoomList);
        Driver.Press($"GameList/{Joker}");
        Driver.WaitUntil(() => Web.Sent(ScriptedWebServer.RoomList).Count == 1, what: "the room list to be asked for");
        Driver.Advance(10);
        Driver.WaitForNoMessage();
        var window = turnedTo == "a window";
        if (window)
            Driver.OpenWindow("NoticeBtn", Notices);
        else
            Driver.ListRooms(TeenPatti);
        var rows = RoomRows;
        Assert.Equal(window, rows.Count == 0);

        release();
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the late room list");
        Driver.Advance(1);
        Assert.Equal((window, !window), (Driver.IsShown(Notices), Driver.IsShown("RoomListPanel")));
        Assert.Equal(rows, RoomRows);
        Assert.False(MessageUI.Instance.IsShowing);
    }

    private SceneObject _pressed = null!;

    private static TheoryData<string, string> EachAnswerWith(string[] turnedTo)
    {
        var rows = new TheoryData<string, string>();
        foreach (var answer in Answers)
        {
            foreach (var other in turnedTo)
                rows.Add(answer, other);
        }

        return rows;
    }

    private Action GiveUpOnAJoin(ScriptedFrameServer room, string answer) => answer switch
    {
        "the check's 1" => GiveUpOnACheck("1"),
        "the check's 0" => GiveUpOnACheck("0"),
        _ => GiveUpOnAHandshake(room, welcome: answer == "the room's welcome"),
    };

    /// <summary>A check that the server will answer late; the player waits out its note and closes the rooms.</summary>
    private Action GiveUpOnACheck(string reply)
    {
        Web.Edit("getGameListAction", games => ByCheck(games));
        Web.Reply(CheckGame, reply);
        var release = Web.Late(CheckGame);
        Driver.ReachHall();
        Driver.ListRooms(TeenPatti);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => Web.Sent(CheckGame).Count == 1, what: "the check");
        LeaveTheRooms();
        return release;
    }

    /// <summary>
    /// A room that takes the login and does not answer; the player waits out the note and closes the rooms, which ends the
    /// room's link. The room's answer, given after, reaches nobody.
    /// </summary>
    private Action GiveUpOnAHandshake(ScriptedFrameServer room, bool welcome)
    {
        WaitOutAHandshake(room);
        LeaveTheRooms();
        ExpectLinkEnded(room);
        return () => room.Respond(RoomCmd.CMD_USER_CONNECT_RESP, isOk: welcome);
    }

    /// <summary>Joins a Joker room that takes the login and does not answer, until the join's note has run out.</summary>
    private void WaitOutAHandshake(ScriptedFrameServer room)
    {
        Web.Reply(ScriptedWebServer.RoomList, RoomsAt($"{room.Port}"));
        Driver.ReachHall();
        Driver.ListRooms(Joker);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => room.RoomRequests.Count == 1, what: "the room login");
        Driver.Advance(30);
        Driver.WaitForNoMessage();
    }

    /// <summary>The room's link has gone as the player turned away, without a word to him.</summary>
    private void ExpectLinkEnded(ScriptedFrameServer room)
    {
        Driver.WaitUntil(() => room.LinksEnded == 1, seconds: 0.1, what: "the room link to end as the player turned away");
        Assert.False(Driver.Shows(GameNotStart));
    }

    private void LeaveTheRooms()
    {
        Driver.WaitForNoMessage();
        Driver.Press("MaskBtn");
        Driver.WaitForHidden("RoomListPanel");
    }

    /// <summary>Opens the window of a request, and gives the action, its note and the press that sends it.</summary>
    private (string Action, string Note, Action Press) Begin(string waiting)
    {
        switch (waiting)
        {
            case "a bank save":
                Driver.OpenWindow("BankBtn", Bank);
                Driver.Type($"{Bank}/bg/inputCoin", "1000");
                return ("savePlayerCoinAction", "DoSaveCoin", () => Press(Driver.Find($"{Bank}/bg/saveCoinBtn")));
            case "a store order":
                Driver.OpenWindow("RechargeBtn", Shop);
                return ("rechargeAction", "createOrderNum", () => Press(Driver.Find("GoodsList").Children[0].Child("Buy_Btn")));
            default:
                Driver.OpenWindow("SevenDayRewardBtn", Week);
                return ("addGiftsAction", "receiveHttpResponse", () => Press(Driver.Find("GetBtn")));
        }
    }

    /// <summary>
    /// Turns to something that waits behind no note, and begins its request, which the server answers once the returned
    /// action is called. The outcome tells that it has been answered.
    /// </summary>
    private (Action Release, Func<bool> Outcome) TurnTo(string move)
    {
        switch (move)
        {
            case "the daily gift":
                Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
                return (Slow("getDayRewardAction", "Get_Btn"), () => Driver.Shows("Successful! \nCoin:500"));
            case "the VIP gift":
                Driver.OpenWindow("Vip_Btn", "VipWindowUI_cn");
                Driver.WaitForShown("GetVipRewardPanel");
                return (Slow("getVIPRewardAction", "getReward_Btn"), () => Driver.Shows("Successful! \nCoin:2000"));
            case "a phone binding":
                Driver.FillInPhoneBinding();
                return (Slow("bindAuthAction", "SubmitBtn"), () => Driver.Shows("Binding is complete."));
            default:
                Driver.OpenWindow("NoticeBtn", Notices);
                return (() => { }, () => Driver.IsShown(Notices) && !MessageUI.Instance.IsShowing);
        }
    }

    /// <summary>Presses a button whose request the server answers once the returned action is called.</summary>
    private Action Slow(string action, string button)
    {
        var release = Web.Late(action);
        Driver.Press(button);
        Driver.WaitUntil(() => Web.Sent(action).Count == 1, what: $"{action} to be under way");
        return release;
    }

    private void Press(SceneObject button)
    {
        _pressed = button;
        Driver.Press(button);
    }
}
