using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

public enum ImageMode
{
    /// <summary>Stretched over the rectangle, in nine slices if the sprite has them.</summary>
    Stretch,

    /// <summary>As large as fits without distortion.</summary>
    Fit,

    /// <summary>At the sprite's own size, centred, whatever the rectangle.</summary>
    Natural,

    Tile,

    /// <summary>Filled from the left.</summary>
    FillHorizontal,

    /// <summary>Filled from the bottom.</summary>
    FillVertical,

    /// <summary>Filled clockwise from the top.</summary>
    FillRadial,
}

/// <summary>Shows a sprite. Without one it shows nothing.</summary>
public class Image : Graphic, ISpriteSurface
{
    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>How much is shown in the filling modes, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override void Draw(in Painter painter)
    {
        if (Sprite is not { } sprite)
            return;

        var (box, share) = (Owner.Rect, Math.Clamp(FillAmount, 0, 1));
        switch (Mode)
        {
            case ImageMode.Tile: SpriteShapes.Tiled(painter, sprite, box, Tint); break;
            case ImageMode.FillHorizontal: SpriteShapes.Partial(painter, sprite, box, new Vector2(share, 1), Tint); break;
            case ImageMode.FillVertical: SpriteShapes.Partial(painter, sprite, box, new Vector2(1, share), Tint); break;
            case ImageMode.FillRadial: SpriteShapes.Radial(painter, sprite, box, share, Tint); break;
            default: SpriteShapes.Stretched(painter, sprite, Shaped(box, sprite.Size), Tint); break;
        }
    }

    private Rect Shaped(Rect box, Vector2 natural)
    {
        if (Mode == ImageMode.Stretch)
            return box;
        var size = Mode == ImageMode.Fit ? natural * Math.Min(box.Width / natural.X, box.Height / natural.Y) : natural;
        return new Rect(box.Center - (size / 2), box.Center + (size / 2));
    }
}
