using CardHall.Engine.Scenes;
using CardHall.Engine.Space;
using CardHall.Engine.Space.Geometry;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>Draws the meshes that touch an area of the picture into the bound target.</summary>
internal sealed class MeshPainter : IDisposable
{
    private readonly GL _gl;
    private readonly TextureCache _textures;
    private readonly MeshShader _shader;
    private readonly uint _sampler;
    private readonly Dictionary<Mesh, MeshBuffer> _buffers = [];
    private readonly List<Entry> _order = [];

    public MeshPainter(GL gl, TextureCache textures)
    {
        (_gl, _textures, _shader, _sampler) = (gl, textures, new MeshShader(gl), gl.GenSampler());
        // A sampler repeats its texture unless told otherwise. The bias keeps surfaces sharp that are seen at a slant.
        gl.SamplerParameter(_sampler, SamplerParameterI.MinFilter, (int)TextureMinFilter.LinearMipmapNearest);
        gl.SamplerParameter(_sampler, SamplerParameterF.LodBias, -0.5f);
    }

    /// <summary>Takes a frame's view and puts its meshes in order.</summary>
    public void Begin(SpaceList list)
    {
        var view = list.View!.Value;
        _shader.Use(view, list.Lights);
        _order.Clear();
        for (var i = 0; i < list.Meshes.Length; i++)
        {
            ref readonly var draw = ref list.Meshes[i];
            var distance = Vector3.Distance(draw.Center, view.Eye);
            _order.Add(new Entry(i, draw.Bounds(view), !draw.IsOpaque, draw.IsOpaque ? distance : -distance));
        }

        // Opaque meshes go from near to far, so that what is hidden is never shaded; the others follow from far to near.
        _order.Sort(static (a, b) => (a.IsBlended, a.Rank, a.Index).CompareTo((b.IsBlended, b.Rank, b.Index)));
    }

    /// <param name="area">A part of the picture, which runs from -1 to 1.</param>
    /// <param name="pixels">The size that it takes from the target's origin.</param>
    public void Paint(SpaceList list, Rect area, Vector2 pixels)
    {
        _gl.Viewport(0, 0, (uint)pixels.X, (uint)pixels.Y);
        _gl.Scissor(0, 0, (uint)pixels.X, (uint)pixels.Y);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Enable(EnableCap.DepthTest);
        _gl.Enable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BindSampler(0, _sampler);
        _shader.Crop(area, pixels);
        foreach (var entry in _order)
        {
            if (!entry.Bounds.Intersect(area).IsEmpty)
                Paint(list.Meshes[entry.Index]);
        }

        _gl.BindSampler(0, 0);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.DepthTest);
    }

    public void Dispose()
    {
        foreach (var buffer in _buffers.Values)
            buffer.Dispose();
        _gl.DeleteSampler(_sampler);
        _shader.Dispose();
    }

    private void Paint(in MeshDraw draw)
    {
        if (!_buffers.TryGetValue(draw.Mesh, out var buffer))
            _buffers[draw.Mesh] = buffer = new MeshBuffer(_gl, draw.Mesh);
        _gl.DepthMask(draw.IsOpaque);
        // Drawing the top row first mirrors every triangle, and a mirrored object turns its own round once more.
        _gl.FrontFace(draw.ToWorld.GetDeterminant() > 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        _textures.Bind(draw.Texture);
        _shader.Dress(draw);
        buffer.Draw();
    }

    private readonly record struct Entry(int Index, Rect Bounds, bool IsBlended, float Rank);
}
