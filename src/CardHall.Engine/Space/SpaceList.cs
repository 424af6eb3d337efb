/*
 * Collects the view, lights and meshes of one frame and works out which parts of the picture
 * differ between two frames. SpaceScene.Draw calls Begin, which empties the list, then adds lights
 * and lets each shape add its meshes. LooksLike answers whether two lists match exactly, and
 * FindChanges narrows a difference down to rectangles.
 */
using System.Runtime.InteropServices;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Shapes;

namespace CardHall.Engine.Space;

/// <summary>What the camera contributes to a frame.</summary>
public readonly record struct View(Matrix4x4 ToClip, Vector3 Eye, Color Ambient, float Vignette)
{
    /// <summary>The whole picture, as <see cref="ToClip"/> measures it.</summary>
    public static Rect Whole => new(-1, -1, 1, 1);
}

public readonly record struct LightDraw(Vector3 Position, float Range, Vector3 Color);

/// <summary>What one frame shows in space. Its memory is reused from frame to frame.</summary>
public sealed class SpaceList
{
    /// <summary>
    /// Lights beyond this number are dropped in the order they arrive, so a thirteenth is ignored.
    /// </summary>
    public const int MostLights = 12;

    private readonly List<LightDraw> _lights = [];
    private readonly List<MeshDraw> _meshes = [];
    /// <summary>
    /// Runs parallel to _meshes: SpaceScene.Pick uses one index for both.
    /// </summary>
    private readonly List<Shape> _sources = [];

    /// <summary>Null without a camera.</summary>
    public View? View { get; private set; }

    /// <summary>
    /// A span over the list's own memory; don't hold it across Add or Begin.
    /// </summary>
    public ReadOnlySpan<LightDraw> Lights => CollectionsMarshal.AsSpan(_lights);

    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);

    /// <summary>The shape that drew each of the meshes.</summary>
    internal IReadOnlyList<Shape> Sources => _sources;

    public bool LooksLike(SpaceList other) => SharesSetting(other) && Meshes.SequenceEqual(other.Meshes);

    /// <summary>Lists the areas of <see cref="View.Whole"/> that differ from another frame's.</summary>
    public void FindChanges(SpaceList other, List<Rect> areas)
    {
        areas.Clear();
        if (View is not { } view || !SharesSetting(other))
        {
            areas.Add(Space.View.Whole);
            return;
        }

        // Two passes, because a moved mesh changes the picture both where it is now and where it
        // was.
        IncludeMissing(areas, view, Meshes, other.Meshes);
        IncludeMissing(areas, view, other.Meshes, Meshes);
    }

    /// <summary>
    /// Sources stay empty, so a copy serves for comparing but not for picking.
    /// </summary>
    public void CopyFrom(SpaceList other)
    {
        Begin(other.View);
        _lights.AddRange(other.Lights);
        _meshes.AddRange(other.Meshes);
    }

    internal void Begin(View? view)
    {
        View = view;
        _lights.Clear();
        _meshes.Clear();
        _sources.Clear();
    }

    internal void Add(in LightDraw light)
    {
        if (_lights.Count < MostLights)
            _lights.Add(light);
    }

    internal void Add(in MeshDraw mesh, Shape source)
    {
        _meshes.Add(mesh);
        _sources.Add(source);
    }

    private static void IncludeMissing(List<Rect> areas, in View view, ReadOnlySpan<MeshDraw> meshes, ReadOnlySpan<MeshDraw> from)
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            var keptItsPlace = i < from.Length && from[i] == meshes[i];
            // The search covers meshes that only shifted: if A leaves A, B, C, then B and C are
            // still found and only A adds an area.
            if (!keptItsPlace && !from.Contains(meshes[i]))
                Include(areas, meshes[i].Bounds(view));
        }
    }

    /// <summary>Adds an area, joined with those that it overlaps.</summary>
    private static void Include(List<Rect> areas, Rect area)
    {
        if (area.IsEmpty)
            return;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (areas[i].Intersect(area).IsEmpty)
                continue;
            area = new Rect(Vector2.Min(area.Min, areas[i].Min), Vector2.Max(area.Max, areas[i].Max));
            areas.RemoveAt(i);
        }

        areas.Add(area);
    }

    /// <summary>
    /// A new view or light can alter every mesh, so FindChanges then gives up on single areas.
    /// </summary>
    private bool SharesSetting(SpaceList other) => View == other.View && Lights.SequenceEqual(other.Lights);
}
