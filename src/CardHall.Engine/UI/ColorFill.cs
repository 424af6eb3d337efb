using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>A plain colour: the shade behind a window, a caret, a thin rule.</summary>
public sealed class ColorFill : Graphic
{
    protected internal override void Draw(in Painter painter) =>
        painter.Quad(Texture.White, Owner.Rect, new Rect(0, 0, 1, 1), Tint);
}
