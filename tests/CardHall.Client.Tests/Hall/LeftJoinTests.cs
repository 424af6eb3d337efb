using System.Text.RegularExpressions;
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using HttpServer;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Hall;

/// <summary>
/// Joins whose answer comes late, after the player has given up on them and turned to something else. A slow server answers
/// with what was true when it was asked.
/// </summary>
public sealed class LeftJoinTests : HallTest
{
    private const string CheckGame = "checkGameAction";
    private const string Bank = "BankWindowUI_cn";
    private const string Shop = "RechargeWindowUI_cn";
    private const string Week = "SevenDayRewardWindow_cn";

    private static readonly string[] Answers = ["the check's 1", "the check's 0", "the room's refusal", "the room's welcome"];
    private static readonly string[] Waits = ["a bank save", "a store order", "a weekday's claim"];

    public static TheoryData<string, string> LateAnswers
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var answer in Answers)
            {
                foreach (var waiting in Waits)
                    rows.Add(answer, waiting);
            }

            return rows;
        }
    }

    private bool IsBlocked => Driver.World.Input.ControlAt(new Vector2(800, 450)) is not null;

    /// <summary>The join opens nothing and says nothing, and the request turned to keeps its note until its own answer.</summary>
    [ClientTheory]
    [MemberData(nameof(LateAnswers))]
    public void An_answer_to_a_join_given_up_neither_opens_it_nor_ends_another_wait(string answer, string waiting)
    {
        using var room = new ScriptedFrameServer();
        var answerJoin = answer.StartsWith("the check", StringComparison.Ordinal)
            ? GiveUpOnACheck(answer == "the check's 1" ? "1" : "0")
            : GiveUpOnAHandshake(room, welcome: answer == "the room's welcome");

        var (action, note, again) = Begin(waiting);
        var release = Web.Late(action);
        again();
        Driver.WaitUntil(() => Web.Sent(action).Count == 1, what: $"{action} to be under way");
        var text = HallStringManager.GetString(note);
        Assert.True(Driver.Shows(text) && IsBlocked);

        answerJoin();
        Assert.False(
            Driver.TryWaitUntil(() => Driver.Shows(HallStringManager.GetString("GameNotStart")) || !Driver.Shows(text), 5),
            "The join's answer spoke, or ended the wait of the request the player had turned to.");
        Assert.True(IsBlocked);
        Driver.ClickAt(_pressed.WorldRect.Center);
        Assert.Equal((SceneNames.Hall, 1), (Stage.SceneName, Web.Sent(action).Count));
        if (answer == "the room's welcome")
            Driver.WaitUntil(() => room.LinksEnded == 1, what: "the room link of the join given up to close");

        release();
        Driver.WaitUntil(() => !Driver.Shows(text), what: "the answer of the request turned to");
        Assert.Single(Web.Sent(action));
        Assert.Equal(SceneNames.Hall, Stage.SceneName);
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the refreshes that follow");
    }

    /// <summary>
    /// One game's join, <paramref name="left"/>, is answered yes after the player chose a room of another game that joins the
    /// other way: the table that opens is that of his last choice.
    /// </summary>
    [ClientTheory]
    [InlineData("by the check")]
    [InlineData("over the room's socket")]
    public void A_late_welcome_never_opens_the_game_left(string left)
    {
        using var room = new ScriptedFrameServer();
        var (leftGame, chosenGame) = left == "by the check" ? (TeenPatti, Joker) : (Joker, TeenPatti);
        Web.Edit("getGameListAction", games => ByCheck(games, $"\"{TeenPatti}\""));
        Web.Reply(CheckGame, "1");
        var releaseCheck = Web.Late(CheckGame);
        Driver.ReachHall();
        var realRooms = HttpServerModule.Do_GetRoomListAction(TeenPatti);
        Web.Reply(ScriptedWebServer.RoomList, request => request["gameid"] == Joker ? RoomAt(room.Port) : realRooms);

        Driver.ListRooms(leftGame);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => Web.Sent(CheckGame).Count + room.RoomRequests.Count == 1, what: "the join to be under way");
        Driver.Advance(left == "by the check" ? 2 : 30);
        LeaveTheRooms();
        Driver.ListRooms(chosenGame);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => Web.Sent(CheckGame).Count + room.RoomRequests.Count == 2, what: "the second join");

        // The game left says yes first; then the one chosen.
        if (left == "by the check")
        {
            releaseCheck();
            Driver.Advance(1);
            room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
        }
        else
        {
            room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
            Driver.WaitUntil(() => room.LinksEnded == 1, what: "the room link of the join given up to close");
            releaseCheck();
        }

        List<string> scenes = [];
        Driver.WaitUntil(() =>
        {
            scenes.Add(Stage.SceneName);
            return Stage.SceneName == chosenGame;
        }, what: "the table of the game chosen last");
        Assert.DoesNotContain(leftGame, scenes);
        Assert.Equal(chosenGame, GameData._nextSceneName);
    }

    private SceneObject _pressed = null!;

    /// <summary>Makes the games whose id matches join by the HTTP check.</summary>
    private static string ByCheck(string games, string gameID = "\"[^\"]*\"") =>
        Regex.Replace(games, "(\"gameID\":" + gameID + "[^}]*\"serverType\":)\"2\"", "$1\"1\"");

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

    /// <summary>A room that takes the login and does not answer; the player waits out the note and closes the rooms.</summary>
    private Action GiveUpOnAHandshake(ScriptedFrameServer room, bool welcome)
    {
        Web.Reply(ScriptedWebServer.RoomList, RoomAt(room.Port));
        Driver.ReachHall();
        Driver.ListRooms(Joker);
        Driver.PressRoom(0);
        Driver.WaitUntil(() => room.RoomRequests.Count == 1, what: "the room login");
        Driver.Advance(30);
        LeaveTheRooms();
        return () => room.Respond(RoomCmd.CMD_USER_CONNECT_RESP, isOk: welcome);
    }

    private static string RoomAt(int port) => $$"""
        {"code":"2000","data":[{"bootamount":"1","limit":"0","enter":"1","ip":"127.0.0.1","port":"{{port}}"}]}
        """;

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

    private void Press(SceneObject button)
    {
        _pressed = button;
        Driver.Press(button);
    }
}
