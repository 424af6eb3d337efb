/*
 * Passes calls on to a PointerTrigger on the same object, which OnWake finds or adds, so the other
 * methods work only after that.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

/// <summary>Makes an object of the room clickable.</summary>
public sealed class Btn3DEvent : Component
{
    public PointerTrigger _3DTrigger = null!;

    public void OpenTrigger() => _3DTrigger.Enabled = true;

    public void CloseTrigger() => _3DTrigger.Enabled = false;

    /// <summary>
    /// Listeners add up: an action added twice runs twice per click.
    /// </summary>
    public void AddTriggersListener(Action<PointerEvent> action) => _3DTrigger.Clicked += action;

    protected override void OnWake() => _3DTrigger = Owner.GetOrAdd<PointerTrigger>();
}
