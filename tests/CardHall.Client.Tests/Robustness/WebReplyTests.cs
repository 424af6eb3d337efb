/*
 * Puts each action in WebActions.ByArea through bad, missing and late replies and checks that the
 * player can still get on. The theory runs once per area on one launched client, so every case
 * starts from where FindWayOut left the one before. Try carries each case: it prepares the screen,
 * scripts the reply, provokes the request, restores the usual reply and looks for a way out. The
 * other tests compare the catalogue with HttpServerModule, launch without usable base data and
 * keep a phone number out of the log.
 */
using System.Reflection;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using HttpServer;

namespace CardHall.Client.Tests.Robustness;

public sealed class WebReplyTests : RobustnessTest
{
    private const string PlayerRecord = "getPlayerInfoAction";
    private const string EmptyRecord = """{"code":"2000","data":[{}]}""";
    private const double PastTheTimeLimit = 16;

    /// <summary>These replies stay as they first were, so that their windows keep offering what was claimed.</summary>
    private readonly Dictionary<string, string?> _pinned = new()
    {
        ["getGiftsListAction"] = null,
        ["api/mailgift/getlist"] = null,
        ["getPlayerScoreAction"] = null,
        ["getPlayerVIPInfoAction"] = "",
    };

    public WebReplyTests()
    {
        AllowReportsOfFaults();
        Driver.FrameTime = 0.25;
    }

    public static TheoryData<string> Areas => [.. WebActions.ByArea.Keys];

    /// <summary>
    /// Each script takes the request's key. Dice.Noise runs when its script does, and the leading
    /// 0xFF can never occur in valid UTF-8. The cut link promises 90 bytes and delivers one.
    /// </summary>
    private (string Name, Action<string> Script)[] BadReplies =>
    [
        ("empty", key => Web.Reply(key, "")),
        ("500", Web.Fail),
        ("a cut link", key => Web.ReplyRaw(key, "HTTP/1.1 200 OK\r\nContent-Length: 90\r\n\r\n{"u8.ToArray())),
        ("noise", key => Web.Reply(key, [0xFF, 0, .. Dice.Noise(200)])),
        ("a page that quotes the request", key => Web.Reply(key, request => $"<html>Blocked: {request.Target}</html>")),
        ("a list of an empty record", key => Web.Reply(key, "[{}]")),
        ("an empty record", key => Web.Reply(key, "{}")),
    ];

    [ClientFact]
    public void The_cases_cover_the_catalogue()
    {
        Delegate[] covered =
        [
            HttpServerModule.DoGetGameBaseData, .. WebActions.NeverSent,
            .. WebActions.ByArea.Values.SelectMany(area => area).Select(action => action.Method),
        ];
        // IsSpecialName leaves out property accessors and operators, so that only callable
        // requests are compared.
        var catalogue = typeof(HttpServerModule).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => !method.IsSpecialName);

