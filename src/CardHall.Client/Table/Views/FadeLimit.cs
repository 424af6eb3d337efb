using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace TeenPattiBase_50000100;

/// <summary>Keeps its object legible when the seat around it fades.</summary>
public sealed class FadeLimit : Component, IDrawModifier
{
    /// <summary>The least opacity with which the object is drawn.</summary>
    public float Opacity { get; set; } = 1;

    void IDrawModifier.Modify(ref DrawState own, ref DrawState children) => own.Opacity = Math.Max(own.Opacity, Opacity);
}
