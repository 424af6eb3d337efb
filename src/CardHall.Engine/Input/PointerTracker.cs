/*
 * Remembers the pointer's last place in world units and derives from it which control is hovered
 * and which holds the press. Events that carry a place go through Locate first, which refreshes
 * Hovered, so they act on what lies there now. A press takes the hovered control, later moves drag
 * it, and a release clicks it only if it is still hovered.
 */
using CardHall.Engine.Drawing;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Input;

/// <summary>Turns the pointer's moves and presses into hovering, clicks and drags.</summary>
internal sealed class PointerTracker(Func<Vector2, Control?> controlAt, Viewport viewport, KeyboardFocus keyboard)
{
    private const float DragThreshold = 12;

    private Vector2? _point;
    private Vector2 _pressedAt;

    public Control? Hovered { get; private set; }

    public Control? Pressed { get; private set; }

    public void Move(Vector2 pixel)
    {
        var point = Locate(pixel);
        // Past 12 world units the press passes to the nearest view that can scroll, starting from
        // where it began, so the first control gets no click: 10 units stay with a button, 13
        // scroll.
        if (Pressed is { KeepsDrag: false }
            && Vector2.Distance(point, _pressedAt) > DragThreshold
            && Scroller(Pressed) is { } view)
        {
            Pressed = view;
            view.OnPress(_pressedAt, clicks: 1);
        }

        if (Pressed is { Interactable: true } dragged)
            dragged.Guard(() => dragged.OnDrag(point));
    }

    public void Press(Vector2 pixel, int clicks)
    {
        _pressedAt = Locate(pixel);
        Pressed = Hovered;
        // A press anywhere but on a usable input field takes the keyboard away.
        keyboard.Hand(Pressed is InputField { Interactable: true } ? Pressed : null);
        if (Pressed is { Interactable: true } control)
            control.Guard(() => control.OnPress(_pressedAt, clicks));
    }

    public void Release(Vector2 pixel)
    {
        var point = Locate(pixel);
        var control = Pressed;
        Pressed = null;
        if (control is { Interactable: true } && control == Hovered)
            control.Guard(() => control.OnClick(point));
    }

    public void Wheel(float notches) => Scroller(Hovered)?.Wheel(notches);

    /// <summary>
    /// Hovered follows at the next refresh, while a held press stays.
    /// </summary>
    public void Leave() => _point = null;

    public void Cancel() => Pressed = null;

    public void Refresh()
    {
        Hovered = _point is { } point ? controlAt(point) : null;
        if (Pressed is { IsRunning: false })
            Pressed = null;
    }

    /// <summary>The nearest view around a control that has somewhere to scroll.</summary>
    private static ScrollView? Scroller(Control? control)
    {
        for (var around = control?.Owner; around is not null; around = around.Parent)
        {
            if (around.Get<ScrollView>() is { IsRunning: true, Interactable: true, Range: > 0 } view)
                return view;
        }

        return null;
    }

    private Vector2 Locate(Vector2 pixel)
    {
        _point = viewport.ToWorld(pixel);
        Refresh();
        return _point.Value;
    }
}
