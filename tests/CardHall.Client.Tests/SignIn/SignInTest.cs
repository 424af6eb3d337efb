using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;

namespace CardHall.Client.Tests.SignIn;

/// <summary>The app at its sign-in screen, with every request passing through a server that the test can script.</summary>
public abstract class SignInTest : ClientTest
{
    protected const string LoginFailed = "Login failed, please try again.";

    /// <summary>Replies that are neither empty nor anything that a screen expects.</summary>
    protected static readonly string[] Garbage = ["<html>", "null", "[]", "7", "{\"result\":", "\0\uffff"];

    protected SignInTest()
    {
        Web = new ScriptedWebServer(Driver.StartBackEnd().BaseUrl);
        Driver.Launch(Web.BaseUrl);
        Driver.ReachSignIn();
    }

    protected ScriptedWebServer Web { get; }

    public override void Dispose()
    {
        base.Dispose();
        Web.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for a note to show, and then to go by itself.</summary>
    protected void ExpectNote(string text)
    {
        Driver.WaitForText(text);
        ExpectScreenReleased();
    }

    protected void ExpectScreenReleased() => Driver.WaitUntil(() => !MessageUI.Instance.IsShowing, seconds: 3);

    protected void AssertNotLogged(params string?[] secrets) =>
        Assert.DoesNotContain(Driver.Log.Lines, line => secrets.Any(secret => line.Contains(secret!, StringComparison.Ordinal)));
}
