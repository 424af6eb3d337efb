using System.Runtime.InteropServices;

namespace CardHall.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>
    /// Adds a component. On a shown object it wakes and is enabled at once; otherwise when the object is shown.
    /// </summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.Sync();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, for a component that the layout must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The component of the child at a path; the layout must have both.</summary>
    public T Child<T>(string path)
        where T : class => Child(path).Require<T>();

    /// <summary>The first such component on this object or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every such component on this object and below it, active or not, in tree order.</summary>
    public List<T> GetAllBelow<T>() => [.. Subtree().SelectMany(member => member._components).OfType<T>()];

    internal void Detach(Component component) => _components.Remove(component);
}
