/*
 * Drives the account and registration panels of the sign-in screen: by keyboard alone, through
 * refusals and unreadable replies, and with a slow registration. Typing goes to whichever field
 * has the focus, so the keyboard steps depend on the tab order and on where the previous step left
 * the focus. TryReplies serves both the login and the registration button.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.SignIn;

public sealed class AccountLoginTests : SignInTest
{
    /// <summary>
    /// The non-Latin letters, markup and query characters must come through the request, the text
    /// fields and the stored login unchanged.
    /// </summary>
    private const string Name = "阿琼 <b>&x=1";
    private const string Password = "s3cret+&% word";

    [ClientFact]
    public void A_player_registers_and_logs_in_with_the_keyboard_alone()
    {
        Assert.Equal("V1.0.0", Driver.TextOf("CompanyInfoPanel/version"));
        ShowInEveryLanguage("signin");
        TabAndEnter(tabs: 3);
        ShowInEveryLanguage("signin-account");
        TabAndEnter(tabs: 4);
        ShowInEveryLanguage("signin-register");
        TypePair(Name, Password);
        Driver.WaitForScene(SceneNames.Hall);
        Assert.Equal((Name, Password), (PlayerData._userName, PlayerData._password));
        var account = PlayerData._accountID;

        VTGameManager.Instance.LoginOut();
        Driver.WaitForScene(SceneNames.LoginHF);
        ExpectScreenReleased();
        TabAndEnter(tabs: 3);
        // After logging out, the panel offers the pair that was last used.
        Assert.Equal((Name, Password), (Driver.TextOf("LoginUI/userName"), Driver.TextOf("LoginUI/pwd")));
        TypePair("nobody", Password);
        ExpectNote("Invalid account name");
        // Enter left the focus in the password field, so one step back reaches the name.
        Driver.PressKey(Key.Tab, shift: true);
        TypePair(Name, "wrong");
        ExpectNote("Invalid password");
        Driver.PressKey(Key.Tab, shift: true);
        TypePair(Name, Password);
        Driver.WaitForScene(SceneNames.Hall);
        Assert.Equal(account, PlayerData._accountID);
        // The first six characters read the same plain or URL-encoded, so this finds the password
        // in either form.
        AssertNotLogged("s3cret");
    }

    [ClientFact]
    public void Refusals_and_bad_replies_leave_the_screen_usable()
    {
        Driver.Press("Account");
        Driver.Press("LoginUI/login");
        ExpectNote("Input account and password.");
        Assert.Empty(Web.Sent("loginWithIDAction"));

        // A single space gets past the check for empty fields, so the request is sent, and the
        // space arrives untrimmed.
        Driver.Type("LoginUI/userName", " ");
        Driver.Type("LoginUI/pwd", " ");
        TryReplies("loginWithIDAction", "LoginUI/login", ("11002", LoginFailed), ("11005", "Phone number or OTP error."));
        Assert.Equal(" ", Web.Sent("loginWithIDAction")[0]["userName"]);

        Driver.Press("LoginUI/register");
        // The registration panel lies over the login panel and must keep its button out of reach.
        Assert.False(Driver.CanPress("LoginUI/login"));
        Driver.Type("bg/userName", Name);
        Driver.Type("bg/pwd", Password);
        TryReplies("registerAction", "bg/register", ("11003", "Existing account"), ("11004", "Registration failed"));
        Driver.Press("bg/cancel");
        Driver.Press("LoginUI/register");
        Assert.Equal("", Driver.TextOf("bg/userName"));
        Driver.Press("bg/cancel");

        Driver.Log.Allow("loginWithIDAction");
        Web.Hold("loginWithIDAction");
        Driver.Press("LoginUI/login");
        Driver.FrameTime = 0.5;
        // After 5 seconds without an answer the wait still blocks the screen. The press on back
        // below is given up to 120 seconds, enough for the request to time out first.
        Driver.Advance(5);
        Assert.False(Driver.CanPress("LoginUI/login"));
        Driver.Press("LoginUI/back", seconds: 120);
        Assert.True(Driver.CanPress("Anonymous"));
        Assert.Equal((SceneNames.Login, ""), (Stage.SceneName, PlayerData._accountID));
    }

    [ClientFact]
    public void A_slow_registration_logs_in_with_the_pair_that_was_registered()
    {
        var release = Web.Hold("registerAction");
        Driver.Press("Account");
        Driver.Press("LoginUI/register");
        TypePair(Name, Password);
        // Changes the field after the request has gone. The login must use the pair that was sent,
        // or it would fail with a password the server does not know.
        Driver.Type("bg/pwd", "second thoughts");
        release();
        Driver.WaitForScene(SceneNames.Hall);
        Assert.Equal(Password, PlayerData._password);
    }

    private void TryReplies(string action, string button, params (string Reply, string Note)[] refusals)
    {
        foreach (var (reply, note) in refusals)
        {
            Web.Reply(action, reply);
            Driver.Press(button);
            ExpectNote(note);
        }

        // These replies have no fixed note, so the only demand is that the screen can be used
        // again.
        foreach (var reply in Garbage.Concat(["", """{"result":"0","id":"1"}"""]))
        {
            Web.Reply(action, reply);
            Driver.Press(button);
            ExpectScreenReleased();
        }
    }

    private void TabAndEnter(int tabs)
    {
        for (var i = 0; i < tabs; i++)
            Driver.PressKey(Key.Tab);
        Driver.PressKey(Key.Enter);
    }

    /// <summary>
    /// The name field must have the focus beforehand. Tab moves on to the password and Enter
    /// submits.
    /// </summary>
    private void TypePair(string name, string password) =>
        Driver.Send(new TextTyped(name), new KeyPressed(Key.Tab), new TextTyped(password), new KeyPressed(Key.Enter));
}
