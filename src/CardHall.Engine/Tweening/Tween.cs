using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tweening;

/// <summary>
/// Takes one value to a goal over time; <see cref="Tweens"/> makes them. The start value is read when the tween begins:
/// after its delay, or at its place in a sequence.
/// </summary>
public sealed class Tween : Timeline
{
    /// <summary>The number of passes of a loop that never ends.</summary>
    public const int Forever = -1;

    private readonly Func<Vector4> _read;
    private readonly Action<Vector4> _write;
    private readonly Vector4 _goal;
    private readonly double _seconds;
    private (Vector4 From, Vector4 To)? _way;
    private Ease _ease = Ease.OutQuad;
    private LoopKind _loop;
    private double _passes = 1;
    private double _delay;
    private bool _relative;

    internal Tween(SceneObject target, Func<Vector4> read, Action<Vector4> write, Vector4 goal, float seconds)
        : base(target) => (_read, _write, _goal, _seconds) = (read, write, goal, Math.Max(seconds, 0));

    public override double Length => _delay + (_seconds > 0 ? _seconds * _passes : 0);

    /// <summary>The component that holds the value, if the object itself does not.</summary>
    internal Component? Holder { get; init; }

    /// <summary>Whether the values are degrees that reach their goal by at most half a turn.</summary>
    internal bool TurnsShortWay { get; init; }

    private protected override bool IsDead => base.IsDead || Holder is { IsAlive: false };

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Waits before the first pass.</summary>
    public Tween WithDelay(float seconds)
    {
        _delay = Math.Max(seconds, 0);
        return this;
    }

    /// <param name="passes">How often it plays in all, at least once; or <see cref="Forever"/>.</param>
    public Tween WithLoops(int passes, LoopKind kind = LoopKind.Restart)
    {
        (_passes, _loop) = (passes < 0 ? double.PositiveInfinity : Math.Max(passes, 1), kind);
        return this;
    }

    /// <summary>Takes the goal as an amount to add to the start value.</summary>
    public Tween Relative()
    {
        _relative = true;
        return this;
    }

    /// <summary>Adds a call for when the last pass has ended.</summary>
    public Tween Then(Action completion)
    {
        Completion += completion;
        return this;
    }

    /// <summary>Runs back to the start value and rests there, without completing.</summary>
    public void PlayBackwards() => Play(backwards: true);

    /// <summary>Plays again from the first start value, delay included.</summary>
    public void Restart()
    {
        if (IsDead)
            return;

        Rewind();
        Play(backwards: false);
    }

    /// <summary>Stops and puts the start value back, even after a kill.</summary>
    public void Rewind()
    {
        Pause();
        Elapsed = 0;
        if (_way is { } way)
            _write(way.From);
    }

    private protected override void Show(double time)
    {
        if (_way is null && time + Tolerance < _delay)
            return;

        var (from, to) = _way ??= Plan(_read());
        var share = ShareAt(time - _delay);
        _write(share == 1 ? to : from + ((to - from) * share));
    }

    private (Vector4 From, Vector4 To) Plan(Vector4 start)
    {
        if (_relative)
            return (start, start + _goal);
        // Whole turns are moved into the start, so that the tween still ends on the very angles it was given.
        return (TurnsShortWay ? start + (Vector4.Round((_goal - start) / 360) * 360) : start, _goal);
    }

    private float ShareAt(double time)
    {
        if (_seconds == 0)
            return time + Tolerance < 0 ? 0 : 1;

        var progress = time + Tolerance >= Length - _delay ? _passes : Math.Max(time, 0) / _seconds;
        var pass = Math.Min(Math.Floor(progress), _passes - 1);
        var within = (float)(progress - pass);
        return _loop switch
        {
            LoopKind.Yoyo when pass % 2 == 1 => _ease.At(1 - within),
            LoopKind.Incremental => (float)pass + _ease.At(within),
            _ => _ease.At(within),
        };
    }
}
