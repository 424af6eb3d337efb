using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Hall;

/// <summary>
/// The lobby answers its login once more while the hall waits for a join or a room list, and the question that follows gives
/// the request up. Once the player has answered, nothing waits for it any more: its note does not come back.
/// </summary>
public sealed class LobbyQuestionTests : HallTest
{
    private const string CheckGame = "checkGameAction";
    private const string Refused = "User join the lobby err,try again?";
    private const string Bundle = "Download the Extension Pack";

    private readonly ScriptedFrameServer _lobby = new();
    private readonly ScriptedFrameServer _room = new();

    public static TheoryData<string, string> Questions
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var question in new[] { "its login refused again", "a bundle offered" })
            {
                foreach (var request in new[] { "a room join", "a check join", "a room list" })
                    rows.Add(question, request);
            }

            return rows;
        }
    }

    public override void Dispose()
    {
        _room.Dispose();
        _lobby.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// After the question the screen is free at once, or as soon as the lobby has taken its next login; the request's late
    /// answer then opens nothing and says nothing.
    /// </summary>
    [ClientTheory]
    [MemberData(nameof(Questions))]
    public void A_request_given_up_by_a_question_of_the_lobby_leaves_the_screen_free_once_it_is_answered(
        string question, string request)
    {
        if (request == "a check join")
            Web.Edit("getGameListAction", games => ByCheck(games));
        ReachHallThroughTheLobby();
        var answer = Begin(request);
        var note = MessageUI.Instance.waitingShowText.Value;
        Assert.True(MessageUI.Instance.waitingPanel.IsActive, $"No note for {request}.");

        if (question == "a bundle offered")
        {
            ABDownMono._init._assetsInfoArrayString = "prefab,1;";
            _lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP);
            Driver.Decline(Bundle);
            Assert.False(MessageUI.Instance.IsShowing, $"The note \"{note}\" came back after the question.");
        }
        else
        {
            _lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP, isOk: false);
            Driver.Confirm(Refused);
            Driver.WaitUntil(() => _lobby.Received.Count == 2, seconds: 1, what: "the lobby's next login");
            _lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP);
            Driver.WaitUntil(() => !MessageUI.Instance.IsShowing, seconds: 0.5, what: "the screen to be free");
        }

        answer();
        Assert.False(
            Driver.TryWaitUntil(() => MessageUI.Instance.IsShowing || Stage.SceneName != SceneNames.Hall, 3),
            $"The answer to {request} spoke, or took the player somewhere.");
        if (request == "a room list")
            Assert.False(Driver.IsShown("RoomListPanel"), "The rooms slid in after the question.");
    }

    /// <summary>Signs in as a guest with the scripted lobby in place of the back end's, which lets the player in.</summary>
    private void ReachHallThroughTheLobby()
    {
        Driver.ReachSignIn();
        GameData._gameBaseData!._center_serverPort = $"{_lobby.Port}";
        Driver.SignInAsGuest();
        Driver.WaitUntil(() => _lobby.Received.Count == 1, what: "the lobby's login");
        _lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP);
        Driver.SettleInHall();
    }

    /// <summary>Starts the request, which the server leaves unanswered until the returned action is called.</summary>
    private Action Begin(string request)
    {
        switch (request)
        {
            case "a room join":
                Web.Reply(ScriptedWebServer.RoomList, RoomsAt($"{_room.Port}"));
                Driver.ListRooms(Joker);
                Driver.PressRoom(0);
                Driver.WaitUntil(() => _room.RoomRequests.Count == 1, what: "the room login");
                return () => _room.Respond(RoomCmd.CMD_USER_CONNECT_RESP);
            case "a check join":
                Web.Reply(CheckGame, "1");
                var check = Web.Late(CheckGame);
                Driver.ListRooms(TeenPatti);
                Driver.PressRoom(0);
                Driver.WaitUntil(() => Web.Sent(CheckGame).Count == 1, what: "the check");
                return check;
            default:
                var rooms = Web.Late(ScriptedWebServer.RoomList);
                Driver.Press($"GameList/{Joker}");
                Driver.WaitUntil(() => Web.Sent(ScriptedWebServer.RoomList).Count == 1, what: "the room list");
                return rooms;
        }
    }
}
