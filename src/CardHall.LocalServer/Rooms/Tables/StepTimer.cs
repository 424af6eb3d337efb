namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>The one thing that a table is waiting to do next. Used under the table's lock.</summary>
/// <param name="enter">Runs a step under that lock.</param>
internal sealed class StepTimer(TimeProvider time, double speed, Action<Action> enter)
{
    // A manual clock runs a timer that is due at once inside the call that sets it.
    private static readonly TimeSpan Shortest = TimeSpan.FromMilliseconds(1);

    private ITimer? _timer;
    private long _generation;
    private long _setAt;
    private TimeSpan _wait;

    public int MillisecondsInAll => (int)_wait.TotalMilliseconds;

    public int MillisecondsLeft => (int)Math.Max(0, Math.Ceiling((_wait - time.GetElapsedTime(_setAt)).TotalMilliseconds));

    /// <summary>A wait that the back end's speed shortens.</summary>
    public void AfterPause(TimeSpan pause, Action step) => After(pause / speed, step);

    /// <summary>Replaces whatever was pending.</summary>
    public void After(TimeSpan wait, Action step)
    {
        Cancel();
        var generation = _generation;
        (_setAt, _wait) = (time.GetTimestamp(), wait > Shortest ? wait : Shortest);
        _timer = time.CreateTimer(_ => enter(RunUnlessReplaced), null, _wait, Timeout.InfiniteTimeSpan);

        // A timer can fire, and wait for the lock, while a move that replaces it is being handled.
        void RunUnlessReplaced()
        {
            if (generation == _generation)
                step();
        }
    }

    public void Cancel()
    {
        _generation++;
        _timer?.Dispose();
        _wait = TimeSpan.Zero;
    }
}
