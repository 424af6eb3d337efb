using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace CardHall.ContentBuilder.Art;

/// <summary>
/// Draws the content of a <c>flipbook</c> element once in each cell of a sprite sheet, around the cell's centre. An attribute
/// such as <c>r="2: 10; 6: 50"</c> gives its value at key frames, and the numbers in it move evenly from one key to the next.
/// </summary>
internal static partial class Flipbook
{
    public static XElement Expand(XElement picture, PictureLayout layout)
    {
        var svg = picture.Name.Namespace;
        if (picture.Element(svg + "flipbook") is not { } book)
        {
            return picture;
        }

        var (columns, rows) = layout.Frames is [var across, var down]
            ? ((int)across, (int)down)
            : throw new InvalidDataException("A picture with a flipbook needs data-frames.");
        book.ReplaceWith(Enumerable.Range(0, columns * rows).Select(frame =>
        {
            var (row, column) = Math.DivRem(frame, columns);
            var centre = $"{Format((column + 0.5) * layout.Width / columns)} {Format((row + 0.5) * layout.Height / rows)}";
            return new XElement(svg + "g", new XAttribute("transform", $"translate({centre})"), Pose(book, frame));
        }).ToList());
        return picture;
    }

    /// <summary>What a list of key frames comes to at a frame. Beyond the outer keys, their values hold.</summary>
    private static string ValueAt(string keyFrames, int frame)
    {
        var keys = KeyFrame.Matches(keyFrames).Select(key => (Frame: Parse(key.Groups[1].Value), key.Groups[2].Value)).ToList();
        var next = keys.FindIndex(key => key.Frame > frame);
        if (next <= 0)
        {
            return keys[next == 0 ? 0 : ^1].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        if (Number.Replace(from.Value, "0") != Number.Replace(to.Value, "0"))
        {
            throw new InvalidDataException($"The key frames '{from.Value}' and '{to.Value}' may differ only in their numbers.");
        }

        var progress = (frame - from.Frame) / (to.Frame - from.Frame);
        var targets = new Queue<double>(Number.Matches(to.Value).Select(number => Parse(number.Value)));
        return Number.Replace(from.Value, number => Format(double.Lerp(Parse(number.Value), targets.Dequeue(), progress)));
    }

    private static IEnumerable<XNode> Pose(XElement book, int frame)
    {
        var copy = new XElement(book);
        foreach (var attribute in copy.Descendants().Attributes().Where(attribute => KeyFrame.IsMatch(attribute.Value)))
        {
            attribute.Value = ValueAt(attribute.Value, frame);
        }

        return copy.Nodes();
    }

    private static double Parse(string number) => double.Parse(number, CultureInfo.InvariantCulture);

    private static string Format(double number) => number.ToString("0.###", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\G\s*(\d+):\s*([^;]+);?")]
    private static partial Regex KeyFrame { get; }

    [GeneratedRegex(@"-?\d*\.?\d+")]
    private static partial Regex Number { get; }
}
