/*
 * Sends keys, typed text, compositions and pointer events to a screen with two fields and a
 * button, and checks text, caret, focus and submitting. The constructor clicks the field "Name",
 * so each test starts with the focus there. Clipboard and text entry are read from the fake
 * machine, whose characters all have the same width, so pixel positions map to fixed places in the
 * text.
 */
using CardHall.Engine.Input;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Tests.UI;

public sealed class InputFieldTests : ScreenTest
{
    private readonly InputField _name;
    private readonly InputField _secret;
    private int _submits;

    public InputFieldTests()
    {
        // "Name" has no position and lies at the centre, where the click below lands. The submit
        // path of "Secret" leads to its sibling "Go", so pressing Enter there can be counted
        // through that button's clicks.
        var screen = Show("""
            <field name="Name"/>
            <field name="Secret" password="true" submit="../Go" at="0 -50"/>
            <button name="Go" at="300 0"/>
            """);
        (_name, _secret) = (screen.Child<InputField>("Name"), screen.Child<InputField>("Secret"));
        screen.Child<Button>("Go").Clicked += () => _submits++;
        Click(0, 0);
    }

    // Words with a capital are keys, after "+" for Shift or "^" for the shortcut key; the rest is typed.
    [Theory]
    [InlineData("abc Left Left x", "axbc")]
    [InlineData("abc Home Delete End Backspace", "b")]
    [InlineData("a😀e\u0301 Backspace Backspace", "a")]
    [InlineData("abcd +Left +Left ^X Home ^V ^V", "cdcdab")]
    [InlineData("abcd ^A ^C Right ^V", "abcdabcd")]
    [InlineData("one_two ^Backspace", "one ")]
    [InlineData("12345678901234567890123456789😀", "12345678901234567890123456789")]
    public void Keys_edit_the_text(string script, string text)
    {
        foreach (var word in script.Split(' '))
        {
            // A leading "+" or "^" is cut off to find the key and then sets its modifier. Spaces
            // separate the words of a script, so typed text writes them as "_".
            Send(word.Any(char.IsUpper)
                ? new KeyPressed(Enum.Parse<Key>(word.TrimStart('+', '^')), word[0] == '+', word[0] == '^')
                : new TextTyped(word.Replace('_', ' ')));
        }

        // Deleting and the length limit go by visible characters: one Backspace takes the e with
        // its accent, another the emoji. After 29 digits the emoji, two chars long, would pass the
        // limit of 30 and is left out, not halved.
        Assert.Equal(text, _name.Text);
    }

    [Fact]
    public void The_pointer_places_the_caret_and_selects_and_the_caret_stays_in_view()
    {
        Send(new TextTyped("one two three"));
        // The double click selects "two", and a move of one pixel before the release must not
        // shrink that to a few letters.
        Send(new PointerPressed(Pixel(-51, 0), Clicks: 2), new PointerMoved(Pixel(-50, 1)), new PointerReleased(Pixel(-50, 1)));
        // The drag covers the "ne" of "one", which "!" replaces. No release is sent first, so
        // typing must work while the pointer is still down.
        Send(new TextTyped("2"), new PointerPressed(Pixel(-89, 0)), new PointerMoved(Pixel(-71, 0)), new TextTyped("!"));
        Assert.Equal("o! 2 three", _name.Text);

        Machine.Clipboard = "a line that is\nfar too long";
        Send(new KeyPressed(Key.End), new KeyPressed(Key.V, Command: true));
        // The line break becomes a space, and the paste is cut where the text reaches 30
        // characters.
        Assert.Equal("o! 2 threea line that is far t", _name.Text);
        // The text is now wider than the field, so it has to scroll for the caret to lie inside.
        Assert.True(_name.Owner.WorldRect.Contains(_name.Caret.WorldRect.Center));
    }

    [Fact]
    public void A_composition_shows_in_the_field_and_keeps_its_keys_until_it_is_committed()
    {
        // While "ni" is being composed, Backspace and Tab belong to the composition: the "a" must
        // stay and the focus must not move. Only the label shows the unfinished part.
        Send(new TextTyped("a"), new TextComposed("ni"), new KeyPressed(Key.Backspace), new KeyPressed(Key.Tab));
        Assert.Equal(("a", "ani", true), (_name.Text, _name.Label.Value, _name.IsFocused));
        Assert.NotNull(Machine.TextEntry);

        Send(new TextTyped("你"));
        // The committed text takes the place of the composition, so no "ni" may remain.
        Assert.Equal("a你", _name.Label.Value);
    }

    [Fact]
    public void Tab_leads_to_a_password_that_is_masked_uncopyable_and_submitted_by_Enter()
    {
        Send(
            new KeyPressed(Key.Tab),
            new TextTyped("pass"),
            new KeyPressed(Key.A, Command: true),
            new KeyPressed(Key.X, Command: true));
        // The repeat stands for a key held down and must not submit a second time. The cut before
        // it must have changed neither the password nor the clipboard.
        Send(new KeyPressed(Key.Enter), new KeyPressed(Key.Enter, IsRepeat: true));
        Assert.Equal(("pass", "••••", "", 1), (_secret.Text, _secret.Label.Value, Machine.Clipboard, _submits));
    }

    [Fact]
    public void The_back_key_closes_a_dialog_and_leaves_the_field_before_the_app_hears_it()
    {
        var dialog = Show("""<object size="900"><Blocker/><button name="Close"><Button dismisses="true"/></button></object>""");
        // The back key only clicks the dismissing button; closing is up to this handler.
        dialog.GetAllBelow<Button>()[0].Clicked += dialog.Destroy;
        Send(new KeyPressed(Key.Back));
        Assert.False(InputRouter.BackPressed || dialog.IsAlive);

        Send(new KeyPressed(Key.Back));
        // The field kept its focus behind the dialog, so the second press is used up by leaving
        // it, which also ends text entry. Only the third finds nothing to close and reaches the
        // app.
        Assert.False(InputRouter.BackPressed || _name.IsFocused || Machine.TextEntry is not null);
        Send(new KeyPressed(Key.Back));
        Assert.True(InputRouter.BackPressed);
    }
}
