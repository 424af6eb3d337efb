using CardHall.Engine.Drawing;
using CardHall.Engine.Services;
using CardHall.Engine.Space;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Input;

/// <summary>Queues the user's input and hands it to the controls in order, so that no click is lost however quick.</summary>
public sealed class InputRouter
{
    private readonly Queue<InputEvent> _queue = [];
    private readonly CanvasStack _canvases;
    private readonly SpaceScene _space;

    internal InputRouter(CanvasStack canvases, SpaceScene space, Viewport viewport)
    {
        (_canvases, _space) = (canvases, space);
        Keyboard = new KeyboardFocus(canvases, viewport);
        Pointer = new PointerTracker(ControlAt, viewport, Keyboard);
    }

    /// <summary>Whether the back key was pressed in this frame with no dialog to close and no control to leave.</summary>
    public static bool BackPressed => World.Current.Input.Keyboard.BackPressedInFrame == Clock.Frame;

    /// <summary>The shape that the pointer should have.</summary>
    public Cursor Cursor =>
        (Pointer.Pressed ?? Pointer.Hovered) is { Interactable: true } control ? control.Cursor : Cursor.Arrow;

    /// <summary>
    /// Raised as a control is used: a button or a toggle pressed by any means, or a trigger clicked. It comes before the
    /// control acts, so that what the control starts already belongs to this use.
    /// </summary>
    public event Action<Control>? Used;

    internal PointerTracker Pointer { get; }

    internal KeyboardFocus Keyboard { get; }

    public void Post(InputEvent input) => _queue.Enqueue(input);

    /// <summary>The control that a press at a world point would reach: in the interface, or else in space behind it.</summary>
    public Control? ControlAt(Vector2 point) => _canvases.HitTest(point) ?? _space.Pick(point);

    /// <summary>
    /// Once an event has destroyed something, the rest waits for the next frame, when it is gone. Otherwise both clicks of a
    /// double click that fell into one slow frame would press the button of a dialog that the first had closed.
    /// </summary>
    internal void Dispatch()
    {
        var graph = World.Current.Graph;
        for (var doomed = graph.DoomedCount; graph.DoomedCount == doomed && _queue.TryDequeue(out var input);)
        {
            try
            {
                Route(input);
            }
            catch (Exception error)
            {
                Log.Error($"{input.GetType().Name} could not be handled: {error}");
            }
        }
    }

    /// <summary>
    /// Looks again at what lies under the pointer and who has the keyboard, since objects move and hide by themselves.
    /// </summary>
    internal void Refresh()
    {
        Pointer.Refresh();
        Keyboard.Refresh();
    }

    internal void CancelPress() => Pointer.Cancel();

    internal void Use(Control control) => Used?.Invoke(control);

    private void Route(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved: Pointer.Move(moved.Pixel); break;
            case PointerPressed pressed: Pointer.Press(pressed.Pixel, pressed.Clicks); break;
            case PointerReleased released: Pointer.Release(released.Pixel); break;
            case PointerLeft: Pointer.Leave(); break;
            case WheelTurned wheel: Pointer.Wheel(wheel.Notches); break;
            default: Keyboard.Handle(input); break;
        }
    }
}
