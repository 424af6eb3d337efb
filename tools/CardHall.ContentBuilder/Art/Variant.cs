using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Art;

/// <summary>The values that fill the <c>{placeholders}</c> of one picture of a family.</summary>
internal sealed partial class Variant(ImmutableDictionary<string, string> values)
{
    public const string ListElement = "variants";
    private const int DeepestNesting = 8;

    /// <summary>Every combination of one entry from each list; for a plain picture, one variant without values.</summary>
    public static IEnumerable<Variant> AllOf(XElement root)
    {
        IEnumerable<Variant> variants = [new([])];
        foreach (var list in root.Elements(root.Name.Namespace + ListElement))
        {
            variants = variants.SelectMany(variant => list.Elements().Select(entry => variant.With(list).With(entry)));
        }

        return variants;
    }

    public string? Read(XElement element, string attribute) =>
        element.Attribute(attribute) is { } found ? Fill(found.Value, found) : null;

    /// <summary>Fills placeholders until none is left, so that a value may itself hold some.</summary>
    public string Fill(string text, XObject place)
    {
        for (var depth = 0; Placeholder.IsMatch(text); depth++)
        {
            if (depth == DeepestNesting)
            {
                throw ContentException.At(place, $"The values in '{text}' refer to themselves.");
            }

            text = Placeholder.Replace(text, match => values.GetValueOrDefault(match.Groups[1].Value)
                ?? throw ContentException.At(place, $"No variant gives a value for {match.Value}."));
        }

        return text;
    }

    private Variant With(XElement entry) =>
        new(values.SetItems(entry.Attributes().Select(value => KeyValuePair.Create(value.Name.LocalName, value.Value))));

    [GeneratedRegex(@"\{([\w-]+)\}")]
    private static partial Regex Placeholder { get; }
}
