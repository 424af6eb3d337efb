using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using Microsoft.Extensions.Time.Testing;

// A process has one world at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace CardHall.Engine.Tests;

/// <summary>A fresh world on a manual clock, with an empty content folder. An error line that a test leaves fails it.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("cardhall-");

    protected EngineTest()
    {
        Log.Written += Record;
        World = new World(new Host
        {
            Time = Time,
            ContentPath = Path.Combine(_folder.FullName, "content"),
            DataPath = Path.Combine(_folder.FullName, "data"),
            Platform = Machine,
            Fonts = Machine,
            Images = Machine,
            Audio = Machine,
            Components = new ComponentCatalog(typeof(EngineTest).Assembly),
        });
    }

    protected FakeTimeProvider Time { get; } = new();

    protected FakeMachine Machine { get; } = new();

    protected World World { get; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    /// <summary>Runs one frame of the given length.</summary>
    protected void Frame(double seconds = 0.01)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        World.RunFrame();
    }

    /// <summary>Runs frames of a hundredth of a second.</summary>
    protected void Run(double seconds)
    {
        for (var left = Math.Round(seconds * 100); left > 0; left--)
            Frame();
    }

    protected void WriteContent(string path, string text) =>
        AtomicFile.Write(Path.Combine(World.Host.ContentPath, path), System.Text.Encoding.UTF8.GetBytes(text));

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}

/// <summary>A machine on which every character is half as wide as it is high.</summary>
public sealed class FakeMachine : IPlatform, IFonts, IImageDecoder, IAudioOutput
{
    public string Clipboard { get; set; } = "";

    public bool IsNetworkReachable => true;

    public List<Uri> Opened { get; } = [];

    public Rect? TextEntry { get; private set; }

    public void OpenInBrowser(Uri address) => Opened.Add(address);

    public void KeepScreenAwake(bool awake)
    {
    }

    public void SetTextEntry(Rect? caret) => TextEntry = caret;

    public float Measure(string line, Font font) => line.Length / 2f;

    public Pixels Rasterize(LineRaster line) => new(line.Width, line.Height, new byte[line.Width * line.Height * 4]);

    public Pixels? Decode(byte[] encoded) => null;

    public IDisposable? Play(AudioClip clip, float volume, bool loop) => null;
}
