/*
 * Parses an object element and its descendants into a tree of plans, then makes scene objects from
 * it. Build creates all objects with blank components first and applies the values in a second
 * pass. It leaves the roots inactive, so Wake has to follow and give them their written state;
 * Instantiate does both for a single plan.
 */
using System.Xml.Linq;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content.Layouts;

/// <summary>One object of a layout with everything below it, parsed once and built as often as needed.</summary>
internal sealed class ObjectPlan
{
    private readonly string _name;
    private readonly bool _active;
    private readonly PlacementPlan _placement;
    private readonly List<MemberPlan> _components = [];
    private readonly List<ObjectPlan> _children = [];

    public ObjectPlan(XElement element, AssetStore store)
    {
        _name = element.Optional("name") ?? "Object";
        _active = element.Blame(() => bool.Parse(element.Optional("active") ?? "true"));
        _placement = element.Blame(() => new PlacementPlan(element));
        foreach (var child in element.Elements())
        {
            if (child.IsComponent())
                _components.Add(new MemberPlan(
                    child.Blame(() => World.Current.Host.Components.Find(child.Name.LocalName)), child, store));
            else
                _children.Add(new ObjectPlan(child, store));
        }
    }

    /// <summary>Builds the objects inactive. Values are set once all of them exist, since a value may refer to any.</summary>
    public static List<SceneObject> Build(IEnumerable<ObjectPlan> plans, SceneObject? parent)
    {
        // Furnish fills this list, an object's components before those of its children, and the
        // second pass applies values in that order.
        var made = new List<(Component Component, MemberPlan Plan)>();
        var roots = new List<SceneObject>();
        try
        {
            foreach (var plan in plans)
            {
                roots.Add(new SceneObject(plan._name, parent, active: false));
                plan.Furnish(roots[^1], made);
            }

            foreach (var (component, plan) in made)
                plan.ApplyTo(component, component.Owner);
        }
        catch (LayoutException)
        {
            // One bad value discards the whole batch, including roots that were already complete.
            roots.ForEach(root => root.DestroyNow());
            throw;
        }

        return roots;
    }

    public static void Wake(IReadOnlyList<SceneObject> roots)
    {
        // Needs roots made by Build, since Furnish sets their Plan. All flags are settled before
        // the first root syncs its components.
        foreach (var root in roots.Where(root => root.Plan!._active))
            root.ActivateQuietly();
        foreach (var root in roots)
            root.SyncComponents();
    }

    public SceneObject Instantiate(SceneObject? parent)
    {
        var roots = Build([this], parent);
        Wake(roots);
        return roots[0];
    }

    private void Furnish(SceneObject created, List<(Component, MemberPlan)> made)
    {
        created.Plan = this;
        _placement.ApplyTo(created);
        foreach (var plan in _components)
            made.Add((created.Add((Component)plan.CreateBlank()), plan));
        // Children take their written active flag at once; only roots wait for Wake.
        foreach (var child in _children)
            child.Furnish(new SceneObject(child._name, created, child._active), made);
    }
}
