using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Tweening;

/// <summary>
/// What tweens and sequences share. One plays from the moment it is made, goes on while its object is hidden, and ends
/// without completing when its object is destroyed.
/// </summary>
public abstract class Timeline
{
    // Lengths are sums of floats; 0.1 and 0.2 must be over after 0.3 seconds.
    private protected const double Tolerance = 1e-4;

    private readonly TweenRunner _runner = World.Current.Tweens;
    private double _advancedAt;
    private bool _backwards;
    private bool _playing;
    private bool _killed;

    private protected Timeline(SceneObject target)
    {
        Target = target;
        Play(backwards: false);
    }

    public SceneObject Target { get; }

    /// <summary>Seconds from start to completion, with delays and loops; infinite for an endless loop.</summary>
    public abstract double Length { get; }

    public float TimeScale { get; set; } = 1;

    public bool IsPlaying => _playing && !IsDead;

    internal bool IsListed { get; set; }

    private protected Action? Completion { get; set; }

    private protected double Elapsed { get; set; }

    private protected virtual bool IsDead => _killed || !Target.IsAlive;

    /// <summary>Ends it for good, where it is and without completing.</summary>
    public void Kill() => _killed = true;

    /// <summary>Holds it where it is.</summary>
    public void Pause() => _playing = false;

    /// <summary>Goes on towards the end, unless it is there already.</summary>
    public void PlayForward()
    {
        if (Elapsed < Length || Elapsed == 0)
            Play(backwards: false);
    }

    internal virtual void KillIfOn(SceneObject target) => _killed |= Target == target;

    internal void Advance()
    {
        if (!IsPlaying)
            return;

        var step = (Clock.Now - _advancedAt) * TimeScale;
        _advancedAt = Clock.Now;
        if (Seek(_backwards ? Elapsed - step : Elapsed + step) || (_backwards && Elapsed == 0))
            Finish();
    }

    /// <summary>Moves to a time that a sequence dictates, and answers whether that was the last move needed.</summary>
    internal bool Follow(double time)
    {
        if (Seek(time))
            Finish();
        return IsDead || time + Tolerance >= Length;
    }

    private protected void Play(bool backwards)
    {
        if (!_playing)
            _advancedAt = Clock.Now;
        (_playing, _backwards) = (true, backwards);
        _runner.Add(this);
    }

    /// <summary>Puts the targets in their state at a time between 0 and <see cref="Length"/>.</summary>
    private protected abstract void Show(double time);

    private protected void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Answers whether the end has been reached going forward.</summary>
    private bool Seek(double time)
    {
        if (IsDead)
            return false;

        var atEnd = !_backwards && time + Tolerance >= Length;
        Elapsed = atEnd ? Length : Math.Clamp(time, 0, Length);
        try
        {
            Show(Elapsed);
        }
        catch (Exception error)
        {
            Kill();
            Report(error);
        }

        return atEnd && !IsDead;
    }

    private void Finish()
    {
        _playing = false;
        if (!_backwards)
            Guard(Completion);
    }

    private void Report(Exception error) => Log.Error($"{GetType().Name} at {Target.Path}: {error}");
}
