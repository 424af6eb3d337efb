using System.Globalization;

namespace CardHall.Engine.UI.Texts;

/// <summary>
/// One line being edited: its text, the caret and the selection. The caret never parts a character from its marks.
/// </summary>
internal sealed class TextEditor
{
    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(Caret, _anchor);

    public int SelectionEnd => Math.Max(Caret, _anchor);

    public bool HasSelection => Caret != _anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int position, bool select)
    {
        Caret = position;
        if (!select)
            _anchor = position;
    }

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    public void SelectWord() => (_anchor, Caret) = (
        Text.AsSpan(0, Caret).LastIndexOf(' ') + 1,
        Text.IndexOf(' ', Caret) is >= 0 and var blank ? blank : Text.Length);

    /// <param name="direction">-1 for left, 1 for right.</param>
    public void Step(int direction, bool byWord, bool select)
    {
        var collapses = HasSelection && !select && !byWord;
        MoveTo(collapses ? (direction < 0 ? SelectionStart : SelectionEnd) : Neighbour(direction, byWord), select);
    }

    public void Delete(int direction, bool byWord)
    {
        if (!HasSelection)
            MoveTo(Neighbour(direction, byWord), select: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string typed, int limit)
    {
        var room = Math.Max(0, limit - (Text.Length - (SelectionEnd - SelectionStart)));
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(start => start <= room)];
        var caret = SelectionStart + typed.Length;
        Text = Text[..SelectionStart] + typed + Text[SelectionEnd..];
        MoveTo(caret, select: false);
    }

    private int Neighbour(int direction, bool byWord)
    {
        var stops = Stops.Where(
            stop => !byWord || stop == 0 || stop == Text.Length || (Text[stop - 1] == ' ' && Text[stop] != ' '));
        return direction < 0
            ? stops.LastOrDefault(stop => stop < Caret, 0)
            : stops.FirstOrDefault(stop => stop > Caret, Text.Length);
    }
}
