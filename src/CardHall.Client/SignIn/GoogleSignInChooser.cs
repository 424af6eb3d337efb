using CardHall.Client.SignIn.Services;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.SignIn;

/// <summary>Runs the Google account chooser and tells one delegate, on the main thread, how it ended.</summary>
public sealed class GoogleSignInChooser : Component
{
    private const int StatusLinesKept = 5;

    public string webClientId = "";
    public GoogleSignInOk? GoogleSignInOkDele;

    private readonly List<string> messages = [];
    private GoogleSignInConfiguration configuration = null!;

    /// <param name="state">"1" with the two tokens, or "0" without.</param>
    public delegate void GoogleSignInOk(string state, string? IdToken, string? AccessToken);

    /// <summary>The last few status lines, oldest first.</summary>
    public IReadOnlyList<string> Messages => messages;

    private static IGoogleSignIn Google => App.Service<IGoogleSignIn>();

    public void OnSignIn() => Run("Calling SignIn", Google.SignInAsync(configuration));

    public void OnSignInSilently() => Run("Calling SignIn Silently", Google.SignInSilentlyAsync(configuration));

    public void OnGamesSignIn() =>
        Run("Calling Games SignIn", Google.SignInAsync(configuration with { UseGameSignIn = true, RequestIdToken = false }));

    public void OnSignOut()
    {
        AddStatusText("Calling SignOut");
        Google.SignOut();
    }

    public void OnDisconnect()
    {
        AddStatusText("Calling Disconnect");
        Google.Disconnect();
    }

    protected override void OnWake() => configuration = new GoogleSignInConfiguration(webClientId, RequestIdToken: true);

    private static string Describe(Exception error) => error is GoogleSignInException known
        ? $"Got Error: {known.Status} {known.Message}"
        : $"Got Unexpected Exception?!?{error}";

    private void Run(string status, Task<GoogleUser> signIn)
    {
        AddStatusText(status);
        signIn.ThenOnMainThread(OnAuthenticationFinished);
    }

    private void OnAuthenticationFinished(Task<GoogleUser> task)
    {
        if (task.IsCompletedSuccessfully)
        {
            AddStatusText($"Welcome: {task.Result.DisplayName}!");
            GoogleSignInOkDele?.Invoke(AuthServiceManager.Succeeded, task.Result.IdToken, task.Result.AuthCode);
            return;
        }

        foreach (var line in task.Exception?.InnerExceptions.Select(Describe) ?? ["Canceled"])
            AddStatusText(line);
        GoogleSignInOkDele?.Invoke(AuthServiceManager.Failed, null, null);
    }

    private void AddStatusText(string line)
    {
        if (messages.Count == StatusLinesKept)
            messages.RemoveAt(0);
        messages.Add(line);
    }
}
