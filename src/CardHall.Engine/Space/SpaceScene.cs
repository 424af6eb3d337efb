using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Geometry;
using CardHall.Engine.Space.Shapes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Engine.Space;

/// <summary>The enabled cameras, lights and shapes, and the two walks over them: drawing and picking.</summary>
internal sealed class SpaceScene
{
    private SpaceList _drawn = new();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Shape> Shapes { get; } = [];

    /// <summary>The meshes generated so far, by the kind of solid and its recipe.</summary>
    public Dictionary<(Type, object), Mesh> Meshes { get; } = [];

    public void Draw(SpaceList list)
    {
        View? view = Cameras is [.., var camera] ? camera.View : null;
        list.Begin(view);
        _drawn = list;
        if (view is null)
            return;

        foreach (var light in Lights)
            list.Add(light.Drawn);
        foreach (var shape in Shapes)
        {
            try
            {
                shape.Draw(list);
            }
            catch (Exception error)
            {
                shape.ReportOnce(error);
            }
        }
    }

    /// <summary>
    /// The trigger on or above the nearest opaque shape that was drawn at a point of the stage. Shapes without a trigger
    /// hide nothing from the pointer, just as pictures in the interface do not.
    /// </summary>
    public PointerTrigger? Pick(Vector2 point)
    {
        if (Cameras is not [.., var camera] || !View.Whole.Contains(point * 2 / Stage.Size))
            return null;

        var (eye, direction) = (camera.Owner.Position, camera.DirectionTo(point));
        var (picked, nearest) = ((PointerTrigger?)null, float.PositiveInfinity);
        for (var i = 0; i < _drawn.Meshes.Length; i++)
        {
            ref readonly var draw = ref _drawn.Meshes[i];
            if (!draw.IsOpaque || _drawn.Sources[i].Owner.GetAbove<PointerTrigger>() is not { IsRunning: true } trigger)
                continue;
            Matrix4x4.Invert(draw.ToWorld, out var toMesh);
            var distance = draw.Mesh.Hit(Vector3.Transform(eye, toMesh), Vector3.TransformNormal(direction, toMesh));
            if (distance < nearest)
                (picked, nearest) = (trigger, distance);
        }

        return picked;
    }
}
