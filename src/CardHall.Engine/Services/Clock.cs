namespace CardHall.Engine.Services;

/// <summary>Game time. It stands still within a frame.</summary>
public static class Clock
{
    /// <summary>The source of all time, for wall-clock dates, time-outs and timers on other threads.</summary>
    public static TimeProvider Provider => World.Current.Host.Time;

    /// <summary>Seconds since the world began.</summary>
    public static double Now => World.Current.Clock.Now;

    /// <summary>Seconds since the previous frame.</summary>
    public static float Delta => World.Current.Clock.Delta;

    public static int Frame => World.Current.Clock.Frame;
}

internal sealed class FrameClock(TimeProvider time)
{
    private readonly long _origin = time.GetTimestamp();

    public double Now { get; private set; }

    public float Delta { get; private set; }

    public int Frame { get; private set; }

    public void Tick()
    {
        var now = time.GetElapsedTime(_origin).TotalSeconds;
        Delta = (float)(now - Now);
        Now = now;
        Frame++;
    }
}
