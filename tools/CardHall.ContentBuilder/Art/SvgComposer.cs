/*
 * Copies a picture element by element, filling placeholders and noting on the way which ids are
 * defined and which are referred to. Compose then works through the references and copies those
 * that the picture lacks from the shared definitions into a defs element. The noted ids belong to
 * one picture, so each call of Compose needs a new composer.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;
using SkiaSharp;

namespace CardHall.ContentBuilder.Art;

/// <summary>
/// Makes one self-contained SVG of a source: placeholders filled, and the shared definitions that it uses merged in.
/// It also reports the faults that the rasteriser would pass over in silence.
/// </summary>
internal sealed partial class SvgComposer(Variant variant, SharedDefinitions shared)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly HashSet<string> defined = [];
    /// <summary>
    /// The place is the attribute in the source, because the copy has no document from which an
    /// error could take its file and line.
    /// </summary>
    private readonly Queue<(string Id, XAttribute Place)> wanted = [];

    public XElement Compose(XElement root)
    {
        if (root.Name != Svg + "svg")
        {
            throw ContentException.At(root, $"The root must be <svg xmlns=\"{Svg}\">.");
        }

        var picture = Copy(root);
        var definitions = new XElement(Svg + "defs");
        // Copying a definition may queue further references, so chains are followed to their end;
        // it also notes the definition's id, so a second reference or a circle adds nothing more.
        while (wanted.TryDequeue(out var reference))
        {
            if (!defined.Contains(reference.Id))
            {
                definitions.Add(Copy(shared.Find(reference.Id)
                    ?? throw ContentException.At(reference.Place, $"'{reference.Id}' is defined neither here nor in art/defs.")));
            }
        }

        picture.AddFirst(definitions);
        picture.SetAttributeValue("stroke-linejoin", (string?)picture.Attribute("stroke-linejoin") ?? "round");
        return picture;
    }

    private XElement Copy(XElement element) =>
        new(element.Name, element.Attributes().Select(Copy), element.Nodes().Select(CopyChild));

    /// <summary>
    /// A missing data-if reads as null and keeps the element; one that fills to empty text drops
    /// it. Comments and the variant lists go too, as the constructor of XElement skips null.
    /// </summary>
    private XNode? CopyChild(XNode node) => node switch
    {
        XText text => new XText(variant.Fill(text.Value, text)),
        XElement child when child.Name.LocalName != Variant.ListElement && variant.Read(child, "data-if") != "" => Copy(child),
        _ => null,
    };

    private XAttribute Copy(XAttribute attribute)
    {
        var value = variant.Fill(attribute.Value, attribute);
        switch (attribute.Name.LocalName)
        {
            case "id":
                defined.Add(value);
                break;
            case "href":
                wanted.Enqueue((value.TrimStart('#'), attribute));
                break;
            case "d":
                CheckPath(value, attribute);
                break;
            default:
                foreach (Match match in UrlReference.Matches(value))
                {
                    wanted.Enqueue((match.Groups[1].Value, attribute));
                }

                break;
        }

        return new XAttribute(attribute.Name, value);
    }

    private static void CheckPath(string data, XAttribute place)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw ContentException.At(place, "The path data can't be read.");
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference { get; }
}
