using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Drawing;

/// <summary>The ways in which a sprite covers a box.</summary>
internal static class SpriteShapes
{
    private const int MostTilesInLine = 256;

    /// <summary>Stretched over the box; a sliced sprite keeps the width of its borders.</summary>
    public static void Stretched(Painter painter, Sprite sprite, Rect box, Color color)
    {
        if (sprite.Slice == default)
        {
            ForBox(painter, sprite, box).Quad(sprite.Texture, WithBleed(sprite, box), sprite.Region, color);
            return;
        }

        var unit = BorderScale(sprite, box.Size);
        var (area, border, source) = (box.Grow(sprite.Bleed * unit), (sprite.Bleed + sprite.Slice) * unit, sprite.Region);
        painter = painter.ForDensity(sprite.Scale / unit);
        var cut = (sprite.Bleed + sprite.Slice) * sprite.Scale;
        ReadOnlySpan<float> x = [area.Min.X, area.Min.X + border.Left, area.Max.X - border.Right, area.Max.X];
        ReadOnlySpan<float> y = [area.Max.Y, area.Max.Y - border.Top, area.Min.Y + border.Bottom, area.Min.Y];
        ReadOnlySpan<float> u = [source.Min.X, source.Min.X + cut.Left, source.Max.X - cut.Right, source.Max.X];
        ReadOnlySpan<float> v = [source.Min.Y, source.Min.Y + cut.Top, source.Max.Y - cut.Bottom, source.Max.Y];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            painter.Quad(
                sprite.Texture,
                new Rect(x[column], y[row + 1], x[column + 1], y[row]),
                new Rect(u[column], v[row], u[column + 1], v[row + 1]),
                color);
        }
    }

    /// <summary>Repeated at its own size from the box's top left corner.</summary>
    public static void Tiled(Painter painter, Sprite sprite, Rect box, Color color)
    {
        var tile = Vector2.Max(sprite.Region.Size / sprite.Scale, new Vector2(8));
        var count = Vector2.Min(box.Size / tile, new Vector2(MostTilesInLine));
        painter = painter.ForDensity(sprite.Scale);
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var (left, top) = (box.Min.X + (column * tile.X), box.Max.Y - (row * tile.Y));
                var area = new Rect(left, top - tile.Y, left + tile.X, top).Intersect(box);
                painter.Quad(
                    sprite.Texture, area, sprite.Region with { Max = sprite.Region.Min + (area.Size * sprite.Scale) }, color);
            }
        }
    }

    /// <summary>Uncovered from the left, or from the bottom, up to a share of each side.</summary>
    public static void Partial(Painter painter, Sprite sprite, Rect box, Vector2 share, Color color)
    {
        var (area, source) = (WithBleed(sprite, box), sprite.Region);
        ForBox(painter, sprite, box).Quad(
            sprite.Texture,
            area with { Max = area.Min + (area.Size * share) },
            new Rect(
                source.Min.X, source.Max.Y - (source.Height * share.Y), source.Min.X + (source.Width * share.X), source.Max.Y),
            color);
    }

    /// <summary>Uncovered clockwise from the top, up to a share of the full turn.</summary>
    public static void Radial(Painter painter, Sprite sprite, Rect box, float share, Color color)
    {
        // Eighths of a turn, so that no wedge has to go round a corner.
        var area = WithBleed(sprite, box);
        painter = ForBox(painter, sprite, box);
        for (var from = 0f; from < share; from += 0.125f)
            painter.Wedge(sprite.Texture, area, sprite.Region, OnEdge(from), OnEdge(Math.Min(from + 0.125f, share)), color);
    }

    private static Painter ForBox(Painter painter, Sprite sprite, Rect box) =>
        painter.ForDensity(sprite.Scale * Math.Min(sprite.Size.X / box.Width, sprite.Size.Y / box.Height));

    private static Vector2 OnEdge(float turns)
    {
        var (sin, cos) = float.SinCosPi(turns * 2);
        return new Vector2(0.5f) + (new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos))));
    }

    private static Rect WithBleed(Sprite sprite, Rect box)
    {
        var (bleed, scale) = (sprite.Bleed, box.Size / sprite.Size);
        return box.Grow(new Insets(bleed.Left * scale.X, bleed.Top * scale.Y, bleed.Right * scale.X, bleed.Bottom * scale.Y));
    }

    // A sprite that is sliced along one axis only follows the box's other side, so that its ends keep their shape.
    private static float BorderScale(Sprite sprite, Vector2 box)
    {
        var slice = sprite.Slice;
        var natural = slice.Vertical == 0 ? box.Y / sprite.Size.Y : slice.Horizontal == 0 ? box.X / sprite.Size.X : 1;
        var room = box / Vector2.Max(new Vector2(slice.Horizontal, slice.Vertical), new Vector2(0.01f));
        return Math.Min(natural, Math.Min(room.X, room.Y));
    }
}
