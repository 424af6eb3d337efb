/*
 * Swaps the first screen for the download panel once the bundle downloader reports a start, then
 * mirrors its progress in a bar and two labels. The swap and the refresh both run from the
 * per-frame check, which does nothing until a downloader exists.
 */
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Shell;

/// <summary>The first screen, which gives way to a download panel as soon as game bundles are being fetched.</summary>
public sealed class RootManager : Component
{
    public SceneObject? _firstScreen;
    public SceneObject? _processRoot;
    public Text barStringProgress = null!;
    public ScrollBar bar = null!;
    public Text allPackageProgressNum = null!;

    /// <summary>
    /// Null until the first refresh, so the first values are written whatever they are.
    /// </summary>
    private (int Percent, int Done, int All)? _shown;

    /// <summary>
    /// Set on waking, which must come before the shell manager's initialization, since that calls
    /// ShowFirstScreen through it.
    /// </summary>
    public static RootManager _init { get; private set; } = null!;

    public void ShowFirstScreen() => _firstScreen?.SetActive(true);

    public void ShowADProcess()
    {
        _firstScreen?.SetActive(false);
        _processRoot?.SetActive(true);
    }

    protected override void OnWake() => _init = this;

    protected override void OnFrame()
    {
        if (_processRoot is null || ResourcesManager.Instance._abDownLoader is not { } download)
            return;
        if (!_processRoot.IsActive && download._startDown)
            ShowADProcess();

        // Used as a percentage: 45 with 3 of 8 bundles done gives a bar size of 0.45, "45 %" and
        // "3 / 8".
        var now = (Percent: (int)download.m_DownloadedBytes, Done: download.m_NumOfDowloadedAB, All: download.m_AmountOfAB);
        if (!_processRoot.IsActive || now == _shown)
            return;
        _shown = now;
        bar.Size = now.Percent / 100f;
        barStringProgress.Value = $"{now.Percent} %";
        allPackageProgressNum.Value = $"{now.Done} / {now.All}";
    }
}
