using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Drawing;

/// <summary>Turns shapes in one object's own space into quads of the draw list.</summary>
public readonly struct Painter
{
    private readonly DrawList _list;
    private readonly Rect _clip;
    private readonly Matrix3x2 _toPixels;

    internal Painter(DrawList list, Viewport viewport, SceneObject target, in DrawState state)
    {
        (_list, State) = (list, state);
        var clip = state.Clip.Bounds(viewport.ToPixels);
        _clip = new Rect(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        var toWorld = target.ToWorldFlat;
        toWorld.Translation += state.Offset;
        _toPixels = toWorld * viewport.ToPixels;
        ViewportScale = viewport.Scale;
    }

    public DrawState State { get; }

    public bool Grey { get; init; }

    /// <summary>Pixels per reference pixel for an object that is not scaled.</summary>
    public float ViewportScale { get; }

    /// <summary>Pixels per unit of this object's height.</summary>
    public float PixelScale => float.Hypot(_toPixels.M21, _toPixels.M22);

    private int Level { get; init; }

    /// <summary>
    /// A painter for a picture with so many texture pixels to the unit. It reads the smallest copy of the texture that need
    /// not be magnified, and the same one for every slice, however far a slice is stretched or squeezed.
    /// </summary>
    public Painter ForDensity(float density) =>
        this with { Level = Math.Clamp(MathF.ILogB(density * 1.04f / PixelScale), 0, 4) };

    public bool IsVisible(Rect area) => !area.Bounds(_toPixels).Intersect(_clip).IsEmpty;

    /// <summary>The nearest point that falls on a pixel's corner; text placed there is not blurred.</summary>
    public Vector2 SnapToPixel(Vector2 point)
    {
        if (_toPixels is not { M12: 0, M21: 0, M11: not 0, M22: not 0 })
            return point;
        var pixel = Vector2.Transform(point, _toPixels);
        return point + ((Vector2.Round(pixel) - pixel) / new Vector2(_toPixels.M11, _toPixels.M22));
    }

    /// <param name="source">The part of the texture, in its pixels from the top left.</param>
    public void Quad(Texture texture, Rect area, Rect source, Color color) => Quad(texture, area, source, color, color);

    /// <inheritdoc cref="Quad(Texture, Rect, Rect, Color)"/>
    public void Quad(Texture texture, Rect area, Rect source, Color top, Color bottom)
    {
        if (area.IsEmpty || !IsVisible(area))
            return;

        var (upper, lower) = (top.Pack(State.Opacity), bottom.Pack(State.Opacity));
        _list.Add(
            PaintWith(texture, upper & lower),
            Corner(texture, new(area.Min.X, area.Max.Y), source.Min, upper),
            Corner(texture, area.Max, new(source.Max.X, source.Min.Y), upper),
            Corner(texture, new(area.Max.X, area.Min.Y), source.Max, lower),
            Corner(texture, area.Min, new(source.Min.X, source.Max.Y), lower));
    }

    /// <summary>
    /// The triangle between the middle of a picture and two points on it, given as fractions from its lower left.
    /// </summary>
    public void Wedge(Texture texture, Rect area, Rect source, Vector2 from, Vector2 to, Color color)
    {
        var tint = color.Pack(State.Opacity);
        var middle = Corner(texture, area.Center, source.Center, tint);
        _list.Add(PaintWith(texture, tint), middle, At(this, from), At(this, to), middle);

        Vertex At(in Painter painter, Vector2 share) =>
            painter.Corner(
                texture, area.Min + (area.Size * share), source.Min + (source.Size * new Vector2(share.X, 1 - share.Y)), tint);
    }

    private Paint PaintWith(Texture texture, uint tint) =>
        new(texture, Level, _clip, Grey, State.Lighten, Opaque: texture.IsOpaque && tint >> 24 == 255);

    private Vertex Corner(Texture texture, Vector2 point, Vector2 texel, uint color) =>
        new(Vector2.Transform(point, _toPixels), texel / new Vector2(texture.Width, texture.Height), color);
}
