using CardHall.Engine.Content;

namespace CardHall.Engine.UI.Controls;

public sealed class Button : Pressable
{
    /// <summary>
    /// The listeners, in the order in which they were added. One may change the list; that press still runs them all.
    /// </summary>
    public event Action? Clicked;

    /// <summary>An operation bound in the layout. It runs before the listeners and is not cleared with them.</summary>
    public Action? Does { get; set; }

    /// <summary>Whether it closes or cancels what it stands on. The back key then presses it.</summary>
    public bool Dismisses { get; set; }

    public Sprite? Normal { get; set; }

    public Sprite? Hover { get; set; }

    public Sprite? Pressed { get; set; }

    public Sprite? Disabled { get; set; }

    public void ClearListeners() => Clicked = null;

    protected override Sprite? SpriteFor(PressState state) => state switch
    {
        PressState.Hover => Hover,
        PressState.Pressed => Pressed,
        PressState.Disabled => Disabled,
        _ => Normal,
    };

    protected override void OnPressed() => (Does + Clicked)?.Invoke();
}
