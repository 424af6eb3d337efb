using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace CardHall.Engine.Content.Layouts;

/// <summary>The values of a part's parameters at one use. The part's own attributes declare them and give the defaults.</summary>
internal sealed partial class PartArguments(XElement part, XElement use)
{
    public bool Takes(string name) => name != "name" && part.Attribute(name) is not null;

    /// <summary>
    /// A copy with every "{parameter}" filled in. An attribute that comes out empty is left out, and so is an element
    /// whose "when" comes out empty or "false".
    /// </summary>
    public XElement? Substitute(XElement source)
    {
        if (source.Optional("when") is { } condition && Fill(condition, source) is "" or "false")
            return null;

        var copy = new XElement(source.Name, source.Elements().Select(Substitute));
        copy.AddAnnotation(source.Annotation<Origin>()! with { UsedAt = use.Annotation<Origin>() });
        foreach (var attribute in source.Attributes().Where(attribute => attribute.Name != "when"))
        {
            if (Fill(attribute.Value, source) is { Length: > 0 } value)
                copy.SetAttributeValue(attribute.Name, value);
        }

        return copy;
    }

    [GeneratedRegex(@"\{([a-zA-Z][\w-]*)\}")]
    private static partial Regex Placeholder();

    private string Fill(string text, XElement source) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
    {
        var name = match.Groups[1].Value;
        return Takes(name)
            ? use.Optional(name) ?? part.Required(name)
            : throw source.Fault($"The part \"{part.Required("name")}\" has no parameter \"{name}\".");
    });
}
