using System.Runtime.InteropServices;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space;

namespace CardHall.Engine.Drawing;

/// <summary>A corner of a quad: its place in pixels, its place in the texture from 0 to 1, and its packed tint.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>What consecutive quads must share to be drawn in one call.</summary>
/// <param name="Lighten">How far the colours move towards white, or, below zero, towards black.</param>
/// <param name="Level">How many times the texture is halved before it is read.</param>
public readonly record struct Paint(Texture Texture, int Level, Rect Clip, bool Grey, float Lighten, bool Opaque);

public readonly record struct Batch(Paint Paint, int FirstQuad, int QuadCount);

/// <summary>One frame's picture as textured quads, back to front. Its memory is reused from frame to frame.</summary>
public sealed class DrawList
{
    private List<Vertex> _vertices = [];
    private List<Batch> _batches = [];
    private List<Vertex> _earlierVertices = [];
    private List<Batch> _earlierBatches = [];
    private SpaceList _earlierSpace = new();

    /// <summary>What lies behind the quads.</summary>
    public SpaceList Space { get; private set; } = new();

    /// <summary>Four for each quad, in order around it.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>False when this frame looks exactly like the one before, which spares the renderer its work.</summary>
    public bool HasChanged =>
        !Space.LooksLike(_earlierSpace)
        || !Batches.SequenceEqual(CollectionsMarshal.AsSpan(_earlierBatches))
        || !MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_earlierVertices)));

    internal void Begin()
    {
        (_vertices, _earlierVertices) = (_earlierVertices, _vertices);
        (_batches, _earlierBatches) = (_earlierBatches, _batches);
        (Space, _earlierSpace) = (_earlierSpace, Space);
        _vertices.Clear();
        _batches.Clear();
    }

    internal void Add(in Paint paint, params ReadOnlySpan<Vertex> quad)
    {
        if (_batches is [.., var last] && last.Paint == paint)
            _batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            _batches.Add(new Batch(paint, _vertices.Count / 4, 1));
        _vertices.AddRange(quad);
    }
}
