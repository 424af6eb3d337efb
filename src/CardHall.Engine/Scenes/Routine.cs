using CardHall.Engine.Services;

namespace CardHall.Engine.Scenes;

/// <summary>Steps that a component takes over several frames. Stopping it runs the steps' pending finally blocks.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private int _steppedInFrame = -1;
    private bool _stepping;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (_owner, _steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        // A routine that stops itself is cleaned up when its step returns.
        if (!_stepping)
            _owner.Guard(_steps.Dispose);
    }

    internal void Advance()
    {
        if (!IsRunning || _owner.IsLeaving || _steppedInFrame == Clock.Frame)
            return;

        _stepping = true;
        var goesOn = TryStep();
        _stepping = false;
        if (!goesOn || !IsRunning)
            Stop();
    }

    private bool TryStep()
    {
        try
        {
            if (!_wait.IsOver)
                return true;
            _steppedInFrame = Clock.Frame;
            if (!_steps.MoveNext())
                return false;
            _wait = _steps.Current;
            return true;
        }
        catch (Exception error)
        {
            _owner.Report(error);
            return false;
        }
    }
}
