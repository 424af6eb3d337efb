using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>The object's rectangle given a thickness, as an <see cref="Extrusion"/> is.</summary>
public sealed class Box : Solid
{
    public float Depth { get; init; } = 1;

    private protected override object Recipe => (Owner.Rect, Depth);

    private protected override Mesh Generate()
    {
        var (min, max) = Owner.Rect;
        return Solids.Extrusion([min, new(max.X, min.Y), max, new(min.X, max.Y)], Depth);
    }
}
