/*
 * Rewrites a layout document until only objects and components are left. Expand first collects the
 * parts of the document and its imports, then expands each root. ExpandObject has Instantiate turn
 * a use into the part's body, repeats until an object comes out, and goes on to the children. Fill
 * and Merge carry the contents of the use into that body. The document itself is altered on the
 * way, since contents are moved and children replaced.
 */
using System.Xml.Linq;

namespace CardHall.Engine.Content.Layouts;

/// <summary>Replaces each use of a part by the part's object, until a layout holds only objects and components.</summary>
internal sealed class PartExpander(AssetStore store)
{
    private const int DeepestNesting = 100;

    /// <summary>
    /// A copy, because the theme's dictionary serves other layouts too and must not receive this
    /// one's parts.
    /// </summary>
    private readonly Dictionary<string, XElement> _parts = new(store.Theme.Parts);
    private readonly HashSet<string> _imported = [];

    /// <summary>The root objects of a layout file.</summary>
    public List<XElement> Expand(XElement document)
    {
        Declare(document);
        return
        [
            .. document.Elements()
                .Where(element => element.Name != "part" && element.Name != "import")
                .Select(element => ExpandObject(element, 0)),
        ];
    }

    /// <summary>Adds what was written inside a use of a part to the part's object.</summary>
    private static void Fill(XElement target, List<XElement> additions)
    {
        var slot = target.Descendants("slot").FirstOrDefault();
        // Listed before the loop, so an addition merges only with a component that the part
        // brought, not with an earlier addition.
        var existing = target.Elements().Where(LayoutXml.IsComponent).ToList();
        foreach (var addition in additions)
        {
            // LINQ to XML clones a node that still has a parent when it is added elsewhere, and
            // the clone would lose its Origin annotation.
            addition.Remove();
            if (existing.Find(component => component.Name == addition.Name) is { } component)
                Merge(component, addition);
            else if (slot is null || addition.IsComponent())
                target.Add(addition);
            else
                slot.AddBeforeSelf(addition);
        }

        slot?.Remove();
    }

    /// <summary>
    /// The use wins: a="1" b="2" merged with b="3" gives a="1" b="3". Child elements are appended
    /// after the part's own.
    /// </summary>
    private static void Merge(XElement component, XElement changes)
    {
        foreach (var attribute in changes.Attributes())
            component.SetAttributeValue(attribute.Name, attribute.Value);
        foreach (var list in changes.Elements().ToList())
        {
            list.Remove();
            component.Add(list);
        }

        // Later faults in the merged component then point to the use, not to the part.
        component.RemoveAnnotations<Origin>();
        component.AddAnnotation(changes.Annotation<Origin>()!);
    }

    private void Declare(XElement document)
    {
        foreach (var import in document.Elements("import"))
        {
            var path = import.Required("layout");
            // Add is false for a path seen before, so a layout imported by two routes is declared
            // once.
            if (_imported.Add(path))
                Declare((store.Find(path + ".xml") ?? throw import.Fault($"There is no layout \"{path}\".")).ReadXml());
        }

        foreach (var part in document.Elements("part"))
        {
            if (!_parts.TryAdd(part.Required("name"), part))
                throw part.Fault($"The part \"{part.Required("name")}\" is defined twice.");
        }
    }

    private XElement ExpandObject(XElement element, int depth)
    {
        if (depth > DeepestNesting)
            throw element.Fault("The objects are nested too deeply; does a part use itself?");
        // The body of a part may itself be a use of another part. Raising the depth here also
        // stops a part that uses itself.
        if (element.Name != "object")
            return ExpandObject(Instantiate(element), depth + 1);

        // The list is copied first because ReplaceWith changes the children during the loop.
        foreach (var child in element.Elements().Where(child => !child.IsComponent()).ToList())
        {
            if (ExpandObject(child, depth + 1) is var expanded && expanded != child)
                child.ReplaceWith(expanded);
        }

        return element;
    }

    private XElement Instantiate(XElement use)
    {
        var part = _parts.GetValueOrDefault(use.Name.LocalName) ?? throw use.Fault($"There is no part <{use.Name}>.");
        var arguments = new PartArguments(part, use);
        var body = part.Elements().Count() == 1 ? arguments.Substitute(part.Elements().First()) : null;
        if (body is null || body.IsComponent())
            throw part.Fault("A part holds exactly one object.");

        // What is no parameter lands on the body and overrides it. "name" is never a parameter, so
        // a use can name its object.
        foreach (var attribute in use.Attributes().Where(attribute => !arguments.Takes(attribute.Name.LocalName)))
            body.SetAttributeValue(attribute.Name, attribute.Value);
        Fill(body, [.. use.Elements()]);
        return body;
    }
}
