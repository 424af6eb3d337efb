namespace CardHall.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Runs the steps up to their first wait now, and the rest in later frames. The routine stops when the object is
    /// hidden or destroyed, and takes no step once its destruction has been asked for; on a hidden object it does not begin.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps.GetEnumerator());
        if (!IsAlive || !Owner.IsShown)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(old => !old.IsRunning);
        _routines.Add(routine);
        World.Current.Scheduler.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAllRoutines()
    {
        if (_routines is not { Count: > 0 })
            return;
        foreach (var routine in _routines.ToArray())
            routine.Stop();
    }

    /// <summary>
    /// Calls back after a time, even if the object is hidden by then, unless the component has been destroyed or is being
    /// destroyed.
    /// </summary>
    public void CallAfter(float seconds, Action callback) => World.Current.Scheduler.Add(this, callback, seconds, interval: 0);

    /// <inheritdoc cref="CallAfter"/>
    public void CallRepeating(float firstAfter, float interval, Action callback) =>
        World.Current.Scheduler.Add(this, callback, firstAfter, interval);

    /// <summary>Cancels this component's pending calls: those of one callback, or all of them.</summary>
    public void CancelCalls(Action? callback = null) => World.Current.Scheduler.Cancel(this, callback);
}
