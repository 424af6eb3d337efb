/*
 * Checks what the client does before sign-in when the base server is down, sends unusable data or
 * demands an update, and how attribution events reach the log. Some tests launch against the
 * scripted server. Others stay on the first screen and hand replies straight to
 * Shell.InitGameBaseDataNetElementResult, which lets one launch try many replies.
 */
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Shell;

public sealed class StartUpTests : ShellTest
{
    private const string Fatal = "Disconnected, please reload application.";

    [ClientTheory]
    [InlineData("unreachable")]
    [InlineData("failing")]
    [InlineData("silent")]
    public void A_base_server_that_does_not_answer_leaves_only_quitting(string server)
    {
        Driver.Log.Allow("api/gameupdate/get");
        // Stands as it is for "failing". "silent" holds the reply back, and "unreachable" closes
        // the server. ShellTest.Dispose then disposes Web again, so a second call has to be
        // harmless.
        Web.Fail(ScriptedWebServer.BaseData);
        if (server == "silent")
            Web.Hold(ScriptedWebServer.BaseData);
        else if (server == "unreachable")
            Web.Dispose();

        Driver.Launch(Web.BaseUrl);
        Driver.WaitForPrompt(Fatal);
        Assert.False(Driver.IsShown("CancelBtn") || Driver.World.QuitRequested);
        Driver.Confirm();
        Assert.True(Driver.World.QuitRequested);
    }

    [ClientFact]
    public void A_proxy_of_the_system_is_not_asked_for_the_local_back_end()
    {
        // The scripted server poses as the system's proxy, so a request sent through the proxy
        // would show up in Web.Requests.
        HttpClient.DefaultProxy = new System.Net.WebProxy(Web.BaseUrl);
        Driver.ReachSignIn();
        Assert.Empty(Web.Requests);
    }

    [ClientFact]
    public void A_reply_without_base_data_is_fatal()
    {
        Driver.Log.Allow("启动游戏失败::");
        // An ampersand that went unescaped into the query would cut the name short at "a".
        Driver.Settings.Channel = "a&b";
        StayOnFirstScreen();
        var request = Assert.Single(Web.Requests);
        Assert.Equal((App.Version, "a&b"), (request["version"], request["name"]));

        (string Reply, bool IsLogged)[] replies =
        [
            ("null", false), ("{}", false), ("""{"code":"2001","data":[{}]}""", false), ("<html>", true), ("[1]", true),
            ("""{"code":"2000"}""", true), ("""{"code":"2000","data":[]}""", true), ("""{"code":"2000","data":[null]}""", true),
        ];
        // A reply with no code or another code is refused without an error in the log. One that
        // cannot be read, or that says 2000 without a usable record, is logged as well. The player
        // sees the same message for both.
        foreach (var (reply, isLogged) in replies)
        {
            Panel.CloseClickPanel();
            // Cleared each time so that the error count belongs to this reply alone.
            Driver.Log.Clear();
            Shell.InitGameBaseDataNetElementResult(reply);
            Driver.Advance(0.1);
            Assert.Equal((reply, true, isLogged), (reply, Driver.Shows(Fatal), Driver.Log.Errors.Count > 0));
            Assert.Equal(SceneNames.First, Stage.SceneName);
        }

        Assert.Null(GameData._gameBaseData);
    }

    [ClientFact]
    public void A_forced_update_opens_only_a_web_address()
    {
        StayOnFirstScreen();
        // Confirming is possible for all four addresses, but only the https one may be opened; a
        // file address or a bare path could start a program.
        foreach (var address in new[] { "file:///bin/sh", "/bin/sh", "", "https://example.org/get" })
        {
            Shell.InitGameBaseDataNetElementResult(
                $$"""{"code":"2000","data":[{"_need_updateClient":"1","_update_clientPath":"{{address}}"}]}""");
            Assert.False(Driver.IsShown("CancelBtn"));
            Driver.Confirm("There is a new version of the client, please update.");
        }

        Assert.Equal([new Uri("https://example.org/get")], Driver.Machine.OpenedAddresses);
        Assert.True(Driver.World.QuitRequested);
        Assert.Equal(SceneNames.First, Stage.SceneName);
    }

    [ClientFact]
    public void Attribution_events_reach_the_log_while_the_service_is_on_and_online()
    {
        Driver.Log.Allow("TrackPartnerCallbackEvent:");
        AttributionHelper.OfflineMode(true);
        // Nothing is logged while offline, but the event is kept: the line with transaction=42
        // found below is this one, written after going online.
        AttributionHelper.TrackCallbackEvent(AttributionDefine.BindPhone, "null", "7", "42", transaction: true);
        Assert.Empty(Events());

        AttributionHelper.OfflineMode(false);
        // The null argument leads to one logged error and no event.
        AttributionHelper.TrackPartnerCallbackEvent(AttributionDefine.Guest, null!);
        AttributionHelper.Enabled(false);
        // Tracked while the service is off, so it must add no second line.
        AttributionHelper.TrackSimpleEvent(AttributionDefine.Install);

        var line = Assert.Single(Events());
        Assert.Contains("x5tg9a: transaction=42", line);
        Assert.Contains(
            "{'user_id':'42','player_id':'7','amount':'null','tracker_name':'null','tracker':'null','channel_id':'苹果'}", line);
        Assert.Single(Driver.Log.Errors);

        IEnumerable<string> Events() => Driver.Log.Lines.Where(text => text.StartsWith("Attribution", StringComparison.Ordinal));
    }
}
