using System.Buffers.Binary;
using System.Diagnostics;
using CardHall.Engine.Drawing;

namespace CardHall.Driver.Executable;

/// <summary>An X server without a monitor, with a hand on its mouse and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1600;
    private const int Height = 900;

    private readonly Process _server;
    private readonly string _screenFile;

    public VirtualDisplay(string folder)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        _screenFile = Path.Combine(folder, "Xvfb_screen0");
    }

    public string Name { get; }

    /// <summary>
    /// What is on the screen. The server keeps it in a file: a header, a palette, then blue, green, red and a spare byte.
    /// </summary>
    public Pixels Look()
    {
        var file = File.ReadAllBytes(_screenFile);
        var start = BinaryPrimitives.ReadInt32BigEndian(file) + (12 * BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(76)));
        var pixels = file[start..(start + (Width * Height * 4))];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2], pixels[i + 3]) = (pixels[i + 2], pixels[i], 255);
        return new Pixels(Width, Height, pixels);
    }

    /// <summary>Runs an assembly that opens its window here, and plays its sound to nobody.</summary>
    public Process Start(params string[] command)
    {
        var start = Dotnet.Command(command);
        start.Environment["DISPLAY"] = Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(start)!;
    }

    /// <summary>Clicks, and takes the pointer away so that nothing glows beneath it.</summary>
    public void Click((int X, int Y) at) => Do("mousemove", $"{at.X}", $"{at.Y}", "click", "1", "mousemove", "800", "2");

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params string[] arguments)
    {
        var start =
            new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        // Asked rather than killed, it takes its socket away with it.
        Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }
}
