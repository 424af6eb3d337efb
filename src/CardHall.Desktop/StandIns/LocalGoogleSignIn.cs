/*
 * Lets the player pick a test account in a dialog and remembers it, so that a silent sign-in can
 * return the same user later in the run. SignOut and Disconnect both forget the choice, after
 * which a silent sign-in fails until the dialog is used again.
 */
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

/// <summary>Stands in for the Google account chooser, with the test accounts that its dialog lists.</summary>
public sealed class LocalGoogleSignIn(Installation installation) : IGoogleSignIn
{
    private const int SignInRequired = 4;

    private GoogleUser? _chosen;

    public Task<GoogleUser> SignInAsync(GoogleSignInConfiguration configuration)
    {
        // Finished by the dialog's answer. Cancelling makes the awaiting caller see a cancelled
        // task and leaves an earlier _chosen in place. On success _chosen is assigned before the
        // task completes, so a continuation can already sign in silently.
        var outcome = new TaskCompletionSource<GoogleUser>();
        StandInDialog.Open("GoogleChooser", account =>
        {
            if (account is null)
                outcome.SetCanceled();
            else
                outcome.SetResult(_chosen = UserOf(account));
        });
        return outcome.Task;
    }

    public Task<GoogleUser> SignInSilentlyAsync(GoogleSignInConfiguration configuration) => _chosen is { } user
        ? Task.FromResult(user)
        : Task.FromException<GoogleUser>(new GoogleSignInException(SignInRequired, "No account has been chosen."));

    public void SignOut() => _chosen = null;

    public void Disconnect() => SignOut();

    /// <summary>
    /// The account's name goes into both strings, which keeps the test accounts apart.
    /// </summary>
    private GoogleUser UserOf(string account) =>
        new(account, installation.IdFor($"google/token/{account}"), installation.IdFor($"google/code/{account}"));
}
