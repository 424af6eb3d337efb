using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Client.SignIn.Services;
using HttpServer;
using static CardHall.Client.Net.Web.NetSocketIDString;

namespace CardHall.Client.SignIn;

// The replies of these routes carry a password: none may be logged.
public sealed partial class LoginManager
{
    private static AuthServiceManager Bridge => AuthServiceManager.Instance;

    public void AnonymousSignIn()
    {
        var attempt = BeginAttempt();
        Notes.Wait("fb_do_signin", NoteSeconds);
        Bridge._anonymouslySignInReuslt = (code, res) => AnonymousSignInResult(attempt, code, res);
        Bridge.SigninAnonymouslyAsyncByUI();
    }

    public void GoogleSignIn()
    {
        var attempt = BeginAttempt();
        Notes.Wait("fb_do_signin", NoteSeconds);
        Bridge._googleSignInReuslt = (code, res) => GoogleSignInResult(attempt, code, res);
        Bridge.SigninGoogleAsyncByUI();
    }

    private void AnonymousSignInResult(int attempt, string code, object? res) =>
        ContinueWithServiceUser(attempt, code, res, "Anonymous");

    private void GoogleSignInResult(int attempt, string code, object? res) =>
        ContinueWithServiceUser(attempt, code, res, "Google");

    /// <returns>Whether the server was asked for the service user's account.</returns>
    private bool ContinueWithServiceUser(int attempt, string code, object? res, string signInType)
    {
        // The bridge outlives this screen. The service user of a route that the player has left is not signed out: it may
        // be the one of the route he chose since.
        if (!IsAlive || !IsCurrent(attempt))
            return false;

        if (code == AuthServiceManager.Succeeded && res is ServiceUser user)
        {
            DoSignInByAuthService(attempt, user.UserId, signInType);
            return true;
        }

        Notes.Wait(_loginErr, NoteSeconds);
        Bridge.SignOut();
        return false;
    }

    private void DoSignInByAuthService(int attempt, string userId, string signInType) => this.Request(
        () => HttpServerModule.DoSignInAction(userId, signInType, Channel, Version),
        data => DoSignInResultByAuthService(attempt, data));

    private void DoSignInResultByAuthService(int attempt, string data)
    {
        if (!IsCurrent(attempt))
            return;

        if (data.Length > 0)
        {
            LogInWithIssuedAccount(attempt, data);
            return;
        }

        Notes.Warn(_loginErr, NoteSeconds);
        Bridge.SignOut();
    }

    private void LogInWithIssuedAccount(int attempt, string data)
    {
        if (JsonReply.Read<UserNamePwd>(data) is { } account)
            LogInAs(attempt, account.userName, account.pwd);
    }

    /// <summary>The account issued to a service's user or a mobile number. The field names are the JSON keys.</summary>
    public sealed class UserNamePwd
    {
        public string userName = "";
        public string pwd = "";
    }
}
