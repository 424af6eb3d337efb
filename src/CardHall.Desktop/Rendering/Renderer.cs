/*
 * Turns a draw list into a picture: the 3D space first, if there is one, then the quads on top in
 * batch order. Draw requests the textures for both and settles them before anything is bound. Each
 * batch picks one of two sprite shaders and sets its own clip and blending. WarmUp goes through
 * the same batch path between frames and overwrites the loaded quads, which is harmless to Draw
 * because it loads its own each time.
 */
using CardHall.Engine.Drawing;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>Draws a frame's draw list with OpenGL.</summary>
public sealed class Renderer(GL gl) : IDisposable
{
    private readonly TextureCache _textures = new(gl);
    private readonly QuadBuffer _quads = new(gl);
    private readonly SpriteShader _plain = new(gl, effects: false);
    private readonly SpriteShader _withEffects = new(gl, effects: true);
    /// <summary>
    /// One paint of each kind, 16 in all, of which each WarmUp call uses up one.
    /// </summary>
    private readonly Queue<Paint> _untried = new(ShaderVariants.All());
    private SpaceRenderer? _space;

    /// <summary>How many textures the graphics device holds.</summary>
    public int TextureCount => _textures.Count;

    /// <summary>Whether the same list should be drawn again, because its picture is not yet as fine as it will get.</summary>
    public bool IsRough => _space is { IsRough: true };

    public void Draw(DrawList list, Viewport viewport)
    {
        if (list.Space.View is null)
            _space?.Rest();
        foreach (var batch in list.Batches)
            _textures.Request(batch.Paint.Texture, batch.Paint.Level);
        foreach (ref readonly var mesh in list.Space.Meshes)
            _textures.Request(mesh.Texture, level: 0);
        _textures.Settle();

        // Clearing obeys the scissor, which the last frame's quads left on; without this only the
        // last clip would be cleared.
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0.02f, 0.01f, 0.05f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // Colours are premultiplied, so the source is added whole and only what lies behind is
        // dimmed.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Made at the first frame that has a view, so a run with flat scenes only never pays for
        // it.
        if (list.Space.View is not null)
            (_space ??= new SpaceRenderer(gl, _textures)).Draw(list.Space, viewport);
        DrawQuads(list, viewport);
    }

    /// <summary>Has the driver compile one more shader before it is needed, if any is left. It is for idle frames.</summary>
    public void WarmUp(Viewport viewport)
    {
        if (!_untried.TryDequeue(out var paint))
            return;
        _textures.Request(paint.Texture, paint.Level);
        _textures.Settle();
        // Four zeroed vertices lie on one point, so the draw call reaches the driver but covers no
        // pixel.
        _quads.Load(new Vertex[4]);
        DrawBatch(new Batch(paint, FirstQuad: 0, QuadCount: 1), viewport);
    }

    /// <summary>Reads back what was last drawn, before it is presented.</summary>
    public Pixels Capture(Viewport viewport)
    {
        var (width, height) = (viewport.Width, viewport.Height);
        var bottomUp = new byte[width * height * 4];
        gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp);
        var topDown = new byte[bottomUp.Length];
        // OpenGL hands over the bottom row first. With a height of 3, row 0 moves to row 2.
        for (var row = 0; row < height; row++)
            bottomUp.AsSpan(row * width * 4, width * 4).CopyTo(topDown.AsSpan((height - 1 - row) * width * 4));
        return new Pixels(width, height, topDown);
    }

    public void Dispose()
    {
        _space?.Dispose();
        _textures.Dispose();
        _quads.Dispose();
        _plain.Dispose();
        _withEffects.Dispose();
    }

    private void DrawQuads(DrawList list, Viewport viewport)
    {
        gl.Viewport(0, 0, (uint)viewport.Width, (uint)viewport.Height);
        gl.Enable(EnableCap.ScissorTest);
        _quads.Load(list.Vertices);
        foreach (var batch in list.Batches)
            DrawBatch(batch, viewport);
    }

    private void DrawBatch(in Batch batch, Viewport viewport)
    {
        var (paint, clip) = (batch.Paint, batch.Paint.Clip);
        // Bind returns the number to take off the paint's level: 3 with 1 returned gives 2. The
        // changed copy goes to the shader only.
        var level = paint.Level - _textures.Bind(paint.Texture);
        (paint.Grey || paint.Lighten != 0 ? _withEffects : _plain).Use(viewport, paint with { Level = level });
        // Clips count from the top and the scissor from the bottom: in a viewport 600 high, a clip
        // from 100 to 150 starts at 600 - 150 = 450.
        gl.Scissor((int)clip.Min.X, viewport.Height - (int)clip.Max.Y, (uint)clip.Width, (uint)clip.Height);
        if (paint.Opaque)
            gl.Disable(EnableCap.Blend);
        else
            gl.Enable(EnableCap.Blend);
        _quads.Draw(batch.FirstQuad, batch.QuadCount);
    }
}
