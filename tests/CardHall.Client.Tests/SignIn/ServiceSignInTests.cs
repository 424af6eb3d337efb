/*
 * Drives the sign-in screen through failing and working sign-ins, and checks the notes shown, the
 * service user, the requests sent and the log. The base class supplies an app waiting at the
 * sign-in screen and a web server whose replies can be scripted. The first and last tests work
 * mostly through the screen's buttons, while the second calls the bridge's binding flows directly
 * and collects their callbacks.
 */
using CardHall.Client.Shell;
using CardHall.Client.SignIn;
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.SignIn;

public sealed class ServiceSignInTests : SignInTest
{
    private static AuthServiceManager Bridge => AuthServiceManager.Instance;

    private static ServiceUser? CurrentUser => App.Service<IAuthService>().CurrentUser;

    [ClientFact]
    public void Google_signs_in_after_bad_replies_and_cancelled_choosers()
    {
        Web.Reply("loginAuthAction", "");
        Driver.Press("Anonymous");
        ExpectNote(LoginFailed);
        Assert.Null(CurrentUser);
        Web.Reply("loginAuthAction", "{}");
        Driver.Press("Anonymous");
        ExpectNote("Input account and password.");
        // No particular note is required for these replies, only that no message is still showing
        // after each one.
        foreach (var reply in Garbage)
        {
            Web.Reply("loginAuthAction", reply);
            Driver.Press("Anonymous");
            ExpectScreenReleased();
        }

        // Without its scripted reply the action reaches the back end again, so the sign-in below
        // can succeed.
        Web.Restore("loginAuthAction");
        Driver.Press("Google");
        ExpectScreenReleased();
        ShowInEveryLanguage("signin-google");
        Driver.Press("GoogleChooser/bg/Cancel");
        ExpectNote(LoginFailed);
        Assert.Null(CurrentUser);
        Driver.Press("Google");
        Driver.PressKey(Key.Back);
        ExpectNote(LoginFailed);
        // Back closed the chooser and was not also taken as a wish to quit; in the hall, below,
        // the same key does ask to quit.
        Assert.False(Driver.World.QuitRequested);

        Driver.Press("Google");
        Driver.PressKey(Key.Tab);
        Driver.PressKey(Key.Enter);
        Driver.WaitForScene(SceneNames.Hall);
        var sent = Web.Sent("loginAuthAction")[^1];
        Assert.Equal(("Google", CurrentUser?.UserId), (sent["authType"], sent["uid"]));
        AssertNotLogged(sent["uid"], PlayerData._password);

        Driver.SettleInHall();
        Driver.PressKey(Key.Back);
        Assert.True(Driver.World.QuitRequested);
    }

    [ClientFact]
    public void The_bridge_reports_bindings_on_the_main_thread_and_logs_no_ids()
    {
        List<(string Code, object? Param)> outcomes = [];
        Bridge._googleBindReuslt = Bridge._facebookBindReuslt = (code, param) =>
        {
            Assert.Same(Driver.World.MainThread, Thread.CurrentThread);
            outcomes.Add((code, param));
        };
        (string Code, object? Param) Run(Action flow, string button)
        {
            // Clearing first and then taking the single entry ties one outcome to one flow; a
            // second report already in the list would fail the test.
            outcomes.Clear();
            flow();
            Driver.Press(button);
            Driver.WaitUntil(() => outcomes.Count > 0);
            return outcomes.Single();
        }

        Assert.Equal(("0", null), Run(Bridge.SigninBindGoogleAsyncByUI, "Cancel"));
        var signedIn = Run(Bridge.SigninBindGoogleAsyncByUI, "FirstAccount");
        var first = CurrentUser!;
        Assert.Equal(("1", first), signedIn);
        var linked = Run(Bridge.SigninBindGoogleAsyncByUI, "SecondAccount");
        var second = CurrentUser!;
        Assert.Equal(("1", second), linked);
        Assert.NotEqual(first.UserId, second.UserId);

        var facebook = Run(Bridge.FaceBookLoginBind, "FirstAccount");
        var token = App.Service<IFacebookService>().AccessToken!;
        Assert.Equal(("1", token.UserId), facebook);
        // The Facebook binding reports its token's user ID and leaves the service user as it was.
        Assert.Same(second, CurrentUser);
        Assert.Equal(("0", null), Run(ShowFacebookLogin, "Cancel"));
        AssertNotLogged(first.UserId, second.UserId, token.UserId, token.Token);

        var mirror = Bridge._logT = new SceneObject("Log").Add<Text>();
        for (var i = 0; i < 200; i++)
            Bridge.DebugLog(new string('x', 99));
        // The 200 calls carry 19,800 characters, so the mirror's text is capped. 16,300 is 163
        // times 100, which fits 163 whole lines of 99 characters and a line end each.
        Assert.Equal(16300, mirror.Value.Length);
    }

    [ClientFact]
    public void A_flow_fails_at_once_while_the_service_is_not_ready()
    {
        new SceneObject("Bridge").Add<AuthServiceManager>();
        foreach (var route in new[] { "Anonymous", "Google" })
        {
            Driver.Press(route);
            ExpectNote(LoginFailed);
        }

        var screen = Stage.FindAll<LoginManager>().Single();
        screen.Get_MobileOTP();
        ExpectNote("Apply OTP err.");
        screen.Check_MobileOTP("123456");
        ExpectNote(LoginFailed);
        // The failures come before any sign-in request reaches the web server.
        Assert.Empty(Web.Sent("loginAuthAction"));
    }

    private void ShowFacebookLogin()
    {
        Bridge.FaceBookLoginBind();
        ShowInEveryLanguage("facebook-login");
    }
}
