using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tweening;

/// <summary>
/// Tweens, waits and calls on one time line, played once. However long a frame is, no step is skipped, none runs out of
/// order and no time is lost between them. Give a tween its delay and loops before adding it.
/// </summary>
public sealed class Sequence(SceneObject owner) : Timeline(owner)
{
    private readonly List<Step> _steps = [];
    private double _lastStart;
    private double _end;

    public override double Length => _end;

    /// <summary>Plays a tween, or another sequence, after everything so far.</summary>
    public Sequence Append(Timeline step)
    {
        _lastStart = _end;
        return Join(step);
    }

    /// <summary>Plays a tween, or another sequence, together with the one appended last.</summary>
    public Sequence Join(Timeline step)
    {
        step.Pause();
        _steps.Add(new Step(_lastStart, step, null));
        _end = Math.Max(_end, _lastStart + step.Length);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = _end;
        _end += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Calls back when everything so far has ended.</summary>
    public Sequence Call(Action callback)
    {
        _lastStart = _end;
        _steps.Add(new Step(_end, null, callback));
        return this;
    }

    /// <summary>Adds a call for when the whole sequence has ended.</summary>
    public Sequence Then(Action completion)
    {
        Completion += completion;
        return this;
    }

    internal override void KillIfOn(SceneObject target)
    {
        base.KillIfOn(target);
        foreach (var step in _steps)
            step.Motion?.KillIfOn(target);
    }

    private protected override void Show(double time)
    {
        // A call may kill the sequence.
        for (var i = 0; i < _steps.Count && _steps[i].Start <= time + Tolerance && !IsDead; i++)
        {
            var step = _steps[i];
            if (step.IsOver)
                continue;
            step.IsOver = step.Motion?.Follow(time - step.Start) ?? true;
            Guard(step.Callback);
        }
    }

    private sealed record Step(double Start, Timeline? Motion, Action? Callback)
    {
        public bool IsOver { get; set; }
    }
}
