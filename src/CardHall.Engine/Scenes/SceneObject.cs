using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Scenes;

/// <summary>A named node of the scene tree. It has a place and a rectangle; its components give it looks and behaviour.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly SceneGraph _graph = World.Current.Graph;
    private bool _isDoomed;

    /// <summary>Makes an active, empty object in the current scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, active: true)
    {
    }

    internal SceneObject(string name, SceneObject? parent, bool active)
    {
        Name = name;
        Parent = parent;
        IsActive = active;
        IsShown = active && (parent?.IsShown ?? true);
        Siblings.Add(this);
        if (parent is { IsAlive: false })
            Destroy();
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in draw order: later ones lie on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's own switch. It is shown only while its ancestors are active too.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether this object and all of its ancestors are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>False once the object has been destroyed. A dead object can still be read and written, to no effect.</summary>
    public bool IsAlive { get; private set; } = true;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Whether its destruction, or that of an ancestor, has been asked for and waits for the end of the frame.</summary>
    internal bool IsGoing => _isDoomed || Parent is { IsGoing: true };

    internal bool IsKept { get; private set; }

    internal ObjectPlan? Plan { get; set; }

    private List<SceneObject> Siblings => Parent?._children ?? _graph.Roots;

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshShown();
    }

    /// <summary>Moves the object to the end of a parent's children, or to the scene's root.</summary>
    /// <param name="keepWorldPlacement">True to stay where it is in the world; false to keep its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Invalidate();
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        if (parent is { IsAlive: false })
            Destroy();
        RefreshShown();
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// The object at a path of names below this one, active or not. ".." is the parent and "." the object itself.
    /// </summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var step in path.AsSpan().Split('/'))
            found = found?.Step(path.AsSpan()[step]);
        return found;
    }

    /// <summary>As <see cref="Find"/>, for a child that the layout must have.</summary>
    public SceneObject Child(string path) =>
        Find(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>This object and everything below it, parents first.</summary>
    public List<SceneObject> Subtree()
    {
        var all = new List<SceneObject>();
        Collect(all);
        return all;
    }

    /// <summary>Makes another object from this one's layout, as the layout describes it.</summary>
    public SceneObject Copy(SceneObject? parent) =>
        (Plan ?? throw new InvalidOperationException($"{Path} does not come from a layout.")).Instantiate(parent);

    /// <summary>Lets a root object, with all below it, outlive the scene.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy()
    {
        _isDoomed = true;
        _graph.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public override string ToString() => Path;

    /// <summary>
    /// Switches an object on without telling its components, so that a whole scene is in place before any wakes.
    /// </summary>
    internal void ActivateQuietly()
    {
        IsActive = true;
        MarkShown();
    }

    internal void SyncComponents()
    {
        foreach (var component in Subtree().SelectMany(member => member._components).ToList())
            component.Sync();
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        SetActive(false);
        var members = Subtree();
        foreach (var component in members.SelectMany(member => member._components).ToList())
            component.End();
        foreach (var member in members)
            member.IsAlive = false;
        Siblings.Remove(this);
    }

    private SceneObject? Step(ReadOnlySpan<char> name)
    {
        if (name is "." or "..")
            return name.Length == 1 ? this : Parent;
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Collect(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
            child.Collect(into);
    }

    private void RefreshShown()
    {
        if (MarkShown())
            SyncComponents();
    }

    private bool MarkShown()
    {
        var shown = IsAlive && IsActive && (Parent?.IsShown ?? true);
        if (shown == IsShown)
            return false;

        IsShown = shown;
        foreach (var child in _children)
            child.MarkShown();
        return true;
    }
}
