using CardHall.Engine.Input;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Controls;

/// <summary>
/// A component that catches the pointer within its object's rectangle. One that is not interactable still catches it,
/// and does nothing. Points are world points.
/// </summary>
public abstract class Control : Component
{
    public bool Interactable { get; set; } = true;

    public bool IsHovered => Input.Pointer.Hovered == this;

    public bool IsPressed => Input.Pointer.Pressed == this;

    public bool IsFocused => Input.Keyboard.Focused == this;

    /// <summary>Whether Tab stops here.</summary>
    public virtual bool TakesFocus => false;

    public virtual Cursor Cursor => Cursor.Arrow;

    /// <summary>Whether a drag that began here stays here, rather than going to a scroll view around it.</summary>
    protected internal virtual bool KeepsDrag => false;

    private static InputRouter Input => World.Current.Input;

    public void Focus() => Input.Keyboard.Focus(this);

    /// <summary>The point in the object's own space; not a number if the object is seen edge-on.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Matrix3x2.Invert(Owner.ToWorldFlat, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    protected internal virtual void OnPress(Vector2 point, int clicks)
    {
    }

    protected internal virtual void OnDrag(Vector2 point)
    {
    }

    /// <summary>The pointer was pressed and released on this control.</summary>
    protected internal virtual void OnClick(Vector2 point)
    {
    }

    /// <summary>The control gained the keyboard by Tab or by code, rather than by the pointer.</summary>
    protected internal virtual void OnFocusedByKey()
    {
    }

    /// <summary>A key, a typed text or a composition, while this control has the keyboard. True if it was used up.</summary>
    protected internal virtual bool OnKeyboard(InputEvent input) => false;
}
