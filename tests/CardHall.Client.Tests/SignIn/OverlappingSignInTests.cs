using System.Collections.Concurrent;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Client.SignIn;
using CardHall.Client.SignIn.Services;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.Tests.SignIn;

/// <summary>
/// Sign-in routes whose answers come after the player has gone on to another route. Whatever the order of the answers, the
/// hall, the kept and remembered pair and the phone check are all one account's: that of the route chosen last.
/// </summary>
public sealed class OverlappingSignInTests : SignInTest
{
    private const string Guest = "guest";
    private const string Google = "Google";
    private const string SlowGoogle = "Google, slow to reach the service";
    private const string Registration = "registration";
    private const string Typed = "typed login";
    private const string Phone = "phone code";

    private const string Login = "loginWithIDAction";
    private const string Issue = "loginAuthAction";
    private const string Register = "registerAction";
    private const string Connecting = "Connecting...";

    private static readonly (string Name, string Pwd) Regular = ("regular", "regular pass");

    private readonly ConcurrentQueue<string> _issued = [];
    private int _mark;

    public OverlappingSignInTests()
    {
        CreateAccount(Regular);
        Web.Edit(Issue, reply =>
        {
            _issued.Enqueue(reply);
            return reply;
        });
    }

    public static TheoryData<string, string, bool> Overlaps()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var first in new[] { Guest, Google, SlowGoogle, Registration })
        {
            // An installation has one guest, so a guest after a guest is the same account.
            foreach (var later in new[] { Typed, Guest, Google, Registration, Phone }.Where(later => (first, later) != (Guest, Guest)))
            {
                data.Add(first, later, true);
                data.Add(first, later, false);
            }
        }

        return data;
    }

    private static LoginManager Screen => Stage.FindAll<LoginManager>().Single();

    private static AuthServiceManager Bridge => AuthServiceManager.Instance;

    /// <summary>
    /// The first route's answer comes once the player has left it for another: while that route's login is under way, or once
    /// its hall has been entered.
    /// </summary>
    [ClientTheory]
    [MemberData(nameof(Overlaps))]
    public void The_route_chosen_last_signs_in_alone(string first, string later, bool whileLoggingIn)
    {
        var answerLate = StartSlowly(first);
        BackToChoices(first);
        var releaseLogin = whileLoggingIn ? Web.Hold(Login) : null;
        var account = Take(later, first: false);
        if (releaseLogin is not null)
        {
            Driver.WaitUntil(() => Web.Sent(Login).Count == 1, what: "the later route's login");
            Answer(answerLate);
            Assert.True(Driver.Shows(Connecting));
            releaseLogin();
        }

        Driver.SettleInHall();
        if (releaseLogin is null)
            Answer(answerLate);

        AssertSignedIn(account);
        Assert.Equal(ServerSignIns(first) + ServerSignIns(later), Web.Sent(Issue).Count);
        if (later == Typed)
            AssertBindsTheAccountShown();
    }

    /// <summary>
    /// A login's note keeps the player from the screen, but a note of some other answer can take its place; so the screen is
    /// asked for a second login while the first route's request is under way, and its inputs then change.
    /// </summary>
    [ClientTheory]
    [InlineData(Typed)]
    [InlineData(Phone)]
    public void Only_the_latest_login_signs_in_and_with_the_pair_it_sent(string first)
    {
        var firstKey = first == Typed ? Login : Issue;
        var releaseFirst = Web.Hold(firstKey);
        Take(first, first: true, answered: false);
        Driver.WaitUntil(() => Web.Sent(firstKey).Count == 1, what: "the first request");
        var releaseLatest = Web.Hold(Login);
        var latest = CreateAccount(("latest", "latest pass"));
        LogInDirectly(latest);
        SetInputs(("changed", "since"));

        releaseFirst();
        Driver.Advance(1);
        Assert.True(Driver.Shows(Connecting));
        releaseLatest();
        Driver.SettleInHall();
        AssertSignedIn(latest, logins: first == Typed ? 2 : 1);
    }

    [ClientFact]
    public void No_answer_signs_in_once_the_hall_is_being_entered()
    {
        var release = Web.Hold(Login);
        Take(Typed, first: true);
        Driver.WaitUntil(() => Web.Sent(Login).Count == 1, what: "the login");
        Web.Restore(Login);
        var other = CreateAccount(("other", "other pass"));
        release();
        Driver.WaitUntil(() => GameData._nowGameProcess == GameProcessEnum.hall, what: "the hall to be entered");

        // The screen stays for a frame or two while the next scene loads, and a press there is answered at once.
        LogInDirectly(other);
        Driver.SettleInHall();
        AssertSignedIn(Regular, logins: 2);
    }

    [ClientFact]
    public void The_automatic_login_gives_way_to_a_route_chosen_before_it_fires()
    {
        Take(Typed, first: true);
        Driver.SettleInHall();
        VTGameManager.Instance.LoginOut();
        Settings.SetInt(LoginManager.AutoLoginKey, 1);
        _mark = Web.Requests.Count;

        var release = Web.Late(Issue);
        Driver.ReachSignIn();
        var guest = Take(Guest, first: false);
        Driver.Advance(1);
        release();
        Driver.SettleInHall();
        AssertSignedIn(guest);
    }

    /// <summary>No control starts this route; its verification and its sign-in fail at once here.</summary>
    [ClientFact]
    public void The_service_phone_route_is_a_route_like_the_others()
    {
        var screen = Screen;
        var releaseGuest = StartHeldGuest();
        screen.Get_MobileOTP();
        var verification = Bridge._verifyPhoneNumberReuslt!;
        ExpectNote("Apply OTP err.");
        AnswerUnheard(releaseGuest);

        releaseGuest = StartHeldGuest();
        screen.Check_MobileOTP("123456");
        ExpectNote(LoginFailed);
        AnswerUnheard(releaseGuest);

        // A real service gives up on an automatic verification a minute after it began, when the player has long gone on.
        var releaseLogin = Web.Hold(Login);
        Driver.Press("Anonymous");
        Driver.WaitForText(Connecting);
        verification(AuthServiceManager.Failed, "ph_get_code_timeout");
        Driver.Advance(1);
        Assert.True(Driver.Shows(Connecting));
        releaseLogin();
        Driver.SettleInHall();
        Assert.Single(Web.Sent(Login));
    }

    private Action StartHeldGuest()
    {
        var release = Web.Hold(Issue);
        var asked = Web.Sent(Issue).Count;
        Driver.Press("Anonymous");
        Driver.WaitUntil(() => Web.Sent(Issue).Count > asked, what: "the guest's request");
        ExpectScreenReleased();
        return release;
    }

    private void AnswerUnheard(Action late)
    {
        Answer(late);
        Assert.Empty(Web.Sent(Login));
        Assert.False(MessageUI.Instance.IsShowing);
    }

    private static int ServerSignIns(string route) => route is Guest or Google or Phone ? 1 : 0;

    /// <summary>Starts a route whose answer is held back until the returned action is called.</summary>
    private Action StartSlowly(string route)
    {
        if (route == SlowGoogle)
            return StartGoogleSlowToReachTheService();
        var release = Web.Late(route == Registration ? Register : Issue);
        Take(route, first: true);
        return release;
    }

    private Action StartGoogleSlowToReachTheService()
    {
        Driver.Press("Google");
        var report = Bridge._googleSignInReuslt!;
        (string Code, object? User)? outcome = null;
        Bridge._googleSignInReuslt = (code, user) => outcome = (code, user);
        Driver.Press("FirstAccount");
        Driver.WaitUntil(() => outcome is not null, what: "the service's answer");
        return () => report(outcome!.Value.Code, outcome.Value.User);
    }

    /// <summary>The frames wait for every other thread to sleep, so the answer has come and been handled within them.</summary>
    private void Answer(Action late)
    {
        late();
        Driver.Advance(1);
    }

    /// <returns>The account that the route signs in with, if it is known without the server's answer or once it came.</returns>
    private (string Name, string Pwd) Take(string route, bool first, bool answered = true)
    {
        var issued = _issued.Count;
        switch (route)
        {
            case Guest:
                Driver.Press("Anonymous");
                break;
            case Google:
                Driver.Press("Google");
                Driver.Press(first ? "FirstAccount" : "SecondAccount");
                break;
            case Typed:
                Driver.Press("Account");
                TypeInto("LoginUI", Regular);
                Driver.Press("LoginUI/login");
                return Regular;
            case Registration:
                var account = first ? ("early", "early pass") : ("newcomer", "newcomer pass");
                var asked = Web.Sent(Register).Count;
                Driver.Press("Account");
                Driver.Press("LoginUI/register");
                TypeInto("bg", account);
                Driver.Press("bg/register");
                Driver.WaitUntil(() => Web.Sent(Register).Count > asked, what: "the registration");
                return account;
            case Phone:
                Driver.Press("Phones");
                Driver.Type("Input_PhoneNumber", "9876543210");
                Driver.Press("Btn_OTP");
                Driver.WaitForText("Apply OTP success.");
                Driver.Type("Input_OTP", Driver.LastOneTimePassword());
                Driver.Press("Btn_Login");
                break;
        }

        if (!answered)
            return default;
        Driver.WaitUntil(() => _issued.Count > issued, what: $"the account of the {route}");
        var pair = JsonReply.Read<LoginManager.UserNamePwd>(_issued.Last())!;
        return (pair.userName, pair.pwd);
    }

    private void BackToChoices(string route)
    {
        if (route != Registration)
            return;
        Driver.Press("bg/cancel");
        Driver.Press("LoginUI/back");
    }

    private void TypeInto(string panel, (string Name, string Pwd) account)
    {
        Driver.Type($"{panel}/userName", account.Name);
        Driver.Type($"{panel}/pwd", account.Pwd);
    }

    private void SetInputs((string Name, string Pwd) account)
    {
        Driver.Find<InputField>("LoginUI/userName").Text = account.Name;
        Driver.Find<InputField>("LoginUI/pwd").Text = account.Pwd;
    }

    private void LogInDirectly((string Name, string Pwd) account)
    {
        SetInputs(account);
        Screen.DoLogin();
    }

    private static (string Name, string Pwd) CreateAccount((string Name, string Pwd) account)
    {
        Assert.Equal("1", HttpServerModule.DoRegisterAction(account.Name, account.Pwd));
        return account;
    }

    private IEnumerable<SentRequest> SentSinceMark(string key) => Web.Requests.Skip(_mark).Where(request => request.Matches(key));

    /// <summary>A phone bound in the hall is bound to the account that the hall shows.</summary>
    private void AssertBindsTheAccountShown()
    {
        Driver.Press("Bind_Btn");
        Driver.Type("Phone/InputField", "9876543210");
        Driver.Press("OPTBtn");
        ExpectNote("Apply OTP success.");
        Driver.Type("OPT/InputField", Driver.LastOneTimePassword());
        Driver.Press("SubmitBtn");
        ExpectNote("Binding is complete.");
        Assert.Equal(Driver.TextOf("PlayerID"), Web.Sent("bindAuthAction").Single()["playerID"]);
    }

    private void AssertSignedIn((string Name, string Pwd) account, int logins = 1)
    {
        var sent = SentSinceMark(Login).Select(login => (login["userName"], login["pwd"])).ToList();
        Assert.Equal(logins, sent.Count);
        Assert.Contains(account, sent);
        Assert.Equal(account, (PlayerData._userName, PlayerData._password));
        var remembered = (Settings.GetString("userName"), App.Service<IKeyStore>().Unprotect(Settings.GetString("userPwd")));
        Assert.Equal(account, remembered);
        Assert.All(SentSinceMark("getPlayerInfoAction"), asked => Assert.Equal(account.Name, asked["userName"]));

        var id = PlayerData._accountID;
        Assert.Equal([id, id], new[] { PlayerData.SignedIn.id, Driver.TextOf("PlayerID") });
        var checks = SentSinceMark("checkBindAction").ToList();
        Assert.NotEmpty(checks);
        Assert.All(checks, asked => Assert.Equal(id, asked["playerID"]));
    }
}
