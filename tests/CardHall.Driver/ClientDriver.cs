using CardHall.Client.Shell;
using CardHall.Desktop;
using CardHall.Engine;
using CardHall.Engine.Audio;
using CardHall.Engine.Scenes;
using CardHall.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace CardHall.Driver;

/// <summary>
/// Runs the real client without a window, on a manual clock. The client keeps process-wide state, so a process has one
/// driver. The world begins empty; <see cref="Launch"/> starts the app in it.
/// </summary>
public partial class ClientDriver : IDisposable
{
    private readonly OtherThreads _otherThreads = new();
    private OffscreenDisplay? _display;

    public ClientDriver(string folder)
        : this(folder, null, null)
    {
    }

    /// <summary>For a driver with another clock than the manual one, or with real sound.</summary>
    protected ClientDriver(string folder, TimeProvider? clock, IAudioOutput? audio)
    {
        Folder = folder;
        World = new World(ClientHost.Create(Settings, Path.Combine(folder, "client"), clock ?? Time, Machine, audio ?? Machine));
    }

    /// <summary>Holds the client's data folder and the back end's.</summary>
    public string Folder { get; }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 7, 12, 0, 0, TimeSpan.Zero));

    public LaunchSettings Settings { get; } = new();

    public RecordingMachine Machine { get; } = new();

    public LogRecorder Log { get; } = new();

    public World World { get; }

    public LocalBackEnd? BackEnd { get; private set; }

    /// <summary>What the back end printed, one-time passwords among it.</summary>
    public StringWriter Terminal { get; } = new();

    /// <summary>The game time of one frame, in seconds.</summary>
    public double FrameTime { get; set; } = 0.02;

    public OffscreenDisplay Display => _display ??= new OffscreenDisplay();

    /// <summary>Starts the local back end on the driver's clock.</summary>
    public LocalBackEnd StartBackEnd(Func<LocalBackEndOptions, LocalBackEndOptions>? adjust = null)
    {
        var options = new LocalBackEndOptions
        {
            DataFolder = Path.Combine(Folder, "server"),
            ContentFolder = ClientHost.ContentPath,
            Seed = 1,
            Time = World.Host.Time,
            Terminal = Terminal,
        };
        return BackEnd = LocalBackEnd.StartAsync(adjust?.Invoke(options) ?? options).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Starts the app against a base server; without one, against the local back end, which is started if need be.
    /// </summary>
    public void Launch(string? baseUrl = null)
    {
        Settings.BaseUrl = baseUrl ?? (BackEnd ?? StartBackEnd()).BaseUrl;
        Stage.Load(ClientHost.FirstScene);
        WaitForScene(ClientHost.FirstScene);
    }

    /// <summary>Lets the other threads finish, moves the clock on by one frame's time and runs that frame.</summary>
    public virtual void Frame()
    {
        LetOtherThreadsRun();

        // Timers fire inside Advance, and must do so off the main thread as real ones do.
        Task.Run(() => Time.Advance(TimeSpan.FromSeconds(FrameTime))).GetAwaiter().GetResult();
        World.RunFrame();
    }

    /// <summary>
    /// Lets the other threads finish what they are doing, and runs no frame: what they hand to the main thread waits for the
    /// next one.
    /// </summary>
    public void LetOtherThreadsRun() => _otherThreads.WaitUntilAsleep();

    /// <summary>Runs frames for so much game time.</summary>
    public void Advance(double seconds)
    {
        for (var left = Math.Ceiling(Math.Round(seconds / FrameTime, 6)); left > 0; left--)
            Frame();
    }

    /// <summary>Runs frames until the condition holds, for at most so much game time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var left = seconds; !condition(); left -= FrameTime)
        {
            if (left <= 0)
                return false;
            Frame();
        }

        return true;
    }

    public void WaitForScene(params string[] names) =>
        WaitUntil(() => names.Contains(Stage.SceneName), what: $"the scene {string.Join(" or ", names)}");

    /// <summary>Saves what the screen shows as "artifacts/screens/name.png".</summary>
    public void Screenshot(string name)
    {
        World.RunFrame();
        OffscreenDisplay.Save(Display.Capture(World), name);
    }

    public void Dispose()
    {
        _display?.Dispose();
        World.Dispose();
        Log.Dispose();
        BackEnd?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _otherThreads.Dispose();
        GC.SuppressFinalize(this);
    }

    private DriverException Failure(string what) => new(
        $"{what}.\nScene: {Stage.SceneName}\nOn screen: {string.Join(" | ", VisibleTexts())}\n"
        + $"Log ends with:\n  {string.Join("\n  ", Log.Lines.TakeLast(8))}");
}
