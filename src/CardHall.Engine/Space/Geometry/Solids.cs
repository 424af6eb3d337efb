namespace CardHall.Engine.Space.Geometry;

/// <summary>The ways in which a line in the plane becomes a mesh.</summary>
internal static class Solids
{
    // The cosine of the sharpest bend that is still shaded as a curve.
    private const float Smooth = 0.75f;
    private const int MostFacets = 8;
    private const int TubeSides = 4;

    public static Mesh PlainSquare { get; } = Square(Vector2.One);

    /// <summary>The square from the origin to (1, 1), facing the viewer, in so many cells each way.</summary>
    public static Mesh Square(Vector2 cells) => new MeshBuilder().Grid((int)cells.Y + 1, (int)cells.X + 1, (row, column) =>
    {
        var point = new Vector2(column, row) / cells;
        return new MeshVertex(new(point, 0), -Vector3.UnitZ, point with { Y = 1 - point.Y });
    }).Build();

    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int sides)
    {
        var rows = WithNormals(profile);
        var (top, bottom, radius) = (profile.Max(at => at.Y), profile.Min(at => at.Y), profile.Max(at => at.X));
        var columnsPerSide = sides <= MostFacets ? 2 : 1;
        return new MeshBuilder().Grid(rows.Count, (sides * columnsPerSide) + 1, (row, column) =>
        {
            // A facet has two columns of its own, which share the normal of its middle.
            var turns = (float)((column + columnsPerSide - 1) / columnsPerSide) / sides;
            var normalTurns = columnsPerSide == 1 ? turns : ((column / 2) + 0.5f) / sides;
            var position = Around(rows[row].Point, turns);
            var uv = top > bottom
                ? new Vector2(turns, (top - position.Y) / (top - bottom))
                : new Vector2(radius + position.X, radius - position.Z) / (2 * radius);
            return new MeshVertex(position, Around(rows[row].Normal, normalTurns), uv);
        }).Build();
    }

    public static Mesh Extrusion(IReadOnlyList<Vector2> outline, float depth)
    {
        var points = Polygons.Anticlockwise(outline);
        var rim = WithNormals([.. points, points[0]]);
        return new MeshBuilder()
            .Face(points, point => new(new(point, -depth / 2), -Vector3.UnitZ, new(point.X, -point.Y)))
            .Face(points, point => new(new(point, depth / 2), Vector3.UnitZ, new(point.X, -point.Y)))
            .Grid(rim.Count, 2, (row, side) => new(
                new(rim[row].Point, (side - 0.5f) * depth), new(rim[row].Normal, 0), new(side * depth, -rim[row].Point.Y)))
            .Build();
    }

    public static Mesh Tube(IReadOnlyList<Vector2> path, float radius)
    {
        var rings = WithNormals(path);
        return new MeshBuilder().Grid(rings.Count, TubeSides + 1, (ring, side) =>
        {
            var (sin, cos) = float.SinCosPi(2f * side / TubeSides);
            var normal = new Vector3(rings[ring].Normal * cos, sin);
            return new MeshVertex(new Vector3(rings[ring].Point, 0) + (normal * radius), normal, rings[ring].Point);
        }).Build();
    }

    private static Vector3 Around(Vector2 point, float turns)
    {
        var (sin, cos) = float.SinCosPi(2 * turns);
        return new Vector3(point.X * sin, point.Y, point.X * cos);
    }

    /// <summary>Each point with the direction to the right of the line. A sharp corner comes twice, once for each side.</summary>
    private static List<(Vector2 Point, Vector2 Normal)> WithNormals(IReadOnlyList<Vector2> line)
    {
        var result = new List<(Vector2 Point, Vector2 Normal)>();
        foreach (var (from, to) in line.Zip(line.Skip(1)).Where(step => step.First != step.Second))
        {
            var normal = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
            if (result is [.., var last] && Vector2.Dot(last.Normal, normal) > Smooth)
                result[^1] = (from, Vector2.Normalize(last.Normal + normal));
            else
                result.Add((from, normal));
            result.Add((to, normal));
        }

        return result;
    }
}
