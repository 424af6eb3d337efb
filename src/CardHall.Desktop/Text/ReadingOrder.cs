using System.Text;

namespace CardHall.Desktop.Text;

/// <summary>
/// Puts the words of Urdu, Arabic and Hebrew in order. The shaper turns each run round by itself, but a blank comes from
/// another face and so ends a run. The line as a whole always runs from the left, as the interface does.
/// </summary>
internal static class ReadingOrder
{
    /// <summary>Reverses each stretch from one right-to-left run to another that has no left-to-right letter in it.</summary>
    public static List<(string Text, Face Face)> LeftToRight(List<(string Text, Face Face)> runs)
    {
        for (var first = 0; first < runs.Count; first++)
        {
            if (!HasLetter(runs[first].Text, rightToLeft: true))
                continue;

            var last = first;
            for (var next = first + 1; next < runs.Count && !HasLetter(runs[next].Text, rightToLeft: false); next++)
            {
                if (HasLetter(runs[next].Text, rightToLeft: true))
                    last = next;
            }

            runs.Reverse(first, last - first + 1);
            first = last;
        }

        return runs;
    }

    private static bool HasLetter(string text, bool rightToLeft) =>
        text.EnumerateRunes().Any(character => Rune.IsLetter(character) && IsRightToLeft(character) == rightToLeft);

    private static bool IsRightToLeft(Rune letter) => letter.Value is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFEFF);
}
