namespace CardHall.Engine.Space.Geometry;

/// <summary>Collects triangles, and winds each so that it faces the way of its normals.</summary>
internal sealed class MeshBuilder
{
    /// <summary>Light is worked out at the vertices, so a flat face needs one about this often.</summary>
    public const float LongestEdge = 1;

    private readonly Dictionary<(int, int), int> _middles = [];
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>A sheet of four-sided cells between rows and columns of vertices.</summary>
    public MeshBuilder Grid(int rows, int columns, Func<int, int, MeshVertex> vertexAt)
    {
        var first = _vertices.Count;
        for (var i = 0; i < rows * columns; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            _vertices.Add(vertexAt(row, column));
            if (row == 0 || column == 0)
                continue;
            Triangle(first + i, first + i - 1, first + i - columns);
            Triangle(first + i - 1, first + i - columns, first + i - columns - 1);
        }

        return this;
    }

    /// <summary>The flat face inside a closed line that does not cross itself.</summary>
    public MeshBuilder Face(IReadOnlyList<Vector2> points, Func<Vector2, MeshVertex> vertexAt)
    {
        var first = _vertices.Count;
        _vertices.AddRange(points.Select(vertexAt));
        foreach (var (a, b, c) in Polygons.Triangulate(points))
            Subdivide(first + a, first + b, first + c);
        return this;
    }

    public Mesh Build() => new([.. _vertices], [.. _indices]);

    /// <summary>Halves the longest edge until all are short. Neighbours halve a shared edge alike, so no cracks open.</summary>
    private void Subdivide(int a, int b, int c)
    {
        while (Length(a, b) < Math.Max(Length(b, c), Length(c, a)))
            (a, b, c) = (b, c, a);
        if (Length(a, b) <= LongestEdge)
        {
            Triangle(a, b, c);
            return;
        }

        var middle = Middle(Math.Min(a, b), Math.Max(a, b));
        Subdivide(a, middle, c);
        Subdivide(middle, b, c);
    }

    private float Length(int from, int to) => Vector3.Distance(_vertices[from].Position, _vertices[to].Position);

    private int Middle(int from, int to)
    {
        var (start, end) = (_vertices[from], _vertices[to]);
        if (_middles.TryAdd((from, to), _vertices.Count))
            _vertices.Add(start with { Position = (start.Position + end.Position) / 2, Uv = (start.Uv + end.Uv) / 2 });
        return _middles[(from, to)];
    }

    private void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(_vertices[b].Position - _vertices[a].Position, _vertices[c].Position - _vertices[a].Position);
        if (facing == Vector3.Zero)
            return;
        var isAnticlockwise = Vector3.Dot(facing, _vertices[a].Normal + _vertices[b].Normal + _vertices[c].Normal) < 0;
        _indices.AddRange(a, isAnticlockwise ? b : c, isAnticlockwise ? c : b);
    }
}
