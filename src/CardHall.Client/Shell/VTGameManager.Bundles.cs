using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Client.Resources.GameBundles;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Shell;

// The user's side of the game-bundle download.
public sealed partial class VTGameManager
{
    private const string BundlesUnknown = "0";
    private const string BundlesComplete = "1";
    private const string BundlesFailed = "-1";

    public VoidDelegate.WithVoid? _startDownAssetsDele;
    public VoidDelegate.WithVoid? _endDownAssetsDele;

    private static string BundleRoot => HTTPServerBase.GameAsetsRootURL + ABDownMono._resRootURL;

    private static AssetBundleDownloader Downloader
    {
        get
        {
            ResourcesManager.Instance.InitDownLoadAB(ABDownMono._init._assetsInfoArrayString, BundleRoot);
            return ResourcesManager.Instance._abDownLoader!;
        }
    }

    /// <summary>Whether bundles must be downloaded or a download is running. A download that is due is offered.</summary>
    public bool NeedUpdateGameAB()
    {
        // Before the comparison, which would change the selection of a running download.
        if (NoteRunningDownload())
            return true;

        var needed = Downloader.IsNeedDown();
        if (!needed)
            GameData._checkNetResOK = BundlesComplete;
        else if (GameData._checkNetResOK == BundlesFailed)
            OfferDownload("reconfirmDownRes", UpdateGameAB);
        else if (GameData._checkNetResOK == BundlesUnknown)
            OfferDownload("confirmDownRes", UpdateGameAB);
        return needed;
    }

    /// <summary>Whether every recorded bundle is on disk and loads. If not, a new download of all is offered.</summary>
    public bool CheckGameABOk()
    {
        var sound = ResourcesManager.Instance.CheckABIsOK();
        if (!sound)
            OfferDownload("downResHasErr", ForceDownLoadAB);
        return sound;
    }

    /// <summary>Downloads the bundles that the last check selected.</summary>
    public void UpdateGameAB() => Download(ResourcesManager.Instance.StartDownLoadAB);

    public void ForceDownLoadAB() => Download(ResourcesManager.Instance.StartForceDownLoadAB);

    public void UpdateGameABRes()
    {
        GameData._checkNetResOK = Downloader.m_Error.Length == 0 ? BundlesComplete : BundlesFailed;
        _endDownAssetsDele?.Invoke();
    }

    private static void OfferDownload(string key, Action confirm) =>
        MessageUI.Instance.ShowClickPanel(HallStringManager.GetString(key) + ABDownMono._init._assetsSize, confirm, true, null);

    private static void NoteDownload() => Notes.Wait("isDowning", Notes.WarningSeconds);

    private static bool NoteRunningDownload()
    {
        if (Downloader._startDown)
            NoteDownload();
        return Downloader._startDown;
    }

    private void Download(Action start)
    {
        Log.Info($"更新游戏资源的根地址: {BundleRoot}");
        if (NoteRunningDownload())
            return;
        if (ABDownMono._init._assetsInfoArrayString.Length == 0)
        {
            UpdateGameABRes();
            return;
        }

        NoteDownload();
        ResourcesManager.Instance._abDownResDele = UpdateGameABRes;
        start();
        _startDownAssetsDele?.Invoke();
    }
}
