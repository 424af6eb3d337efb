using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Flow;

/// <summary>Takes the steps between the screens that no screen takes itself. It lives beside the shell manager.</summary>
public sealed class GameFlow : Component
{
    private int _sceneCount;

    /// <summary>Enters the sign-in scene. The script host calls it after every update: at start-up and after a log-out.</summary>
    public static void Start()
    {
        VTGameManager.Instance.Owner.GetOrAdd<GameFlow>();
        SceneRoutes.Enter(GameData._nextSceneName);
    }

    protected override void OnWake()
    {
        Owner.Add<LobbyLink>().Joined += CheckGameBundles;
        Owner.Add<RoomNotices>();
    }

    protected override void OnFrame()
    {
        if (_sceneCount == Stage.SceneCount)
            return;
        _sceneCount = Stage.SceneCount;

        // Signing in and joining a room leave their note up, and from here on the bar shows the progress.
        if (SceneNames.IsLoading(Stage.SceneName))
            MessageUI.Instance.CloseWaiting();
    }

    // After the lobby's notes, which would otherwise wait behind the download prompt.
    private static void CheckGameBundles()
    {
        if (ABDownMono._init._assetsInfoArrayString.Length > 0 && !VTGameManager.Instance.NeedUpdateGameAB())
            VTGameManager.Instance.CheckGameABOk();
    }
}
