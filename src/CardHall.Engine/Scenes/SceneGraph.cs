/*
 * Keeps components in the order they woke and calls their frame and notification hooks in that
 * order, after running the starts queued separately. Doom only queues a destruction and
 * CarryOutDestruction performs it, so a hook can ask for one while the list is being walked.
 */
namespace CardHall.Engine.Scenes;

/// <summary>The living objects, and the order in which their components are called.</summary>
internal sealed class SceneGraph
{
    private readonly List<Component> _awake = [];
    private readonly Queue<Component> _starting = [];
    private readonly Queue<SceneObject> _doomedObjects = [];
    private readonly Queue<Component> _doomedComponents = [];

    public List<SceneObject> Roots { get; } = [];

    public int DoomedCount => _doomedObjects.Count + _doomedComponents.Count;

    public void Admit(Component component) => _awake.Add(component);

    public void AwaitStart(Component component) => _starting.Enqueue(component);

    public void Doom(SceneObject target) => _doomedObjects.Enqueue(target);

    public void Doom(Component target) => _doomedComponents.Enqueue(target);

    public void StartNewComponents()
    {
        while (_starting.TryDequeue(out var component))
        {
            // One that was switched off meanwhile queues again when it is next enabled.
            if (component.HasStarted || !component.IsRunning)
                continue;
            // Set before the hook runs, so that a component switching itself off and on inside it
            // does not queue a second start.
            component.HasStarted = true;
            component.Call(Hook.Start);
        }
    }

    public void RunFrame()
    {
        StartNewComponents();
        // Counts by index because a hook may admit components during the walk; one that has not
        // started is passed over until a later frame.
        for (var i = 0; i < _awake.Count; i++)
        {
            if (_awake[i] is { IsRunning: true, HasStarted: true } component)
                component.Call(Hook.Frame);
        }
    }

    public void Notify(Hook hook)
    {
        foreach (var component in _awake.ToArray())
        {
            if (component.IsAlive && component.Owner.IsShown)
                component.Call(hook);
        }
    }

    public void DestroyNow(IEnumerable<SceneObject> targets)
    {
        foreach (var target in targets)
            Doom(target);
        CarryOutDestruction();
    }

    public void CarryOutDestruction()
    {
        if (DoomedCount == 0)
            return;

        // Components end before objects. What a hook dooms meanwhile joins the queues, but a
        // component doomed while the objects go waits for the next call.
        while (_doomedComponents.TryDequeue(out var component))
        {
            component.End();
            component.Owner.Detach(component);
        }

        while (_doomedObjects.TryDequeue(out var target))
            target.DestroyNow();
        _awake.RemoveAll(static component => !component.IsAlive);
    }
}
