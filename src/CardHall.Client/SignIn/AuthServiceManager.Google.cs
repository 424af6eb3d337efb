/*
 * Runs the Google flows for signing in and for binding an account. Each opens the account chooser,
 * turns the tokens it returns into a credential, and gives that to the authentication service. The
 * outcome goes to the delegate of the flow that began it, with a user on success and null on
 * failure.
 */
using CardHall.Client.Framework;
using CardHall.Client.SignIn.Services;

namespace CardHall.Client.SignIn;

public sealed partial class AuthServiceManager
{
    /// <summary>Is given the <see cref="ServiceUser"/>.</summary>
    public VoidDelegate.WithResult? _googleSignInReuslt;

    /// <summary>Is given the <see cref="ServiceUser"/>.</summary>
    public VoidDelegate.WithResult? _googleBindReuslt;

    public void SigninGoogleAsyncByUI() => ChooseGoogleAccount(SigninGoogleAsyncByUIResult, ReportGoogleSignIn);

    /// <summary>Links a Google account to the service's user, or signs in with it if there is none.</summary>
    public void SigninBindGoogleAsyncByUI() => ChooseGoogleAccount(SigninBindGoogleAsyncByUIResult, ReportGoogleBind);

    /// <summary>
    /// The service itself goes unused here, but asking for it first makes the flow fail before the
    /// chooser opens if there is none.
    /// </summary>
    private void ChooseGoogleAccount(GoogleSignInChooser.GoogleSignInOk chosen, VoidDelegate.WithResult report) =>
        WithService(report, _ =>
        {
            // Set before the chooser starts, because both flows share this one delegate and it
            // decides whether the tokens sign in or bind.
            _googleLoginDemo.GoogleSignInOkDele = chosen;
            _googleLoginDemo.OnSignIn();
        });

    private void SigninGoogleAsyncByUIResult(string state, string? IdToken, string? AccessToken)
    {
        if (WasChosen(state, ReportGoogleSignIn))
            SigninGoogleAsync(IdToken ?? "", AccessToken ?? "");
    }

    private void SigninBindGoogleAsyncByUIResult(string state, string? IdToken, string? AccessToken)
    {
        if (WasChosen(state, ReportGoogleBind))
            BingGoogle(IdToken ?? "", AccessToken ?? "");
    }

    /// <summary>
    /// Any state other than "1" ends the flow here with a failure report, so the callers go on only
    /// with a chosen account.
    /// </summary>
    private bool WasChosen(string state, VoidDelegate.WithResult report)
    {
        if (state == Succeeded)
            return true;
        DebugLog("Google SignIn Failed!");
        report(Failed, null);
        return false;
    }

    private void SigninGoogleAsync(string googleIdToken, string googleAccessToken) =>
        SignInWithCredential(new GoogleCredential(googleIdToken, googleAccessToken), ReportGoogleSignIn);

    private void BingGoogle(string googleIdToken, string googleAccessToken)
    {
        DebugLog("start Bind Google~");
        var credential = new GoogleCredential(googleIdToken, googleAccessToken);
        // Also true when the service is missing; the sign-in path then reports the failure.
        if (_auth?.CurrentUser is null)
        {
            SignInWithCredential(credential, ReportGoogleBind);
            return;
        }

        _auth.LinkAsync(credential).ThenOnMainThread(task =>
        {
            var user = UserOf(task, "LinkWithCredentialAsync");
            if (user is not null)
                DebugLog($"Credential linked successfully: {user.DisplayName}");
            ReportUser(ReportGoogleBind, user);
        });
    }

    /// <summary>
    /// Shared with the Facebook login and with binding when no user is signed in, hence the report
    /// parameter.
    /// </summary>
    private void SignInWithCredential(Credential credential, VoidDelegate.WithResult report) =>
        WithService(report, auth => auth.SignInAsync(credential).ThenOnMainThread(task =>
        {
            var user = UserOf(task, "SignInWithCredentialAsync");
            if (user is not null)
                DebugLog($"User signed in successfully: {user.DisplayName}");
            // Success hands over the service's current user, not the task's result; if there is no
            // current user by then, the flow reports "0".
            var current = user is null ? null : auth.CurrentUser;
            if (current is not null)
                DebugLog($"Name{current.DisplayName}");
            ReportUser(report, current);
        }));

    private void ReportGoogleSignIn(string code, object? param) => _googleSignInReuslt?.Invoke(code, param);

    private void ReportGoogleBind(string code, object? param) => _googleBindReuslt?.Invoke(code, param);
}
