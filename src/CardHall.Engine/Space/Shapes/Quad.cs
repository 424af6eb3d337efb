using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A picture over the object's rectangle. It faces against the z axis; turned 90 degrees about x, it faces up.</summary>
public sealed class Quad : Solid
{
    private const int MostCells = 32;

    private protected override object Recipe => Cells;

    // One that takes no light needs no vertices between its corners.
    private Vector2 Cells => Glow >= 1
        ? Vector2.One
        : Vector2.Clamp(Vector2.Round(Owner.Size * 2 / MeshBuilder.LongestEdge), Vector2.One, new Vector2(MostCells));

    internal override void Draw(SpaceList list) => DrawFlat(list, Mesh, Owner.Rect);

    private protected override Mesh Generate() => Solids.Square(Cells);
}
