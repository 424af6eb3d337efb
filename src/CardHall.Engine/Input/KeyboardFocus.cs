using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Input;

/// <summary>Which control has the keyboard. The keyboard reaches only what the pointer could reach.</summary>
internal sealed class KeyboardFocus(CanvasStack canvases, Viewport viewport)
{
    private Rect? _textEntry;

    public Control? Focused { get; private set; }

    public int BackPressedInFrame { get; private set; } = -1;

    public void Hand(Control? control) => Focused = control;

    public void Focus(Control control)
    {
        Focused = control;
        control.Owner.GetAbove<ScrollView>()?.Reveal(control.Owner);
        control.OnFocusedByKey();
    }

    public void Handle(InputEvent input)
    {
        var used = false;
        if (Focused is { } control && IsReachable(control))
            control.Guard(() => used = control.OnKeyboard(input));
        if (used)
            return;

        if (input is KeyPressed { Key: Key.Tab } tab)
            MoveFocus(tab.Shift ? -1 : 1);
        else if (input is KeyPressed { Key: Key.Back, IsRepeat: false })
            GoBack();
    }

    public void Refresh()
    {
        if (Focused is { IsRunning: false } or { Interactable: false })
            Focused = null;

        var entry = (Focused as InputField)?.Caret?.WorldRect.Bounds(viewport.ToPixels);
        if (entry != _textEntry)
            World.Current.Host.Platform.SetTextEntry(_textEntry = entry);
    }

    // A desktop user closes dialogs with this key; the app hears it only when there is nothing left to leave.
    // A dialog that a note covers for a moment is still there to be left; one parked off the screen is not.
    private void GoBack()
    {
        var exits = canvases.Controls().OfType<Button>().Where(button => button.Dismisses).ToList();
        if (exits.FindLast(IsReachable) is { } dismiss)
            dismiss.Guard(dismiss.Press);
        else if (Focused is not null || exits.Exists(exit => canvases.HitTest(exit.Owner.WorldRect.Center) is not null))
            Focused = null;
        else
            BackPressedInFrame = Clock.Frame;
    }

    private void MoveFocus(int direction)
    {
        var stops = canvases.Controls().FindAll(control => control.TakesFocus && IsReachable(control));
        if (stops.Count == 0)
            return;
        var current = Focused is null ? -1 : stops.IndexOf(Focused);
        Focus(stops[current < 0 ? (direction > 0 ? 0 : stops.Count - 1) : (current + direction + stops.Count) % stops.Count]);
    }

    // A control that has scrolled out of sight counts as reachable if its scroll view is.
    private bool IsReachable(Control control)
    {
        var area = control.Owner.GetAbove<ScrollView>()?.Owner ?? control.Owner;
        return control is { IsRunning: true, Interactable: true }
            && canvases.HitTest(area.WorldRect.Center) is { } hit
            && hit.Owner.IsWithin(area);
    }
}
