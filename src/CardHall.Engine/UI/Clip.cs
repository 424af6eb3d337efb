using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>Cuts the children off at the object's rectangle, for drawing and for pointing.</summary>
public sealed class Clip : Component, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawState own, ref DrawState children) =>
        children.Clip = children.Clip.Intersect(Owner.WorldRect);
}
