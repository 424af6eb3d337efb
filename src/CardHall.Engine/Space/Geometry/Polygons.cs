/*
 * Prepares closed outlines for meshing: Anticlockwise settles the direction that Triangulate
 * relies on, and both judge by the sign of Turn.
 */
namespace CardHall.Engine.Space.Geometry;

internal static class Polygons
{
    /// <summary>The points of a closed line, turned round if need be so that they run anticlockwise.</summary>
    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> points)
    {
        // The sum is twice the signed area: a unit square run anticlockwise from the origin gives
        // 0 + 1 + 1 + 0 = 2.
        var area = points.Select((point, i) => Turn(Vector2.Zero, point, points[(i + 1) % points.Count])).Sum();
        return area >= 0 ? [.. points] : [.. points.Reverse()];
    }

    /// <summary>Cuts an anticlockwise polygon into triangles by clipping one corner after another.</summary>
    public static IEnumerable<(int, int, int)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        // A full round of refusals ends the loop, so a line that crosses itself yields too few
        // triangles rather than hanging.
        for (int at = 0, refused = 0; left.Count >= 3 && refused < left.Count; at++)
        {
            var (a, b, c) = (left[at % left.Count], left[(at + 1) % left.Count], left[(at + 2) % left.Count]);
            refused++;
            if (Turn(points[a], points[b], points[c]) < 0
                || left.Exists(i => i != a && i != b && i != c && IsInside(points[i], points[a], points[b], points[c])))
                continue;
            yield return (a, b, c);
            left.Remove(b);
            refused = 0;
        }
    }

    private static bool IsInside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0;

    /// <summary>
    /// Positive if c lies left of the way from a to b, zero if all three are in line.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
}
