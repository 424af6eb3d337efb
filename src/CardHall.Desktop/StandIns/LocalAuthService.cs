/*
 * Signs users in locally, deriving each user's id from the installation and a subject such as
 * "google/" plus the token. Anonymous sign-in, credentials and linking all end in Admit, which
 * builds the user and passes it to ChangeUser. ChangeUser, which SignOut also calls, is the one
 * place that sets CurrentUser and raises the two events.
 */
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

/// <summary>Stands in for the authentication service. An installation has one guest, and a user per test account.</summary>
public sealed class LocalAuthService(Installation installation) : IAuthService
{
    private const string NoTextMessages = "A desktop sends no text messages.";

    public event Action? StateChanged;

    public event Action? IdTokenChanged;

    /// <summary>
    /// Null while nobody is signed in.
    /// </summary>
    public ServiceUser? CurrentUser { get; private set; }

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<ServiceUser> SignInAnonymouslyAsync() => Admit("guest", "Guest");

    /// <summary>
    /// The prefix keeps equal tokens of different providers apart. Any other credential gives a
    /// failed task rather than a direct throw, and leaves CurrentUser as it was.
    /// </summary>
    public Task<ServiceUser> SignInAsync(Credential credential) => credential switch
    {
        GoogleCredential google => Admit($"google/{google.IdToken}", "Google test account"),
        FacebookCredential facebook => Admit($"facebook/{facebook.AccessToken}", "Facebook test account"),
        _ => Task.FromException<ServiceUser>(new NotSupportedException(NoTextMessages)),
    };

    public Task<ServiceUser> SignInAndFetchProfileAsync(Credential credential) => SignInAsync(credential);

    /// <summary>The linked user goes by the credential's id, so a later sign-in with it finds the bound account.</summary>
    public Task<ServiceUser> LinkAsync(Credential credential) => SignInAsync(credential);

    /// <summary>
    /// Reports the failure before it returns; the number and the timeout play no part.
    /// </summary>
    public void VerifyPhoneNumber(string number, TimeSpan timeout, PhoneVerification callbacks) =>
        callbacks.Failed(NoTextMessages);

    public void SignOut() => ChangeUser(null);

    private Task<ServiceUser> Admit(string subject, string displayName)
    {
        var user = new ServiceUser(installation.IdFor($"user/{subject}"), displayName);
        // The event handlers run here, before the caller receives the finished task.
        ChangeUser(user);
        return Task.FromResult(user);
    }

    private void ChangeUser(ServiceUser? user)
    {
        // Signing out when nobody is signed in therefore raises no events.
        if (user == CurrentUser)
            return;
        // Set before the events, so that a handler reading CurrentUser sees the new user.
        CurrentUser = user;
        StateChanged?.Invoke();
        IdTokenChanged?.Invoke();
    }
}
