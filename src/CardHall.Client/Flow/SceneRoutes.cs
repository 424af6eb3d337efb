using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Flow;

/// <summary>Where a scene comes from, and where the player goes if it cannot be loaded.</summary>
public static class SceneRoutes
{
    public static SceneLoad Enter(string scene)
    {
        var isUpdated = scene == SceneNames.LoginHF || Stage.SceneName == SceneNames.LoadingHF;
        var load = isUpdated ? BundleManager.LoadScene(scene) : Stage.Load(scene);
        VTGameManager.Instance.StartRoutine(Watch(load));
        return load;
    }

    private static IEnumerable<Wait> Watch(SceneLoad load)
    {
        yield return Wait.Until(() => load.IsDone);
        if (load.Error is not null)
            Recover(load.Name);
    }

    private static void Recover(string failed)
    {
        if (SceneNames.IsLogin(failed) || SceneNames.IsHall(failed))
        {
            VTGameManager.Instance.ShowFatalPanel();
            return;
        }

        // It was a table, and the hall has already linked its room.
        VTMainControl.Instance._netWorkManager?.Do_SSDisChildGameConnect();
        Notes.Tell("GameNotStart", () =>
        {
            GameData._nextSceneName = SceneNames.Hall;
            Stage.Load(SceneNames.Loading);
        });
    }
}