        // Sorted names are compared one for one, so an action listed twice fails just as a missing
        // one does.
        Assert.Equal(catalogue.Select(method => method.Name).Order(), covered.Select(action => action.Method.Name).Order());
    }

    [ClientFact]
    public void Without_usable_base_data_the_player_is_told_and_can_quit()
    {
        Driver.Log.Allow("启动游戏失败:: System.IO.InvalidDataException");
        Driver.Log.Allow("获取版本更新地址");
        // The held request makes the first prompt. From then on each round confirms the prompt
        // that the previous reply caused, scripts the next reply and asks again, so the last
        // reply's outcome is checked after the loop.
        Web.Hold(ScriptedWebServer.BaseData);
        Driver.Launch(Web.BaseUrl);
        foreach (var (name, script) in BadReplies.Append(("no addresses", key => Web.Reply(key, EmptyRecord))))
        {
            Case($"before {name}", () => Driver.Confirm(HallStringManager.GetString("getGameBaseDataErr")));
            script(ScriptedWebServer.BaseData);
            VTGameManager.Instance.InitGameBaseDataNetElement();
        }

        Assert.True(Driver.World.QuitRequested);
        Driver.WaitForText("Get Server Version Error");
    }

    [ClientFact]
    public void The_mobile_number_in_a_player_record_is_not_logged()
    {
        // The digits go in front of whatever the field holds, so the equality below also needs
        // phoneNum to be empty in the unedited reply.
        Web.Edit(PlayerRecord, reply => reply.Replace("\"phoneNum\":\"", "\"phoneNum\":\"919876543210"));
        Driver.Launch(Web.BaseUrl);
        Driver.ReachHall();

        Assert.Equal("919876543210", PlayerData.SignedIn.phoneNum);
        // The country prefix 91 is left out of the search, so a line that logs only the ten digits
        // is caught too.
        Assert.DoesNotContain(Driver.Log.Lines, line => line.Contains("9876543210"));
    }

    [ClientTheory]
    [MemberData(nameof(Areas))]
    public void The_player_gets_on_after_any_reply(string area)
    {
        Driver.Launch(Web.BaseUrl);
        foreach (var action in WebActions.ByArea[area])
        {
            var sound = "";
            // This case must come first: it passes the reply through unchanged and keeps it for
            // the misshapen and late cases below.
            Try(action, "sound", key => Web.Edit(key, reply => sound = reply));
            foreach (var (name, script) in BadReplies)
                Try(action, name, script);
            foreach (var reply in new[] { EmptyRecord, Dice.Misshape(sound), Dice.Misshape(sound) })
                Try(action, reply, key => Web.Reply(key, reply));
            TrySilence(action);
            TryLateReply(action, sound);
        }

        Case("at the end", Driver.FindWayToHall);
    }

    private void TrySilence(WebAction action)
    {
        // This one blocks the frames, and with them the clock.
        if (action.Key == PlayerRecord)
            Try(action, "silence", key => Web.Reply(key, _ => LetTimePass()));
        else
            Try(action, "silence", key => Web.Hold(key), () => Driver.Advance(PastTheTimeLimit));

        string LetTimePass()
        {
            // Runs while the client is blocked waiting for this reply. No frame can move the clock
            // then, so the reply does it and comes back empty.
            Driver.Time.Advance(TimeSpan.FromSeconds(PastTheTimeLimit));
            return "";
        }
    }

    /// <summary>If the screen lets them, the player has logged out by the time the reply comes.</summary>
    private void TryLateReply(WebAction action, string reply)
    {
        // Does nothing unless Hold replaces it, which it does not for the player record.
        Action release = () => { };
        Try(action, "late", Hold, () =>
        {
            Driver.Advance(2.5);
            // A message that is showing keeps the player on the screen, so logging out is tried
            // only without one.
            if (!MessageUI.Instance.IsShowing)
                Driver.FindWayToSignIn();
            release();
        });

        void Hold(string key)
        {
            // The reply is scripted before the hold, so that releasing delivers it. The player
            // record is not held, because its request blocks the very frames that would get to the
            // release.
            Web.Reply(key, reply);
            if (key != PlayerRecord)
                release = Web.Hold(key);
        }
    }

    private void Try(WebAction action, string name, Action<string> script, Action? meanwhile = null) =>
        Case($"{action.Method.Method.Name}, {name}", () =>
        {
            action.Prepare(Driver);
            // The first reply seen is stored and returned from then on, since ??= assigns only
            // over null. The entry that starts as "" is therefore empty from the first request.
            foreach (var key in _pinned.Keys)
                Web.Edit(key, reply => _pinned[key] ??= reply);
            script(action.Key);
            // Counted after Prepare, which may send the same request itself; only a request beyond
            // this number is the provoked one.
            var sent = Web.Sent(action.Key).Count;
            action.Provoke(Driver);
            Driver.WaitUntil(() => Web.Sent(action.Key).Count > sent, what: "the request");
            Driver.Advance(0.5);
            // Restored before the way out is sought, so that only the provoked request meets the
            // bad reply.
            Web.Restore(action.Key);
            meanwhile?.Invoke();
            Driver.FindWayOut();
        });
}
