/*
 * Runs the client against the local back end, with a lobby that answers only when a test tells it
 * to. The scripted web server edits the base data so that the client links to that lobby's port. A
 * test signs in, waits for the lobby to receive the login, answers it or stays silent, and then
 * checks scenes, prompts and link counts. The lobby's list of received requests grows through the
 * whole test, so the numbers given to AnswerLogin run on over retries and later sign-ins.
 */
using System.Text;
using System.Text.Json.Nodes;
using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Bundles;
using CardHall.Engine.Services;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Flow;

/// <summary>The local back end with a scripted lobby in place of its own.</summary>
public sealed class LobbyTests : ClientTest
{
    private const string LinkFailed = "Applying to connect to the lobby err,try again?";

    private readonly ScriptedFrameServer _lobby = new();
    private readonly ScriptedWebServer _web;

    public LobbyTests()
    {
        _web = new ScriptedWebServer(Driver.StartBackEnd().BaseUrl);
        // Only the port of the first entry is replaced; the rest of the reply stays as the back
        // end wrote it. Without this edit the client would link to the back end's own lobby and
        // _lobby would receive nothing.
        _web.Edit(ScriptedWebServer.BaseData, text =>
        {
            var reply = JsonNode.Parse(text)!;
            reply["data"]![0]!["_center_serverPort"] = $"{_lobby.Port}";
            return reply.ToJsonString();
        });
    }

    /// <summary>
    /// One test disposes of _lobby itself to free its port, so the lobby has to bear a second
    /// Dispose here.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _web.Dispose();
        _lobby.Dispose();
    }

    [ClientFact]
    public void The_lobby_is_linked_once_for_each_sign_in()
    {
        SignIn();
        AnswerLogin(1, accept: true);
        Driver.SettleInHall();
        var login = PbHelper.Parse<BaseHandlerRequest>(_lobby.Received[0].Body);
        Assert.Equal(PlayerData.SignedIn.id, Encoding.UTF8.GetString(login.data!));

        // The way back from a table.
        GameData._nextSceneName = SceneNames.HallHF;
        BundleManager.LoadScene(SceneNames.LoadingHF);
        Driver.WaitForScene(SceneNames.HallHF);
        Driver.SettleInHall();
        // Twenty seconds leave time for a second link or a late prompt to appear, so the count of
        // 1 shows that coming back from the table kept the first link.
        Driver.Advance(20);
        Assert.Equal(1, _lobby.LinksAccepted);
        Assert.False(MessageUI.Instance.IsShowing);

        // Our own log-out closes the link without a prompt.
        VTGameManager.Instance.LoginOut();
        Assert.True(Driver.Shows("Disconnecting..."));
        Driver.WaitForScene(SceneNames.LoginHF);
        Driver.WaitForNoMessage();
        // The default of -1 tells a stored 0 from a missing setting: logging out must have written
        // the 0.
        Assert.Equal((1, 0), (_lobby.LinksEnded, Settings.GetInt("autoLogin", -1)));

        // With a game bundle listed, its check follows the lobby's notes.
        ABDownMono._init._assetsInfoArrayString = "prefab,1;";
        Driver.SignInAsGuest();
        AnswerLogin(2, accept: true);
        Driver.Decline("Download the Extension Pack");
        Driver.SettleInHall();

        // Here the lobby ends the link, not the player, so a prompt has to come before the sign-in
        // scene.
        _lobby.Drop();
        Driver.Confirm("The device account has been disconnected, please login again.");
        Driver.WaitForScene(SceneNames.LoginHF);
    }

    [ClientFact]
    public void Every_failure_of_the_lobby_ends_in_a_prompt_and_leaves_no_note()
    {
        Driver.Log.Allow("Log_Error:");
        SignIn();
        AnswerLogin(1, accept: false);
        // Confirming the refusal makes the client send its login again, which is the second
        // request awaited below.
        Driver.Confirm("User join the lobby err,try again?");

        // Silence.
        Driver.WaitUntil(() => _lobby.Received.Count == 2);
        // The second login gets no answer until this prompt appears; confirming it sends the
        // third.
        Driver.Confirm(LinkFailed);

        AnswerLogin(3, accept: true);
        Driver.SettleInHall();

        // An address that cannot be used, of which the link itself says nothing; then one where nobody listens.
        GameData._gameBaseData!._center_serverPath = "no address";
        VTGameManager.Instance.Link_ClientSocket();
        Driver.WaitForPrompt(LinkFailed);
        // The address is mended while the prompt is still open, so the retry started by Confirm
        // uses it. By then _lobby is gone and the port has no listener, which brings the same
        // prompt again. Declining it asks the app to quit.
        GameData._gameBaseData._center_serverPath = "127.0.0.1";
        _lobby.Dispose();
        Driver.Confirm();
        Driver.Decline(LinkFailed);

        Assert.False(MessageUI.Instance.IsShowing);
        Assert.True(Driver.World.QuitRequested);
    }

    [ClientFact]
    public void A_lobby_that_closes_during_a_hand_leads_to_sign_in_and_the_next_visit_plays()
    {
        SignIn();
        AnswerLogin(1, accept: true);
        Driver.SettleInHall();
        Driver.SitAtTable("50000100");
        // The lobby must drop while a hand is being played, so the test waits for the player's
        // button first. The long limit allows for joining a hand late.
        Driver.WaitUntil(() => Driver.IsShown("SeeBtn"), seconds: 300);

        _lobby.Drop();
        Driver.Confirm("The device account has been disconnected");
        Driver.WaitForScene(SceneNames.LoginHF);
        Driver.Advance(20);
        Assert.False(MessageUI.Instance.IsShowing);

        Driver.SignInAsGuest();
        AnswerLogin(2, accept: true);
        Driver.SettleInHall();
        Driver.SitAtTable("50000100");
        Driver.PlayHand();
    }

    [ClientFact]
    public void The_lobby_closes_no_note_but_its_own()
    {
        SignIn();
        Driver.WaitUntil(() => _lobby.Received.Count == 1);
        // This note is put up between the login request and its answer, just when the lobby's own
        // note is due to close. It must outlast the accepted login by twenty seconds.
        Notes.Wait("IsJoinGame");
        AnswerLogin(1, accept: true);
        Driver.Advance(20);
        Assert.True(Driver.Shows("Waiting..."));
    }

    private void SignIn()
    {
        Driver.Launch(_web.BaseUrl);
        Driver.SignInAsGuest();
    }

    /// <summary>
    /// Waits until the count of received requests equals the number exactly. A number that the
    /// count has already passed would wait in vain, so a new step that sends a login shifts the
    /// numbers after it.
    /// </summary>
    private void AnswerLogin(int number, bool accept)
    {
        Driver.WaitUntil(() => _lobby.Received.Count == number);
        _lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP, accept);
    }
}
