using System.Runtime.InteropServices;
using CardHall.Desktop.Rendering;
using CardHall.Desktop.Sound;
using CardHall.Engine;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using SDL;
using static SDL.SDL3;

namespace CardHall.Desktop.Windowing;

/// <summary>Runs a world in a window. It goes on while the window is minimised: a turn at the table does not wait.</summary>
public sealed unsafe class FrameLoop(GameWindow window, World world, SdlAudio audio) : IDisposable
{
    // The frames of the launch are still too, but the player is waiting for them.
    private const double LaunchSeconds = 1;

    private readonly Renderer _renderer = new(window.Gl);
    private volatile bool _closed;
    private bool _damaged = true;
    private int _sceneCount;
    private ulong _nextFrameAt;

    /// <summary>Returns when the app quits, the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        while (!_closed && !world.QuitRequested)
        {
            Update();
            Draw();
            SleepUntilNextFrame();
        }
    }

    /// <summary>Takes the window's events and runs a frame of the world.</summary>
    public void Update()
    {
        var (width, height) = window.PixelSize;
        world.Viewport.Resize(width, height);
        for (SDL_Event next; SDL_PollEvent(&next);)
            Handle(next);

        world.RunFrame();
        if (_sceneCount != Stage.SceneCount)
            ProcessMemory.ReturnUnused();
        _sceneCount = Stage.SceneCount;
        audio.Tend();
        window.ShowCursor(world.Input.Cursor);
        _damaged |= world.DrawList.HasChanged;
    }

    /// <summary>Draws and presents the frame if anything looks different, and says whether it did.</summary>
    public bool Draw()
    {
        if (!_damaged || window.IsMinimized)
        {
            if (Clock.Now > LaunchSeconds)
                _renderer.WarmUp(world.Viewport);
            return false;
        }

        _renderer.Draw(world.DrawList, world.Viewport);
        window.Present();
        _damaged = _renderer.IsRough;
        return true;
    }

    public void SleepUntilNextFrame()
    {
        // A late frame is not made up for with a burst of quick ones.
        var now = SDL_GetTicksNS();
        _nextFrameAt = Math.Max(now, _nextFrameAt + (1_000_000_000 / (ulong)Math.Max(1, world.TargetFrameRate)));
        SDL_DelayNS(_nextFrameAt - now);
    }

    public void Dispose() => _renderer.Dispose();

    private void Close(PosixSignalContext signal)
    {
        // A second signal ends the process at once.
        signal.Cancel = !_closed;
        _closed = true;
    }

    private void Handle(in SDL_Event source)
    {
        if (InputEvents.Translate(source, window.PixelDensity) is { } input)
            world.Input.Post(input);

        switch (source.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                world.NotifyFocus(source.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _damaged = true;
                break;
        }
    }
}
