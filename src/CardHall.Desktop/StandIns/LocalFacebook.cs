/*
 * Answers the calls of the Facebook kit with fixed or locally derived results. Only the login
 * waits for the player, through a dialog; the other methods call back before they return. The
 * login sets AccessToken, which Query reads for the profile's id.
 */
using System.Text.Json;
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

/// <summary>Stands in for the Facebook kit, with one test account that has no friends and cannot post.</summary>
public sealed class LocalFacebook(Installation installation) : IFacebookService
{
    public string AppId => "local";

    public string GraphApiVersion => "none";

    /// <summary>
    /// Null before the first login, and again after a cancelled one.
    /// </summary>
    public FacebookAccessToken? AccessToken { get; private set; }

    public void Initialize(Action completed, Action<bool> visibilityChanged) => completed();

    public void GetAppLink(Action<AppLink> completed) => completed(new AppLink());

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> completed) =>
        StandInDialog.Open("FacebookLogin", account =>
        {
            // Stored before the callback runs, so that completed can already read it. Cancelling
            // also discards the token of an earlier login.
            AccessToken = account is null ? null : new(installation.IdFor("facebook/user"), installation.IdFor("facebook/token"));
            completed(new FacebookResult(Cancelled: account is null));
        });

    public void ShareLink(Uri link, string title, string description, Uri? picture, Action<FacebookResult> completed) =>
        completed(new FacebookResult(Error: "A test account cannot post."));

    /// <summary>
    /// A query such as "me?fields=name" gets the profile, whose id is null without a token.
    /// Anything else, "me/friends" included, gets an empty list. The comparison is case-sensitive.
    /// </summary>
    public void Query(string query, Action<FacebookResult> completed) => completed(new FacebookResult(
        query.StartsWith("me?", StringComparison.Ordinal)
            ? JsonSerializer.Serialize(new { id = AccessToken?.UserId, name = "Facebook test account" })
            : """{"data":[]}"""));
}
