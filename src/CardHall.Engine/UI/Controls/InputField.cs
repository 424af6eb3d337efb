/*
 * Turns pointer, keyboard and input method events into operations on a text editor, which holds
 * the text, caret and selection. Changes to these pass through one method, which restarts the
 * caret's blinking and raises the change event if the text differs. Text still being composed is
 * kept apart from the editor and enters it only once it arrives as typed text.
 */
using System.Diagnostics.CodeAnalysis;
using CardHall.Engine.Input;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Texts;

namespace CardHall.Engine.UI.Controls;

/// <summary>One line of typed text.</summary>
public sealed partial class InputField : Control
{
    private const float Tremble = 4;

    private readonly TextEditor _editor = new();
    private string _composition = "";
    /// <summary>
    /// Where the pointer was pressed, until a drag has gone far enough from it; null from then on.
    /// </summary>
    private Vector2? _restingAt;

    /// <summary>Raised whenever the text changes, by typing or by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action? Submitted;

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set => Edit(() => _editor.Reset(value ?? ""));
    }

    /// <summary>Whether the text is masked. It then cannot be copied either.</summary>
    public bool Password { get; set; }

    /// <summary>The most UTF-16 units that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>The button that Enter presses.</summary>
    public Button? Submit { get; set; }

    public override bool TakesFocus => true;

    public override Cursor Cursor => Cursor.Text;

    protected internal override bool KeepsDrag => true;

    protected internal override void OnFocusedByKey() => Edit(_editor.SelectAll);

    protected internal override void OnPress(Vector2 point, int clicks) => Edit(() =>
    {
        _restingAt = point;
        _editor.MoveTo(StopNearest(point), select: false);
        // A double click on masked text selects everything, since selecting a word would show
        // where the words end.
        if (clicks > 2 || (clicks == 2 && Password))
            _editor.SelectAll();
        else if (clicks == 2)
            _editor.SelectWord();
    });

    protected internal override void OnDrag(Vector2 point)
    {
        // A hand that trembles during a double click must not undo the selection of the word.
        if (_restingAt is { } pressed && Vector2.Distance(point, pressed) < Tremble)
            return;
        // Once the drag has counted as one, coming back near the starting point still moves the
        // selection.
        _restingAt = null;
        Edit(() => _editor.MoveTo(StopNearest(point), select: true));
    }

    protected internal override bool OnKeyboard(InputEvent input)
    {
        switch (input)
        {
            case TextComposed composed:
                _composition = composed.Text;
                break;
            case TextTyped typed:
                _composition = "";
                Edit(() => Type(typed.Text));
                break;
            // While an input method composes, the keys are its own.
            case KeyPressed when _composition.Length > 0:
                // Swallowed: the method still returns true, so not even Tab or Enter gets any
                // further.
                break;
            // Left unused, so that the caller can act on them.
            case KeyPressed { Key: Key.Tab or Key.Back }:
                return false;
            // Only the first press submits. Repeats from a held Enter go on to the general case,
            // where no key matches and the text stays as it is.
            case KeyPressed { Key: Key.Enter, IsRepeat: false }:
                Submitted?.Invoke();
                if (Submit is { IsRunning: true })
                    Submit.Press();
                break;
            case KeyPressed press:
                Edit(() => Apply(press));
                break;
        }

        return true;
    }

    private void Apply(KeyPressed press)
    {
        var (select, byWord) = (press.Shift, press.Command);
        switch (press.Key)
        {
            case Key.Left or Key.Right: _editor.Step(press.Key == Key.Left ? -1 : 1, byWord, select); break;
            case Key.Home or Key.End: _editor.MoveTo(press.Key == Key.Home ? 0 : Text.Length, select); break;
            case Key.Backspace or Key.Delete: _editor.Delete(press.Key == Key.Backspace ? -1 : 1, byWord); break;
            case Key.A when press.Command: _editor.SelectAll(); break;
            case Key.V when press.Command: Type(App.Clipboard); break;
            // Without a selection, or with a masked text, the clipboard keeps what it had and
            // nothing is cut.
            case Key.C or Key.X when press.Command && _editor.HasSelection && !Password:
                App.Clipboard = _editor.Selection;
                // Cutting is typing nothing over the selection, after it has been copied.
                if (press.Key == Key.X)
                    Type("");
                break;
        }
    }

    /// <summary>
    /// Keeps the text on one line: line breaks at the ends are trimmed, inner ones become spaces,
    /// and other control characters are dropped. A pasted "a\r\nb\n" becomes "a b".
    /// </summary>
    private void Type(string text) =>
        _editor.Insert(string.Concat(text.Trim('\r', '\n').ReplaceLineEndings(" ").Where(c => !char.IsControl(c))), MaxLength);

    /// <summary>
    /// Compares the text before and after, so moving the caret or setting an equal text raises no
    /// event. Listeners run after the change is complete, and one that sets the text comes through
    /// here again.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        _touchedAt = Clock.Now;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
