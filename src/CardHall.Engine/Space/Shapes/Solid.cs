using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A shape whose mesh is generated when it is first drawn. Solids that are described alike share one mesh.</summary>
public abstract class Solid : Shape
{
    /// <summary>Everything that decides the mesh, as a value that can be compared.</summary>
    private protected abstract object Recipe { get; }

    private protected Mesh Mesh => field ??= SharedMesh();

    internal override void Draw(SpaceList list) => Draw(list, Mesh, Owner.ToWorld);

    private protected abstract Mesh Generate();

    private Mesh SharedMesh()
    {
        var (meshes, key) = (World.Current.Space.Meshes, (GetType(), Recipe));
        return meshes.GetValueOrDefault(key) ?? (meshes[key] = Generate());
    }
}
