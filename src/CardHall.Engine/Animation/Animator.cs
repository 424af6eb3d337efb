/*
 * Keeps a clock for the current state of a controller and applies that state's tracks to the
 * owner's objects. In each frame OnFrame advances the time, shows the pose and then takes the
 * first transition that is due. Every change of state goes through Enter, which sets the time back
 * to 0.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Animation;

/// <summary>Plays the states of a controller on its object and the objects below it.</summary>
public class Animator : Component
{
    /// <summary>
    /// Holds only values set on this animator; the controller's own first values stay untouched.
    /// </summary>
    private readonly Dictionary<string, int> _integers = [];
    private AnimationState? _state;
    private double _advancedAt;
    private double _time;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            _integers.Clear();
            // The first state in the file's order is the starting one; without a controller the
            // state becomes null.
            Enter(value?.States.GetAt(0).Value);
        }
    }

    public float TimeScale { get; set; } = 1;

    /// <summary>The name of the state that is playing, or resting at its end.</summary>
    public string? State => _state?.Name;

    /// <summary>Plays a state from its beginning.</summary>
    public void Play(string state)
    {
        if (Controller?.States.GetValueOrDefault(state) is { } found)
            Enter(found);
        else
            Log.Warning($"The animator at {Owner.Path} has no state \"{state}\".");
    }

    public int GetInteger(string parameter) =>
        _integers.TryGetValue(parameter, out var value) ? value : Controller?.Parameters.GetValueOrDefault(parameter) ?? 0;

    /// <summary>Transitions look at the parameters once a frame.</summary>
    public void SetInteger(string parameter, int value)
    {
        if (Controller?.Parameters.ContainsKey(parameter) == true)
            _integers[parameter] = value;
        else
            Log.Warning($"The animator at {Owner.Path} has no parameter \"{parameter}\".");
    }

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        if (_state is null)
            return;

        _time += (Clock.Now - _advancedAt) * TimeScale;
        Show();
        foreach (var transition in _state.Transitions)
        {
            // Time is not wrapped here, so a looping state too can leave by a transition without a
            // parameter once its first round is over. A parameter is not reset by the transition
            // it triggers.
            if (transition.Parameter is { } parameter ? GetInteger(parameter) == transition.Value : _time >= _state.Length)
            {
                Play(transition.To);
                return;
            }
        }
    }

    private void Enter(AnimationState? state)
    {
        (_state, _time) = (state, 0);
        if (IsRunning)
            Show();
    }

    private void Show()
    {
        // Restarting the clock here, also from OnEnable, keeps the time spent disabled out of the
        // animation.
        _advancedAt = Clock.Now;
        if (_state is null)
            return;

        // At time 5 in a state of length 2, a loop shows 1, while any other state passes 5 and its
        // tracks rest on their last keys. The length test avoids a remainder by 0.
        var time = (float)(_state is { Loops: true, Length: > 0 } ? _time % _state.Length : _time);
        foreach (var track in _state.Tracks)
            track.Apply(Owner, time);
    }
}
