/*
 * Reads a picture's size, scale, edges and frame grid from the root's attributes, each filled with
 * the variant's values first, so that pictures of one family may differ in size. Read rejects bad
 * numbers at their place in the source, and Describe writes all but the width and height out as
 * text for the PNG.
 */
using System.Globalization;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Art;

/// <summary>What the root of an SVG says of its size and of how it is laid out, in reference pixels.</summary>
internal sealed record PictureLayout(float Width, float Height, float Scale, float[]? Bleed, float[]? Slice, float[]? Frames)
{
    private const float DefaultScale = 2;

    public static PictureLayout Read(XElement root, Variant variant)
    {
        return new PictureLayout(
            Positive("width"), Positive("height"), Positive("data-scale", DefaultScale),
            Edges("data-bleed"), Edges("data-slice"), Numbers("data-frames", 2));

        // A missing attribute takes the fallback, so width and height, whose fallback is 0, are
        // required, while a missing scale becomes 2.
        float Positive(string name, float fallback = 0) => (Numbers(name, 1)?[0] ?? fallback) is > 0 and var value
            ? value
            : throw ContentException.At(root, $"The picture needs a {name} above zero.");

        // One number stands for all four edges, so "20" becomes 20 20 20 20; a missing attribute
        // stays null.
        float[]? Edges(string name) => Numbers(name, 1, 4) switch
        {
            [var all] => [all, all, all, all],
            var edges => edges,
        };

        float[]? Numbers(string name, params int[] counts)
        {
            var numbers = variant.Read(root, name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToArray();
            // Parse gives NaN for text it can't read, and NaN fails the comparison with 0, so
            // "10px" is refused just like -1.
            return numbers is null || (counts.Contains(numbers.Length) && numbers.All(number => number >= 0))
                ? numbers
                : throw ContentException.At(root.Attribute(name)!, $"{name} takes {string.Join(" or ", counts)} plain numbers.");
        }
    }

    /// <summary>The text that the engine reads from the PNG, such as <c>scale=2;slice=20 20 20 20;opaque=1</c>.</summary>
    public string Describe(bool opaque)
    {
        (string Key, float[]? Numbers)[] entries =
            [("scale", [Scale]), ("bleed", Bleed), ("slice", Slice), ("frames", Frames), ("opaque", opaque ? [1] : null)];
        return string.Join(';', entries
            .Where(entry => entry.Numbers is not null)
            .Select(entry => $"{entry.Key}={string.Join(' ', entry.Numbers!.Select(Format))}"));
    }

    private static float Parse(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    private static string Format(float number) => number.ToString(CultureInfo.InvariantCulture);
}
