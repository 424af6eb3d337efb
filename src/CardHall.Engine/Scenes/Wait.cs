using CardHall.Engine.Services;

namespace CardHall.Engine.Scenes;

/// <summary>What a routine yields between its steps. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    private readonly double _until;
    private readonly Func<bool>? _condition;

    private Wait(double until, Func<bool>? condition) => (_until, _condition) = (until, condition);

    public static Wait Frame => default;

    internal bool IsOver => Scheduler.IsDue(_until) && (_condition?.Invoke() ?? true);

    public static Wait Seconds(double seconds) => new(Clock.Now + seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
