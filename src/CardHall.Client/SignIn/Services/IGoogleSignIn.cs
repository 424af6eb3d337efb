namespace CardHall.Client.SignIn.Services;

/// <summary>The Google account chooser. A task is cancelled when the player backs out, and may complete on any thread.</summary>
public interface IGoogleSignIn
{
    Task<GoogleUser> SignInAsync(GoogleSignInConfiguration configuration);

    /// <summary>Signs in with the account chosen last, without asking.</summary>
    Task<GoogleUser> SignInSilentlyAsync(GoogleSignInConfiguration configuration);

    void SignOut();

    /// <summary>Signs out and withdraws the app's access to the account.</summary>
    void Disconnect();
}

public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestIdToken, bool UseGameSignIn = false);

public sealed record GoogleUser(string DisplayName, string IdToken, string AuthCode)
{
    public override string ToString() => DisplayName;
}

public sealed class GoogleSignInException(int status, string message) : Exception(message)
{
    public int Status => status;
}
