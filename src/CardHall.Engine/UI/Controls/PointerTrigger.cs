using CardHall.Engine.Input;

namespace CardHall.Engine.UI.Controls;

/// <summary>A click at a point of the stage.</summary>
public readonly record struct PointerEvent(Vector2 Point);

/// <summary>Reports clicks on its object, without a button's looks.</summary>
public sealed class PointerTrigger : Control
{
    public event Action<PointerEvent>? Clicked;

    public override Cursor Cursor => Cursor.Hand;

    protected internal override void OnClick(Vector2 point)
    {
        World.Current.Input.Use(this);
        Clicked?.Invoke(new PointerEvent(point));
    }
}
