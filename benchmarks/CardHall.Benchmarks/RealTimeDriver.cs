using System.Diagnostics;
using CardHall.Desktop.Sound;
using CardHall.Desktop.Windowing;
using CardHall.Engine.Scenes;

namespace CardHall.Benchmarks;

/// <param name="Own">The milliseconds of the update and the draw list.</param>
/// <param name="Whole">The milliseconds until the frame was presented, or was found to need no drawing.</param>
/// <param name="Allocated">The managed bytes that the main thread took.</param>
internal readonly record struct FrameSample(double Own, double Whole, bool IsDrawn, long Allocated);

/// <summary>Plays the client on the system's clock, through the executable's frame loop, and times every frame.</summary>
internal sealed class RealTimeDriver : ClientDriver
{
    private readonly FrameLoop _loop;
    private readonly Stopwatch _running = Stopwatch.StartNew();
    private readonly List<FrameSample> _frames = [];

    public RealTimeDriver(string folder, GameWindow window, SdlAudio audio)
        : base(folder, TimeProvider.System, audio)
    {
        _loop = new FrameLoop(window, World, audio);
        FrameTime = 1.0 / World.TargetFrameRate;
    }

    public double Now => _running.Elapsed.TotalSeconds;

    public override void Frame()
    {
        _loop.SleepUntilNextFrame();
        var (allocated, began) = (GC.GetAllocatedBytesForCurrentThread(), Now);
        _loop.Update();
        var updated = Now;
        var isDrawn = _loop.Draw();
        var ended = Now;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        _frames.Add(new FrameSample((updated - began) * 1000, (ended - began) * 1000, isDrawn, allocated));
    }

    /// <summary>The frames that something takes.</summary>
    public List<FrameSample> Record(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }
}
