/*
 * Renders a world through an offscreen window and hands back the picture as pixels or a PNG file.
 * The renderer is built on the window's GL context and shares its lifetime. Capture draws before
 * it reads back, and Save takes pixels from anywhere.
 */
using CardHall.Desktop.Rendering;
using CardHall.Desktop.Windowing;
using CardHall.Engine;
using CardHall.Engine.Drawing;
using Silk.NET.OpenGL;

namespace CardHall.Driver;

/// <summary>Draws frames with the real renderer, without a display.</summary>
public sealed class OffscreenDisplay : IDisposable
{
    private readonly GameWindow _window = new(offscreen: true);

    public OffscreenDisplay() => Renderer = new Renderer(_window.Gl);

    /// <summary>The folder "artifacts/screens" of the checkout.</summary>
    public static string ScreenshotFolder => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    public Renderer Renderer { get; }

    public GL Gl => _window.Gl;

    public static void Save(Pixels screen, string name)
    {
        Directory.CreateDirectory(ScreenshotFolder);
        File.WriteAllBytes(Path.Combine(ScreenshotFolder, name + ".png"), SkiaImages.EncodePng(screen));
    }

    public void Draw(World world) => Renderer.Draw(world.DrawList, world.Viewport);

    public Pixels Capture(World world)
    {
        // One pass can leave the picture rough, so drawing repeats until the renderer no longer
        // says so.
        do
            Draw(world);
        while (Renderer.IsRough);
        return Renderer.Capture(world.Viewport);
    }

    public void Dispose()
    {
        // The renderer goes first, while its GL context still exists.
        Renderer.Dispose();
        _window.Dispose();
    }
}
