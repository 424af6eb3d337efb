using CardHall.Client.Framework;
using CardHall.Client.Resources.GameBundles;

namespace CardHall.Client.Resources;

public sealed partial class ResourcesManager
{
    /// <summary>Null until <see cref="InitDownLoadAB"/>.</summary>
    public AssetBundleDownloader? _abDownLoader;

    /// <summary>Null until a download has ended or the bundles have been checked.</summary>
    public AssetBundleLoader? _abLoader;

    /// <summary>Called when a download ends, before the loader reads the new record.</summary>
    public VoidDelegate.WithVoid? _abDownResDele;

    private AssetBundleDownloader Downloader =>
        _abDownLoader ?? throw new InvalidOperationException($"{nameof(InitDownLoadAB)} comes before any download.");

    /// <summary>Creates the downloader. Later calls do nothing: the first list and path stay.</summary>
    public void InitDownLoadAB(string assetBundleInfo, string serverPath) =>
        _abDownLoader ??= new AssetBundleDownloader(assetBundleInfo, serverPath) { FinishDownloadDelegate = DownLoadABRes };

    public void StartDownLoadAB() => StartRoutine(Downloader.StartDownload());

    public void StartForceDownLoadAB()
    {
        Downloader.AssetBudlesForForceUpdate();
        StartDownLoadAB();
    }

    public void DownLoadABRes()
    {
        _abDownResDele?.Invoke();
        LoadRecord();
    }

    /// <summary>Whether every recorded bundle is on disk and opens.</summary>
    public bool CheckABIsOK() => (_abLoader ?? LoadRecord()).CheckAssetBundleOK();

    /// <summary>Fetches the bundle of a scene's name, unless it is cached, and loads the scene from it.</summary>
    public void GetSceneByName(string sceneName) => StartRoutine(NetworkScene.Load(sceneName));

    private AssetBundleLoader LoadRecord()
    {
        _abLoader ??= new AssetBundleLoader();
        _abLoader.init();
        return _abLoader;
    }
}
