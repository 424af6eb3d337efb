using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>Fades an object together with everything below it.</summary>
public sealed class Group : Component, IDrawModifier
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the pointer passes through the group's controls.</summary>
    public bool PassThrough { get; set; }

    void IDrawModifier.Modify(ref DrawState own, ref DrawState children)
    {
        own.Opacity *= Alpha;
        children.Opacity *= Alpha;
    }
}
