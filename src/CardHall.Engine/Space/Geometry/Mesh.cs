using System.Runtime.InteropServices;

namespace CardHall.Engine.Space.Geometry;

/// <param name="Uv">The place in the picture, from its top left corner.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Triangles that never change. Seen from outside, the corners of each run anticlockwise.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    /// <summary>The smallest corner of the box that holds the mesh.</summary>
    public Vector3 Min { get; } = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);

    /// <summary>The largest corner of that box.</summary>
    public Vector3 Max { get; } = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);

    /// <summary>How many times its direction a ray travels before it meets the mesh; infinity if it misses.</summary>
    public float Hit(Vector3 origin, Vector3 direction)
    {
        var nearest = float.PositiveInfinity;
        if (!CrossesBox(origin, direction))
            return nearest;
        for (var i = 0; i < indices.Length; i += 3)
            nearest = Math.Min(nearest, HitTriangle(i, origin, direction));
        return nearest;
    }

    private bool CrossesBox(Vector3 origin, Vector3 direction)
    {
        var slack = new Vector3(1e-4f);
        var (low, high) = ((Min - slack - origin) / direction, (Max + slack - origin) / direction);
        var (enter, leave) = (Vector3.Min(low, high), Vector3.Max(low, high));
        return Math.Max(enter.X, Math.Max(enter.Y, enter.Z)) <= Math.Min(leave.X, Math.Min(leave.Y, leave.Z));
    }

    private float HitTriangle(int first, Vector3 origin, Vector3 direction)
    {
        var corner = vertices[indices[first]].Position;
        var (side, otherSide) = (vertices[indices[first + 1]].Position - corner, vertices[indices[first + 2]].Position - corner);
        var (across, along) = (Vector3.Cross(direction, otherSide), Vector3.Cross(origin - corner, side));
        var hit = new Vector3(Vector3.Dot(origin - corner, across), Vector3.Dot(direction, along), Vector3.Dot(otherSide, along))
            / Vector3.Dot(side, across);
        return hit is { X: >= 0, Y: >= 0, Z: > 0 } && hit.X + hit.Y <= 1 ? hit.Z : float.PositiveInfinity;
    }
}
