namespace CardHall.Client.SignIn.Services;

/// <summary>The Facebook kit. Its callbacks may run on any thread.</summary>
public interface IFacebookService
{
    string AppId { get; }

    string GraphApiVersion { get; }

    /// <summary>Null while nobody is logged in.</summary>
    FacebookAccessToken? AccessToken { get; }

    /// <param name="visibilityChanged">Is told whether the game is still shown when a page of the kit opens or closes.</param>
    void Initialize(Action completed, Action<bool> visibilityChanged);

    void GetAppLink(Action<AppLink> completed);

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> completed);

    void ShareLink(Uri link, string title, string description, Uri? picture, Action<FacebookResult> completed);

    /// <summary>Reads from the graph.</summary>
    void Query(string query, Action<FacebookResult> completed);
}

public sealed record FacebookAccessToken(string UserId, string Token)
{
    public override string ToString() => nameof(FacebookAccessToken);
}

/// <param name="Raw">The answer as it came. It may hold ids and tokens.</param>
public sealed record FacebookResult(string Raw = "", bool Cancelled = false, string Error = "", string? PostId = null);

public sealed record AppLink(string Url = "", string TargetUrl = "", string Ref = "");
