namespace CardHall.Client.SignIn.Services;

/// <summary>The authentication service. Its tasks, events and callbacks may complete on any thread.</summary>
public interface IAuthService
{
    event Action? StateChanged;

    event Action? IdTokenChanged;

    ServiceUser? CurrentUser { get; }

    Task<DependencyStatus> CheckDependenciesAsync();

    Task<ServiceUser> SignInAnonymouslyAsync();

    Task<ServiceUser> SignInAsync(Credential credential);

    /// <summary>As <see cref="SignInAsync"/>, and fetches the user's profile from the credential's provider too.</summary>
    Task<ServiceUser> SignInAndFetchProfileAsync(Credential credential);

    /// <summary>Links the credential to <see cref="CurrentUser"/>.</summary>
    Task<ServiceUser> LinkAsync(Credential credential);

    /// <param name="timeout">How long the service tries to verify the number without the player typing the code.</param>
    void VerifyPhoneNumber(string number, TimeSpan timeout, PhoneVerification callbacks);

    void SignOut();
}

public enum DependencyStatus
{
    Unavailable,
    Available,
}

/// <param name="UserId">Signs its player in all by itself, so it is as secret as a password.</param>
public sealed record ServiceUser(string UserId, string DisplayName)
{
    public override string ToString() => DisplayName;
}

public abstract record Credential
{
    // A record would print its tokens.
    public sealed override string ToString() => GetType().Name;
}

public sealed record GoogleCredential(string IdToken, string AuthCode) : Credential;

public sealed record FacebookCredential(string AccessToken) : Credential;

public sealed record PhoneCredential(string VerificationId, string Code) : Credential;

/// <param name="CodeSent">Is given the verification id.</param>
/// <param name="Failed">Is given the error text.</param>
/// <param name="Completed">The number was verified without the player's help.</param>
public sealed record PhoneVerification(
    Action<string> CodeSent, Action<string> Failed, Action TimedOut, Action<Credential> Completed);
