using System.Globalization;
using CardHall.Engine.Drawing;

namespace CardHall.Engine.UI.Texts;

/// <summary>Finds where lines end. Widths are those at size 1.</summary>
internal sealed class LineBreaker(IFonts fonts, Font font)
{
    private const string Ellipsis = "…";
    private const string NeverFirst = "，。、！？：；）」』》…,.!?:;)";

    // No line on the stage is longer than this; it keeps the work small for a huge text from a server.
    private const int LongestLine = 600;

    public float Width(string line) => line.Length == 0 ? 0 : fonts.Measure(line[..Math.Min(line.Length, LongestLine)], font);

    public IEnumerable<string> Wrap(string paragraph, float width)
    {
        var start = 0;
        do
        {
            var rest = paragraph.Substring(start, Math.Min(paragraph.Length - start, LongestLine));
            var end = Width(rest) <= width ? rest.Length : LastBreak(rest, Fitting(rest, width));
            yield return rest[..end].TrimEnd(' ');
            start += end;
            while (start < paragraph.Length && paragraph[start] == ' ')
                start++;
        }
        while (start < paragraph.Length);
    }

    /// <summary>The line, ended with an ellipsis if it is too wide or if text after it is left out.</summary>
    public string Shorten(string line, float width, bool moreFollows)
    {
        line = line[..Math.Min(line.Length, LongestLine)];
        return !moreFollows && Width(line) <= width
            ? line
            : line[..Fitting(line, width - Width(Ellipsis))].TrimEnd(' ') + Ellipsis;
    }

    private static int LastBreak(string text, int limit)
    {
        for (var end = Math.Min(limit, text.Length - 1); end > 0; end--)
        {
            if (text[end] == ' ' || text[end - 1] == ' ' || (IsIdeographic(text[end - 1]) && !NeverFirst.Contains(text[end])))
                return end;
        }

        return limit;
    }

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    /// <summary>The length of the longest beginning that fits: whole characters with their marks, and at least one.</summary>
    private int Fitting(string text, float width)
    {
        int[] ends = [.. StringInfo.ParseCombiningCharacters(text).Skip(1), text.Length];
        var (low, high) = (0, ends.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = Width(text[..ends[middle]]) <= width ? (middle, high) : (low, middle - 1);
        }

        return ends[low];
    }
}
