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
        Notes.Wait("fb_do_signin", NoteSeconds);
        Bridge._anonymouslySignInReuslt = AnonymousSignInResult;
        Bridge.SigninAnonymouslyAsyncByUI();
    }

    public void GoogleSignIn()
    {
        Notes.Wait("fb_do_signin", NoteSeconds);
        Bridge._googleSignInReuslt = GoogleSignInResult;
        Bridge.SigninGoogleAsyncByUI();
    }

    private void AnonymousSignInResult(string code, object? res) => ContinueWithServiceUser(code, res, "Anonymous");

    private void GoogleSignInResult(string code, object? res) => ContinueWithServiceUser(code, res, "Google");

    private void ContinueWithServiceUser(string code, object? res, string signInType)
    {
        // The bridge outlives this screen, and an automatic login may have left it while a chooser was open.
        if (!IsAlive)
            return;

        if (code == AuthServiceManager.Succeeded && res is ServiceUser user)
        {
            DoSignInByAuthService(user.UserId, signInType);
            return;
        }

        Notes.Wait(_loginErr, NoteSeconds);
        Bridge.SignOut();
    }

    private void DoSignInByAuthService(string userId, string signInType) =>
        this.Request(() => HttpServerModule.DoSignInAction(userId, signInType, Channel, Version), DoSignInResultByAuthService);

    private void DoSignInResultByAuthService(string data)
    {
        if (data.Length > 0)
        {
            LogInWithIssuedAccount(data);
            return;
        }

        Notes.Warn(_loginErr, NoteSeconds);
        Bridge.SignOut();
    }

    private void LogInWithIssuedAccount(string data)
    {
        if (JsonReply.Read<UserNamePwd>(data) is { } account)
            LogInAs(account.userName, account.pwd);
    }

    /// <summary>The account issued to a service's user or a mobile number. The field names are the JSON keys.</summary>
    public sealed class UserNamePwd
    {
        public string userName = "";
        public string pwd = "";
    }
}
