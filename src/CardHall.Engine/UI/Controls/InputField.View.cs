/*
 * Lays out the field for showing: it measures the text, scrolls it to keep the caret in view, and
 * places the label, highlight and caret. Arranging first refreshes the label and the measured
 * places if the text, composition, caret, selection or masking has changed, and then derives the
 * scroll from them. The same measuring turns a pointer position back into a place in the text, so
 * both directions agree.
 */
using System.Globalization;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Layout;

namespace CardHall.Engine.UI.Controls;

// The label, the caret and the highlight hang from the left edge of one clipping parent, and slide together behind it.
public sealed partial class InputField : IArranger
{
    private const double BlinkPeriod = 1.06;
    private const char Mask = '•';

    private (string, string, int, int, int, bool) _shownFor;
    /// <summary>
    /// Distances from the start of the text, before scrolling: the caret, both ends of the
    /// highlight, and the end of the label.
    /// </summary>
    private (float Caret, float From, float To, float End) _places;
    private float _scroll;
    private double _touchedAt;

    public Text Label { get; set; } = null!;

    public SceneObject? Placeholder { get; set; }

    public SceneObject Caret { get; set; } = null!;

    /// <summary>What marks the selection, and the text that an input method is still composing.</summary>
    public SceneObject Highlight { get; set; } = null!;

    public Sprite? Normal { get; set; }

    public Sprite? Focused { get; set; }

    void IArranger.Arrange()
    {
        // Dropped before the label is refreshed, so that an unfinished composition disappears
        // along with the focus.
        if (!IsFocused)
            _composition = "";
        RefreshLabel();

        var room = Label.Owner.Parent!.Size.X - Caret.Size.X;
        // Moves the scroll only as far as the caret demands. With room 100, scroll 0 and the caret
        // at 130, it becomes 30. Room is held at 0 or more because Math.Clamp throws when its
        // lower bound exceeds the upper.
        var keptInView = Math.Clamp(_scroll, _places.Caret - Math.Max(room, 0), _places.Caret);
        _scroll = IsFocused ? Math.Clamp(keptInView, 0, Math.Max(0, _places.End - room)) : 0;
        Highlight.SetLength(0, _places.To - _places.From);
        Axis.Horizontal.Place(Highlight, _places.From - _scroll);
        Axis.Horizontal.Place(Label.Owner, -_scroll);
        Axis.Horizontal.Place(Caret, _places.Caret - _scroll);

        Highlight.SetActive(IsFocused);
        // Shown for the first half of each period, counted from the last edit, so the caret stays
        // visible while someone types.
        Caret.SetActive(IsFocused && (Clock.Now - _touchedAt) % BlinkPeriod < BlinkPeriod / 2);
        Placeholder?.SetActive(Label.Value.Length == 0);
        if (Normal is not null)
            Owner.Require<Image>().Sprite = IsFocused ? Focused ?? Normal : Normal;
    }

    private void RefreshLabel()
    {
        var state = (Text, _composition, _editor.Caret, _editor.SelectionStart, _editor.SelectionEnd, Password);
        if (state == _shownFor)
            return;

        _shownFor = state;
        var (head, tail) = (Text[.._editor.Caret], Text[_editor.Caret..]);
        var caret = Width(head + _composition);
        Label.Value = Displayed(head + _composition + tail);
        // During a composition the highlight covers the composed text, which ends at the caret;
        // otherwise it covers the selection.
        _places = _composition.Length > 0
            ? (caret, Width(head), caret, Label.Extent.X)
            : (caret, Width(Text[.._editor.SelectionStart]), Width(Text[.._editor.SelectionEnd]), Label.Extent.X);
    }

    /// <summary>
    /// One mark for each text element, so a character made of two UTF-16 units shows as one.
    /// </summary>
    private string Displayed(string text) => Password ? new string(Mask, new StringInfo(text).LengthInTextElements) : text;

    private float Width(string text) => World.Current.Host.Fonts.Measure(Displayed(text), Label.Font) * Label.Size;

    private int StopNearest(Vector2 point)
    {
        var x = Label.Owner.ToLocal(new Vector3(point, 0)).X;
        return _editor.Stops.MinBy(stop => Math.Abs(Width(Text[..stop]) - x));
    }
}
