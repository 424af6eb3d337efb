using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A closed outline given a thickness, half on each side of its plane. The picture repeats with every unit.</summary>
public sealed class Extrusion : Solid
{
    public Outline Outline { get; init; } = new("M 0 0 L 1 0 0 1");

    public float Depth { get; init; } = 1;

    private protected override object Recipe => (Outline.Text, Depth);

    private protected override Mesh Generate() => Solids.Extrusion(Outline.Points, Depth);
}
