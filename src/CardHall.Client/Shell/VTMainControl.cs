/*
 * Starts the client: it copies the launch settings into static fields, prepares the main-thread
 * dispatcher and then hands control to the shell manager. That order matters, because the
 * manager's set-up leads to the base-data request, which reads the channel set here.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Lobby;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Shell;

/// <summary>Where the client begins: the root component of the first scene.</summary>
public sealed partial class VTMainControl : MainControl<VTMainControl>
{
    /// <summary>
    /// Null until the marginal modules are set up, so log-out reaches it with a null check.
    /// </summary>
    public NetWorkManager? _netWorkManager { get; private set; }

    protected override void OnStart()
    {
        base.OnStart();
        Apply(App.Service<LaunchSettings>());
        Loom.Init();
        VTGameManager.Instance.Initialization(Owner, true);
    }

    protected override void IniMarginalModules()
    {
        base.IniMarginalModules();
        _netWorkManager = new SceneObject(nameof(NetWorkManager), Owner).Add<NetWorkManager>();
        _netWorkManager.Initialization();
    }

    private static void Apply(LaunchSettings launch)
    {
        _isDevMode = launch.Development;
        _baseURLPath = launch.BaseUrl;
        // Joined without a separator, so the base address must end in a slash.
        _baseURL = _baseURLPath + "api/gameupdate/get";
        _channelID = launch.Channel;
        _appVersion = App.Version;
        HttpServerModule.methodRootURL = launch.GameHost;
        // Only a null bundle address falls back to the base address; an empty one is kept.
        HTTPServerBase.GameAsetsRootURL = launch.BundleUrl ?? launch.BaseUrl;
        App.TargetFrameRate = launch.FrameRate;
    }
}
