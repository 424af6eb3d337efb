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
        var made = new List<(Component Component, MemberPlan Plan)>();
        var roots = plans.Select(plan => plan.Create(parent, active: false, made)).ToList();
        try
        {
            foreach (var (component, plan) in made)
                plan.ApplyTo(component, component.Owner);
        }
        catch (LayoutException)
        {
            roots.ForEach(root => root.DestroyNow());
            throw;
        }

        return roots;
    }

    public static void Wake(IReadOnlyList<SceneObject> roots)
    {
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

    private SceneObject Create(SceneObject? parent, bool active, List<(Component, MemberPlan)> made)
    {
        var created = new SceneObject(_name, parent, active) { Plan = this };
        _placement.ApplyTo(created);
        foreach (var plan in _components)
            made.Add((created.Add((Component)plan.CreateBlank()), plan));
        foreach (var child in _children)
            child.Create(created, child._active, made);
        return created;
    }
}
