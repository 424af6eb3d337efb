using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space;

/// <summary>One mesh in its place, with its looks.</summary>
/// <param name="Region">The part of the texture that the mesh's picture stands for; beyond 1 the texture repeats.</param>
public readonly record struct MeshDraw(
    Mesh Mesh, Matrix4x4 ToWorld, Texture Texture, Rect Region, Color Color, float Shine, float Glow, bool Grey)
{
    public bool IsOpaque => Texture.IsOpaque && Color.A >= 1;

    public Vector3 Center => Vector3.Transform((Mesh.Min + Mesh.Max) / 2, ToWorld);

    /// <summary>A part of <see cref="View.Whole"/> that holds the mesh as seen; empty if it is out of sight.</summary>
    public Rect Bounds(in View view)
    {
        var toClip = ToWorld * view.ToClip;
        var (min, max, isInFront) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, false);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector4.Transform(Vector3.Lerp(Mesh.Min, Mesh.Max, new Vector3(i & 1, (i >> 1) & 1, i >> 2)), toClip);
            isInFront |= corner.W > 0;
            // An edge that passes the camera can leave the picture on any side.
            min = Vector2.Min(min, corner.W > 0 ? corner.AsVector2() / corner.W : -Vector2.One);
            max = Vector2.Max(max, corner.W > 0 ? corner.AsVector2() / corner.W : Vector2.One);
        }

        return isInFront ? new Rect(min, max).Intersect(View.Whole) : default;
    }
}
