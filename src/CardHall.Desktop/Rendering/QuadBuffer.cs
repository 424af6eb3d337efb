/*
 * Keeps the vertices of a frame's quads, four for each, and an index buffer that splits each quad
 * into two triangles. Load replaces the vertices and binds the layout, and must come before Draw,
 * which binds nothing itself. The index pattern never depends on the vertices, so it is rebuilt
 * only when a frame has more quads than it covers.
 */
using CardHall.Engine.Drawing;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>A frame's quads on the graphics device.</summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _indexedQuads;

    public QuadBuffer(GL gl)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        var stride = (uint)sizeof(Vertex);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, normalized: false, stride, 0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, normalized: false, stride, sizeof(Vector2));
        // The fields lie at bytes 0, 8 and 16. The last is four bytes, which reach the shader as 0
        // to 1.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, normalized: true, stride, 2 * sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    public void Load(ReadOnlySpan<Vertex> vertices)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        // Makes room for twice the quads needed, and at least 2048, so that slow growth does not
        // rebuild it each frame: 12,000 vertices are 3000 quads and get indices for 6000.
        if (vertices.Length / 4 > _indexedQuads)
            Index(Math.Max(2048, vertices.Length / 2));
    }

    /// <summary>
    /// The offset is in bytes: quad 10 starts at index 60, byte 240.
    /// </summary>
    public void Draw(int firstQuad, int count) =>
        _gl.DrawElements(
            PrimitiveType.Triangles, (uint)count * 6, DrawElementsType.UnsignedInt, (void*)(firstQuad * 6 * sizeof(uint)));

    public void Dispose()
    {
        _gl.DeleteBuffers([_vertices, _indices]);
        _gl.DeleteVertexArray(_layout);
    }

    private void Index(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new uint[quads * 6];
        // Quad 1 gets 4, 5, 6 and 4, 5 + 1, 7 in the corner order above, that is 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)((i / 6 * 4) + corners[i % 6]);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _indexedQuads = quads;
    }
}
