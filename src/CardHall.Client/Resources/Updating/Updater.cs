/*
 * Runs a resumable content check as a routine and keeps its position in _step. OnStart wires up
 * the downloader and the network monitor, sets the paths and calls StartUpdate, which starts
 * Checking. That routine copies the built-in files if needed, fetches the server's list, queues
 * what is new and asks the player before downloading. The downloader's Finished event, or a check
 * that finds nothing to fetch, leads to OnComplete, which loads the game scene. Until _completed
 * is set, focus and network changes go through Resume to pick the work up again.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Resources.Updating;

/// <summary>
/// Brings the downloadable content up to date with the content server, then loads the game scene. It runs on every start and
/// after a log-out. A check that is interrupted, by a change of focus or of the network, is taken up again at its step.
/// </summary>
public sealed partial class Updater : Component, IUpdateListener, IReachabilityListener
{
    /// <summary>The content server's root, ending with "/".</summary>
    public string baseURL = "";

    public string gameScene = "Game.xml";
    public bool enableVFS = true;
    public bool development;

    /// <summary>
    /// StartUpdate leaves this as it is, so a restarted check skips the steps already done. Only
    /// OnClear sets it back to Wait.
    /// </summary>
    private Step _step;
    private Downloader _downloader = null!;
    private ReachabilityMonitor _monitor = null!;
    private ScriptHost _scriptHost = null!;
    private VersionStore _store = null!;
    private string _platform = "";
    private string _savePath = "";
    private IReadOnlyList<FileEntry> _versions = [];
    /// <summary>
    /// Set from a network change until Resume or OnClear. Meanwhile OnFocus does nothing, so
    /// regaining focus cannot close the network dialog and go on without an answer.
    /// </summary>
    private bool _reachabilityChanged;
    private Routine? _checking;

    // From here on nothing may restart the check or the download: the completion would run twice.
    private bool _completed;

    public enum Step
    {
        Wait,
        Copy,
        Coping,
        Versions,
        /// <summary>
        /// The queue is filled but the player has not agreed yet. A check restarted here only
        /// repeats the offer.
        /// </summary>
        Prepared,
        Download,
    }

    public IUpdateListener? listener { get; set; }

    private bool IsInterruptible => _step != Step.Wait && !_completed;

    public void StartUpdate()
    {
        listener?.OnStart();
        // Two checks at once would write the same files and both move _step.
        _checking?.Stop();
        _completed = false;
        _checking = StartRoutine(Checking());
    }

    public void Clear()
    {
        var box = MessageBox.Show("tip", "After clearing the data, all data needs to be downloaded again", "Clear", "Quit");
        box.Answered += ok =>
        {
            if (ok)
                OnClear();
        };
    }

    public void OnClear()
    {
        OnMessage("Clear down.");
        OnProgress(0);
        // The check and the queue end before the folder is deleted. With _step at Wait, the next
        // StartUpdate creates the folder again and begins with the copy.
        _checking?.Stop();
        _downloader.Clear();
        (_versions, _store, _reachabilityChanged, _step) = ([], NewStore(), false, Step.Wait);
        BundleManager.Clear();
        listener?.OnClear();
        if (Directory.Exists(_savePath))
            Directory.Delete(_savePath, recursive: true);
    }

    public void Quit() => App.Quit();

    public string GetDownloadURL(string filename) => $"{baseURL}{_platform}/{filename}";

    public string GetBasePath() => $"{(OperatingSystem.IsWindows() ? "file:///" : "file://")}{App.StreamingPath}/";

    public void AddDownload(FileEntry entry) =>
        _downloader.Add(new Download(GetDownloadURL(entry.name), _savePath + entry.name, entry));

    void IUpdateListener.OnStart() => listener?.OnStart();

    public void OnMessage(string text) => listener?.OnMessage(text);

    public void OnProgress(float fraction) => listener?.OnProgress(fraction);

    public void OnVersion(string text) => listener?.OnVersion(text);

    public void OnUpdate(long done, long total, float speed)
    {
        OnMessage($"Downloading...{SizeText.Of(done)}/{SizeText.Of(total)}, speed：{SizeText.OfSpeed(speed)}");
        // The cast comes before the division, which would otherwise be between integers: 50 of 200
        // gives 0.25, not 0.
        OnProgress((float)done / total);
    }

    public void OnReachablityChanged(Reachability reachability)
    {
        if (!IsInterruptible)
            return;

        _reachabilityChanged = true;
        _downloader.Stop();
        _checking?.Stop();
        if (reachability == Reachability.Reachable)
            Resume();
        else
            AskOrQuit("Tip!", "Error net，Please make sure the phone is connected to the Internet.", "Confirm", Resume);
    }

    protected override void OnWake()
    {
        _scriptHost = Stage.FindAll<ScriptHost>()[^1];
        _scriptHost.Enabled = false;
        // The host must outlive this scene, because the game scene's load calls its Run on
        // completion.
        _scriptHost.Owner.KeepAcrossScenes();
        development = VTMainControl._isDevMode;
        baseURL = ServerBaseValue.AssetsDownloadURL;
    }

    protected override void OnStart()
    {
        _downloader = Owner.Require<Downloader>();
        _downloader.Progressed += OnUpdate;
        _downloader.Finished += OnComplete;
        // The step stays at Download, so a retry restarts the queue without a new check.
        _downloader.Failed += error => AskOrQuit("Tip", $"Download error：{error}", "Retry", _downloader.Start);
        _downloader.SaveFailed += error => OfferFileRetry(error, _downloader.Start);
        _monitor = Owner.Require<ReachabilityMonitor>();
        _monitor.Listener = this;

        // File names are appended directly, so the path must end with a slash. NewStore reads it
        // and therefore comes after.
        BundleManager.UpdatePath = _savePath = $"{App.DataPath}/{DataFolder.Updates}/";
        _store = NewStore();
        _platform = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "";
        StartUpdate();
    }

    protected override void OnFocus(bool focused)
    {
        if (_reachabilityChanged || !IsInterruptible)
            return;
        if (focused)
            Resume();
        else
            _downloader.Stop();
    }

    protected override void OnDestroy() => MessageBox.CloseAll();

    /// <summary>Shows a dialog, in place of any open one, whose other answer quits.</summary>
    private static void AskOrQuit(string title, string text, string ok, Action accepted)
    {
        MessageBox.CloseAll();
        MessageBox.Show(title, text, ok, "Quit").Answered += isOk => (isOk ? accepted : App.Quit)();
    }

    private void Resume()
    {
        _reachabilityChanged = false;
        MessageBox.CloseAll();
        // A download goes on with its queue; any other step needs its routine started anew.
        if (_step == Step.Download)
            _downloader.Start();
        else
            StartUpdate();
    }
}
