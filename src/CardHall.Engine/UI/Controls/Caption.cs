using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Controls;

/// <summary>Sinks a label with the button on which it lies, where the label cannot be that button's child.</summary>
public sealed class Caption : Component, IDrawModifier
{
    public Pressable Of { get; set; } = null!;

    void IDrawModifier.Modify(ref DrawState own, ref DrawState children) => own.Offset.Y -= Of.Sink;
}
