using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A round bead along a line: a moulding, a rail or a cord.</summary>
public sealed class Tube : Solid
{
    public Outline Path { get; init; } = new("M 0 0 L 0 1");

    public float Radius { get; init; } = 0.1f;

    private protected override object Recipe => (Path.Text, Radius);

    private protected override Mesh Generate() => Solids.Tube(Path.Points, Radius);
}
