using CardHall.Engine.Services;

namespace CardHall.Engine.Scenes;

/// <summary>
/// Behaviour on a scene object. The engine calls the hooks on the main thread; an error in one is logged with the
/// object's path and the frame goes on.
/// </summary>
public abstract partial class Component
{
    private bool _running;
    private bool _waking;
    private bool _isDoomed;
    private (int Frame, string? Message) _lastingFault;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>The component's own switch. A disabled component gets no frame calls, and draws and catches nothing.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Sync();
        }
    } = true;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether it is enabled and its object is shown.</summary>
    public bool IsRunning => _running;

    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>
    /// Whether it has been destroyed, or its destruction has been asked for: from then on it runs no delayed call and no step
    /// of a routine, even in the rest of the frame, for what it left for later belongs to something that is over.
    /// </summary>
    internal bool IsLeaving => !IsAlive || _isDoomed || Owner.IsGoing;

    /// <summary>Removes the component from its object at the end of the frame.</summary>
    public void Destroy()
    {
        _isDoomed = true;
        World.Current.Graph.Doom(this);
    }

    /// <summary>Runs a callback on this component's behalf, logging an error instead of raising it.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Attach(SceneObject owner) => Owner = owner;

    /// <summary>Brings the life cycle in line with the switches. A hook may flip them again, so each step looks anew.</summary>
    internal void Sync()
    {
        // What the wake hook flips is taken up once it has returned: nothing is enabled while it is still being set up.
        if (_waking)
            return;
        if (IsAlive && Owner.IsShown && !IsAwake)
        {
            IsAwake = _waking = true;
            World.Current.Graph.Admit(this);
            Call(Hook.Wake);
            _waking = false;
        }

        if (!Owner.IsShown)
            StopAllRoutines();

        var running = IsAlive && Enabled && Owner.IsShown;
        if (running == _running)
            return;
        _running = running;
        if (running && !HasStarted)
            World.Current.Graph.AwaitStart(this);
        Call(running ? Hook.Enable : Hook.Disable);
    }

    internal void End()
    {
        if (!IsAlive)
            return;

        Enabled = false;
        if (IsAwake)
            Call(Hook.Destroy);
        IsAlive = false;
        StopAllRoutines();
    }

    internal void Call(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error) when (hook == Hook.Frame)
        {
            ReportOnce(error);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    internal void Report(Exception error) => Log.Error($"{GetType().Name} at {Owner.Path}: {error}");

    /// <summary>For work that every frame does anew: a fault that lasts is logged when it begins.</summary>
    internal void ReportOnce(Exception error)
    {
        if (error.Message != _lastingFault.Message || Clock.Frame > _lastingFault.Frame + 1)
            Report(error);
        _lastingFault = (Clock.Frame, error.Message);
    }

    /// <summary>Once, when the object is first shown. In a loaded scene every component wakes before any starts.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame call and before it is first drawn.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of its life, if it ever woke.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>When the app quits, before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Frame: OnFrame(); break;
            case Hook.Wake: OnWake(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
        }
    }
}
