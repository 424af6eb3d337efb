using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources.Updating;

public sealed partial class Updater
{
    private const float NearlyLoaded = 0.8f;

    private static readonly string[] SearchFolders =
        ["Controller", "Dll", "Material", "Other", "Prefab", "Scene", "ScriptableObject", "TextAsset", "UI", "Games"];

    private void OnComplete()
    {
        // Should the pack fail, trying again begins with what the folder holds by then.
        _step = Step.Versions;

        // Every download of the queue is in place by now, so nothing of this start will finish a partial file that is left.
        if (!Attempt(UpdatePack) || !Attempt(() => RemoveAll(Download.IsPartial)))
            return;

        _completed = true;
        Report("Update completed", 1);
        if (VersionStore.ReadVersion(SavedList) is > 0 and var version)
            OnVersion($"Files Version: v{App.Version}res{version}");

        if (GameData._isFirstUpdate && GameData._isTwiceUpdate)
            MessageUI.Instance.ShowClickPanel("This update need restart the game.", Quit, showCancelBtn: false, cancel: null);
        else
            StartRoutine(LoadGameScene());
    }

    private void UpdatePack()
    {
        if (!enableVFS || !_store.LoadPack())
            return;
        if (_downloader.Queue.Count > 0)
            OnMessage("Update local version information");
        if (_downloader.Queue is not [{ Entry.name: Pack }, ..])
            _store.RebuildPack();
    }

    private IEnumerable<Wait> LoadGameScene()
    {
        OnMessage("Initializing");
        BundleManager.RuntimeMode = !development;
        var initialization = BundleManager.Initialize();
        yield return initialization.Completion;
        GameData._isFirstUpdate = true;
        if (initialization.Error is { } error)
        {
            GiveUp(error);
            yield break;
        }

        foreach (var folder in SearchFolders)
            BundleManager.AddSearchPath($"Assets/HotUpdateResources/{folder}");
        Report("Load the game scene", 0);

        // This routine ends with its scene, so the host is started by the load itself.
        var load = BundleManager.LoadScene(gameScene);
        load.Completed += _scriptHost.Run;
        while (!load.IsDone)
        {
            OnProgress(load.Progress >= NearlyLoaded ? 1 : load.Progress);
            yield return Wait.Frame;
        }

        if (load.Error is not null)
            GiveUp(load.Error);
    }

    private void GiveUp(string error) => AskOrQuit(
        "Tip", $"Initialization exception error：{error.TrimEnd('.')}.Please contact technical support.", "Confirm", Quit);
}
