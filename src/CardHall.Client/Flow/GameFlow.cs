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
        var shell = VTGameManager.Instance.Owner;
        shell.GetOrAdd<GameFlow>();
        shell.GetOrAdd<LobbyLink>();
        SceneRoutes.Enter(GameData._nextSceneName);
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
}
