/*
 * Shows a tip with the progress of a download while it runs. DownLoadAsset starts a routine that
 * keeps rewriting the text and makes the tip visible; DownLoadAssetFinish hides it and takes both
 * methods off VTGameManager's download delegates, so they follow no further download unless they
 * are added again.
 */
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

// The tip that shows the progress of a game-bundle download.
public sealed partial class HallUIManager
{
    private const double ProgressInterval = 0.1;

    private SceneObject _downAssetsTipRoot => field ??= Owner.Child("HallUI/DownAssetsTipRoot");

    private Text _downAssetsTip => _downAssetsTipRoot.Child<Text>("googleAdTip");

    public void DownLoadAsset()
    {
        StartRoutine(ShowDownloadProgress());
        _downAssetsTipRoot.SetActive(true);
    }

    public void DownLoadAssetFinish()
    {
        StopFollowingDownloads();
        _downAssetsTipRoot.SetActive(false);
    }

    /// <summary>
    /// Nothing here stops the routine from outside: it ends by itself at the first check that finds
    /// no downloader or finds _startDown false.
    /// </summary>
    private IEnumerable<Wait> ShowDownloadProgress()
    {
        while (ResourcesManager.Instance._abDownLoader is { _startDown: true } download)
        {
            _downAssetsTip.Value = $"{HallStringManager.GetString("isDowningRes")}{(int)download.downloadedBytes} %";
            yield return Wait.Seconds(ProgressInterval);
        }
    }

    private void StopFollowingDownloads()
    {
        // While the game quits, VTGameManager.Instance is not touched and the handlers stay
        // attached.
        if (QuitGameControl.IsQuitGame)
            return;
        VTGameManager.Instance._startDownAssetsDele -= DownLoadAsset;
        VTGameManager.Instance._endDownAssetsDele -= DownLoadAssetFinish;
    }
}
