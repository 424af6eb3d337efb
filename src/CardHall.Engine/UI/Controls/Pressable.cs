using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Input;
using CardHall.Engine.UI.Layout;

namespace CardHall.Engine.UI.Controls;

/// <summary>
/// A control that is pressed by a click, or by Enter or Space. Its object's image shows a sprite for each state where it has
/// one; for a state without, the whole control lightens, sinks or turns grey.
/// </summary>
public abstract class Pressable : Control, IArranger, IDrawModifier
{
    private const float SinkDepth = 3;
    private const float HoverLight = 0.14f;
    private const float PressedLight = -0.14f;

    /// <summary>False for an invisible area, such as the one behind a panel that closes it.</summary>
    public bool ShowsState { get; set; } = true;

    public override bool TakesFocus => ShowsState;

    public override Cursor Cursor => ShowsState ? Cursor.Hand : Cursor.Arrow;

    /// <summary>How far what is written on it lies below its place.</summary>
    internal float Sink => ShowsState && State == PressState.Pressed ? SinkDepth : 0;

    protected PressState State =>
        !Interactable ? PressState.Disabled
        : IsPressed && IsHovered ? PressState.Pressed
        : IsHovered || IsFocused ? PressState.Hover
        : PressState.Normal;

    /// <summary>Does what a click does, if the control is interactable.</summary>
    public void Press()
    {
        if (!Interactable)
            return;
        World.Current.Input.Use(this);
        OnPressed();
    }

    void IArranger.Arrange()
    {
        if (SpriteFor(PressState.Normal) is { } normal)
            Owner.Require<Image>().Sprite = SpriteFor(State) ?? normal;
    }

    void IDrawModifier.Modify(ref DrawState own, ref DrawState children)
    {
        var state = State;
        if (state == PressState.Normal || !ShowsState)
            return;

        var hasSprite = SpriteFor(state) is not null;
        children.Disabled |= state == PressState.Disabled;
        children.Offset.Y -= Sink;
        if (hasSprite)
            return;

        children.Lighten = state switch { PressState.Hover => HoverLight, PressState.Pressed => PressedLight, _ => 0 };
        (own.Disabled, own.Offset, own.Lighten) = (children.Disabled, children.Offset, children.Lighten);
    }

    protected internal override void OnClick(Vector2 point) => Press();

    protected internal override bool OnKeyboard(InputEvent input)
    {
        if (input is not KeyPressed { Key: Key.Enter or Key.Space } press)
            return false;
        if (!press.IsRepeat)
            Press();
        return true;
    }

    protected abstract Sprite? SpriteFor(PressState state);

    protected abstract void OnPressed();
}

public enum PressState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
