using CardHall.Client.Framework;
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.SignIn;

/// <summary>
/// Stands between the screens and the sign-in services. A caller installs the result delegate of a flow and then starts it;
/// the delegate gets "1" or "0" on the main thread. It lives for the whole run, so it also watches the back key.
/// </summary>
public sealed partial class AuthServiceManager : Component
{
    public const string Succeeded = "1";
    public const string Failed = "0";

    private const int MaxLogSize = 16382;

    /// <summary>Null until the first scene has woken.</summary>
    public static AuthServiceManager? _init;

    /// <summary>A label that mirrors the log.</summary>
    public Text? _logT;

    public GoogleSignInChooser _googleLoginDemo = null!;

    /// <summary>Is given the <see cref="ServiceUser"/>, also after a phone verification.</summary>
    public VoidDelegate.WithResult? _anonymouslySignInReuslt;

    private IAuthService? _auth;
    private DependencyStatus dependencyStatus = DependencyStatus.Unavailable;
    private ServiceUser? _loggedUser;
    private string _logText = "";

    /// <summary><see cref="_init"/>, for code that only runs after start-up.</summary>
    public static AuthServiceManager Instance => _init ?? throw new InvalidOperationException("The app has not started.");

    public void Initialization()
    {
        App.Service<IAuthService>().CheckDependenciesAsync().ThenOnMainThread(check =>
        {
            dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
            if (dependencyStatus == DependencyStatus.Available)
                InitializeAuthService();
            else
                Log.Error($"Could not resolve the authentication service's dependencies: {dependencyStatus}");
        });
        FaceBookSignin.Init();
    }

    public void SignOut()
    {
        DebugLog("Signing out.");
        _auth?.SignOut();
    }

    public void SigninAnonymouslyAsyncByUI()
    {
        DebugLog("Attempting to sign anonymously...");
        WithService(ReportSignIn, auth => auth.SignInAnonymouslyAsync().ThenOnMainThread(HandleSignInWithUser));
    }

    /// <summary>Never give it a user id or a token: either signs a player in.</summary>
    public void DebugLog(string line)
    {
        Log.Info(line);
        _logText += line + "\n";
        while (_logText.Length > MaxLogSize)
            _logText = _logText[(_logText.IndexOf('\n', StringComparison.Ordinal) + 1)..];
        _logT?.Value = _logText;
    }

    protected override void OnWake()
    {
        _init = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (InputRouter.BackPressed)
            App.Quit();
    }

    protected override void OnDestroy()
    {
        _auth?.StateChanged -= AuthStateChanged;
        _auth?.IdTokenChanged -= IdTokenChanged;
        _auth = null;
    }

    private void InitializeAuthService()
    {
        DebugLog("Setting up the authentication service");
        _auth = App.Service<IAuthService>();
        _auth.StateChanged += AuthStateChanged;
        _auth.IdTokenChanged += IdTokenChanged;
        AuthStateChanged();
    }

    private void AuthStateChanged() => Loom.DispatchToMainThread(() =>
    {
        var user = _auth?.CurrentUser;
        if (user == _loggedUser)
            return;
        DebugLog(user is null ? $"Signed out {_loggedUser?.DisplayName}" : $"Signed in {user.DisplayName}");
        _loggedUser = user;
    });

    private void IdTokenChanged() => Loom.DispatchToMainThread(() => DebugLog("The id token changed."));

    /// <summary>Callers wait for an outcome, so a flow that cannot start fails at once.</summary>
    private void WithService(VoidDelegate.WithResult report, Action<IAuthService> flow)
    {
        if (_auth is { } auth)
        {
            flow(auth);
            return;
        }

        DebugLog("The authentication service is not ready.");
        report(Failed, null);
    }

    private void HandleSignInWithUser(Task<ServiceUser> task)
    {
        var user = UserOf(task, "Sign-in");
        if (user is not null)
            DebugLog($"{user.DisplayName} signed in");
        ReportUser(ReportSignIn, user);
    }

    private ServiceUser? UserOf(Task<ServiceUser> task, string operation)
    {
        if (task.IsCompletedSuccessfully)
            return task.Result;
        DebugLog(task.Exception is { } error
            ? $"{operation} encountered an error: {error.GetBaseException().Message}"
            : $"{operation} was canceled.");
        return null;
    }

    private static void ReportUser(VoidDelegate.WithResult report, ServiceUser? user) =>
        report(user is null ? Failed : Succeeded, user);

    // The delegates are read only when an outcome arrives, so the one installed last gets it.
    private void ReportSignIn(string code, object? param) => _anonymouslySignInReuslt?.Invoke(code, param);
}
