using CardHall.Engine.Services;

namespace CardHall.Engine.Scenes;

/// <summary>Runs the delayed calls and the routines of all components.</summary>
internal sealed class Scheduler
{
    // Frame times are sums of rounded ticks; sixty sixtieths must count as one second.
    private const double Tolerance = 1e-4;

    private readonly List<DelayedCall> _calls = [];
    private readonly List<Routine> _routines = [];

    public static bool IsDue(double time) => Clock.Now + Tolerance >= time;

    public void Add(Routine routine) => _routines.Add(routine);

    public void Add(Component owner, Action callback, float delay, float interval) =>
        _calls.Add(new DelayedCall(owner, callback, interval) { Due = Clock.Now + delay });

    public void Cancel(Component owner, Action? callback)
    {
        foreach (var call in _calls)
            call.IsOver |= call.Owner == owner && (callback is null || call.Callback == callback);
    }

    public void Advance()
    {
        for (int i = 0, count = _calls.Count; i < count; i++)
            _calls[i].RunIfDue();
        _calls.RemoveAll(static call => call.IsOver || !call.Owner.IsAlive);

        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private sealed record DelayedCall(Component Owner, Action Callback, float Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public void RunIfDue()
        {
            if (IsOver || Owner.IsLeaving || !IsDue(Due))
                return;

            IsOver = Interval <= 0;
            // After a stall the missed repeats are dropped rather than run in a burst.
            Due = Due + Interval > Clock.Now ? Due + Interval : Clock.Now + Interval;
            Owner.Guard(Callback);
        }
    }
}
