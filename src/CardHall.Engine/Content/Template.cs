using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content;

/// <summary>A layout file, read and checked, from which objects are made. A scene is a template with several roots.</summary>
public sealed class Template : Asset, ILoadable<Template>
{
    private readonly IReadOnlyList<ObjectPlan> _roots;

    private Template(IReadOnlyList<ObjectPlan> roots) => _roots = roots;

    public static string Extension => ".xml";

    public static Template Load(AssetFile file)
    {
        var document = file.ReadXml();
        var roots = new PartExpander(file.Store).Expand(document).Select(root => new ObjectPlan(root, file.Store)).ToList();
        return roots.Count > 0 ? new Template(roots) { Name = file.Name } : throw document.Fault("The layout has no object.");
    }

    /// <summary>Makes the template's object under a parent, or at the scene's root. It is active if the layout says so.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => _roots[0].Instantiate(parent);

    /// <summary>Makes every root object with its references bound, but leaves them asleep: no component runs.</summary>
    public IReadOnlyList<SceneObject> BuildAsleep() => ObjectPlan.Build(_roots, null);
}
