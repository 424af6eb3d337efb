using CardHall.Engine.Scenes;
using Silk.NET.OpenGL;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// A picture on the graphics device that can be drawn into. It has the byte order of a window and, like a window, counts
/// its rows from the top, so that a software driver shows it with a plain copy.
/// </summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _color;
    private readonly uint _depth;

    public RenderTarget(GL gl, Vector2 size, bool hasDepth)
    {
        const FramebufferTarget frame = FramebufferTarget.Framebuffer;
        (_gl, Size, Handle, _color) = (gl, size, gl.GenFramebuffer(), gl.GenTexture());
        var (width, height) = ((uint)size.X, (uint)size.Y);
        gl.BindFramebuffer(frame, Handle);
        gl.BindTexture(TextureTarget.Texture2D, _color);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba, width, height, 0, PixelFormat.Bgra, PixelType.UnsignedByte, null);
        gl.FramebufferTexture(frame, FramebufferAttachment.ColorAttachment0, _color, 0);
        if (!hasDepth)
            return;

        _depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, width, height);
        gl.FramebufferRenderbuffer(frame, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, _depth);
    }

    public uint Handle { get; }

    public Vector2 Size { get; }

    /// <summary>Stretches the pixels from the origin up to an extent over an area of another target; 0 is the window.</summary>
    public void CopyTo(uint target, Vector2 extent, Rect area)
    {
        var filter = extent == Vector2.Abs(area.Size) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        _gl.BlitFramebuffer(
            0, 0, (int)extent.X, (int)extent.Y, (int)area.Min.X, (int)area.Min.Y, (int)area.Max.X, (int)area.Max.Y,
            ClearBufferMask.ColorBufferBit, filter);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Handle);
        _gl.DeleteTexture(_color);
        _gl.DeleteRenderbuffer(_depth);
    }
}
