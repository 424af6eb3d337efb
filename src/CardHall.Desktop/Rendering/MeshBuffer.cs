/*
 * Uploads one mesh's vertices and indices once, when it is built, and draws them as triangles on
 * request. MeshPainter keeps one for each mesh and sets shader, texture and depth state before it
 * calls Draw.
 */
using CardHall.Engine.Space.Geometry;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>A mesh on the graphics device.</summary>
internal sealed unsafe class MeshBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint[] _buffers;
    private readonly uint _indexCount;

    public MeshBuffer(GL gl, Mesh mesh)
    {
        (_gl, _layout, _buffers) = (gl, gl.GenVertexArray(), [gl.GenBuffer(), gl.GenBuffer()]);
        _indexCount = (uint)mesh.Indices.Length;
        // Bound first, because the vertex array records the index buffer and the attribute layout
        // set after it. Draw then needs to bind nothing else.
        gl.BindVertexArray(_layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[1]);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        Describe(attribute: 0, floats: 3);
        Describe(attribute: 1, floats: 3);
        Describe(attribute: 2, floats: 2);
    }

    public void Draw()
    {
        _gl.BindVertexArray(_layout);
        _gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        _gl.DeleteBuffers(_buffers);
        _gl.DeleteVertexArray(_layout);
    }

    private void Describe(uint attribute, int floats)
    {
        // Attributes start at bytes 0, 12 and 24. Multiplying works because the two before the
        // last are three floats each; a change to MeshVertex must keep that.
        var offset = (nint)attribute * sizeof(Vector3);
        _gl.VertexAttribPointer(attribute, floats, VertexAttribPointerType.Float, false, (uint)sizeof(MeshVertex), offset);
        _gl.EnableVertexAttribArray(attribute);
    }
}
