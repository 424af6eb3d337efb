using CardHall.Engine.Bundles;
using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.Space;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Engine;

/// <summary>
/// The running engine. A process has one at a time, and the static facades (<see cref="Stage"/>, <see cref="Clock"/>,
/// <see cref="App"/>, <see cref="Settings"/>) speak to it. Whoever creates it calls <see cref="RunFrame"/> from that thread.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    public World(Host host)
    {
        current = this;
        Host = host;
        Clock = new FrameClock(host.Time);
        RemoveDrafts(host.DataPath, host.Time);
        Settings = new SettingsFile(Path.Combine(host.DataPath, DataFolder.Settings));
        BuiltIn = new AssetStore(new FolderSource(host.ContentPath));
        Input = new InputRouter(Canvases, Space, Viewport);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public Host Host { get; }

    /// <summary>The thread that runs the frames; only it may touch scene objects.</summary>
    public Thread MainThread { get; } = Thread.CurrentThread;

    public Viewport Viewport { get; } = new();

    public InputRouter Input { get; }

    /// <summary>What the last frame shows.</summary>
    public DrawList DrawList { get; } = new();

    public bool QuitRequested { get; internal set; }

    public int TargetFrameRate { get; internal set; } = 60;

    internal FrameClock Clock { get; }

    internal SettingsFile Settings { get; }

    internal AssetStore BuiltIn { get; }

    internal BundleManager.State Bundles { get; } = new();

    internal SceneGraph Graph { get; } = new();

    internal SceneLoader Loader { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal CanvasStack Canvases { get; } = new();

    internal SpaceScene Space { get; } = new();

    internal LinePictures LinePictures { get; } = new();

    internal Orientation Orientation { get; set; } = Orientation.Landscape;

    public void RunFrame()
    {
        Clock.Tick();
        Loader.Advance();
        Graph.StartNewComponents();
        Input.Dispatch();
        Graph.RunFrame();
        Scheduler.Advance();
        Tweens.Advance();
        // Whatever was shown during this frame, even by an object that is going, starts before it is first drawn.
        Graph.StartNewComponents();
        Graph.CarryOutDestruction();
        Graph.StartNewComponents();
        Canvases.Arrange();
        Input.Refresh();
        DrawList.Begin();
        Space.Draw(DrawList.Space);
        Canvases.Draw(DrawList, Viewport);
    }

    public void NotifyFocus(bool focused)
    {
        if (!focused)
            Input.CancelPress();
        Graph.Notify(focused ? Hook.FocusGained : Hook.FocusLost);
    }

    public void NotifyPause(bool paused) => Graph.Notify(paused ? Hook.Paused : Hook.Resumed);

    /// <summary>Tells every component that the app quits, then destroys all objects.</summary>
    public void Dispose()
    {
        Graph.Notify(Hook.Quit);
        Graph.DestroyNow(Graph.Roots);
    }

    /// <summary>
    /// Removes the drafts that a kill left at the top of the data folder. Its own files (the settings, the key, the game bundles
    /// and their record) lie there; its folders are the updater's, which clears its own, and perhaps a local back end's. The
    /// folder may hold the user's files too, and another start in it may be writing a draft at this moment: only a name that
    /// <see cref="AtomicFile"/> gives its drafts, on a file that nobody writes any more, is taken.
    /// </summary>
    private static void RemoveDrafts(string dataPath, TimeProvider time)
    {
        try
        {
            Leftovers.Remove(dataPath, SearchOption.TopDirectoryOnly, AtomicFile.IsDraft, time);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Warning($"The drafts left in the data folder could not be removed: {error.Message}");
        }
    }
}
