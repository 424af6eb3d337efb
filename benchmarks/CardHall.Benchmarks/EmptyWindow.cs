using System.Diagnostics;
using CardHall.Desktop.Windowing;
using CardHall.Engine.Drawing;
using SDL;
using Silk.NET.OpenGL;

namespace CardHall.Benchmarks;

/// <summary>The yardstick for the launch: the same runtime and window, with nothing in it but white.</summary>
internal static class EmptyWindow
{
    public const string Command = "empty-window";

    public static Landmark Look { get; } = new("the empty window", 800, 450, new Pixels(1, 1, [255, 255, 255, 255]));

    /// <summary>Stays until the process is killed.</summary>
    public static void Show()
    {
        using var window = new GameWindow();
        window.Gl.ClearColor(1, 1, 1, 1);
        for (var shown = Stopwatch.StartNew(); shown.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(5))
        {
            SDL3.SDL_PumpEvents();
            window.Gl.Clear(ClearBufferMask.ColorBufferBit);
            window.Present();
        }
    }
}
