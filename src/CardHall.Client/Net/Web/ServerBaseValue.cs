/*
 * Serves the server addresses from one Roots copy shared by all threads. Each property goes
 * through Current, which fills the copy from GameData._gameBaseData; until that is stored, reading
 * and setting both throw. Setters change the copy alone, and base data stored later does not
 * replace it.
 */
using CardHall.Client.Shell;

namespace HttpServer;

/// <summary>The server roots. They are copied from the base data once, at their first use after it has been stored.</summary>
public static class ServerBaseValue
{
    private static Roots? copied;

    public static string ServerRootURL
    {
        get => Current._serverRootURL;
        set => Current._serverRootURL = value;
    }

    public static string AdminServerRootURL
    {
        get => Current._adminServerRootURL;
        set => Current._adminServerRootURL = value;
    }

    public static string AssetsDownloadURL
    {
        get => Current._assetsDownloadURL;
        set => Current._assetsDownloadURL = value;
    }

    /// <summary>
    /// Workers may race here: several may build a Roots, but only one is published and all receive
    /// it. A copy once made still serves if the base data becomes null.
    /// </summary>
    private static Roots Current =>
        GameData._gameBaseData is { } data
            ? LazyInitializer.EnsureInitialized(ref copied, () => new Roots(data))
            : copied ?? throw new InvalidOperationException("The server roots are not known before the base data has come.");

    private sealed class Roots(GameBaseData data)
    {
        public string _serverRootURL = data._auth_serverPath;
        public string _adminServerRootURL = data._main_serverPath;
        public string _assetsDownloadURL = data._asset_updatePath;
    }
}

public static class ServerBaseStaticString
{
    /// <summary>
    /// The only method FetchAsync accepts, in any letter case; another makes GetHtml return the
    /// empty text.
    /// </summary>
    public const string _GET = "GET";
    public const string _POST = "POST";
}
