using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using Silk.NET.OpenGL;
using Texture = CardHall.Engine.Content.Texture;

namespace CardHall.Desktop.Rendering;

/// <summary>
/// The graphics device's copies of textures. A copy is made when first drawn and dropped when no longer needed. Most art is
/// made for screens twice as fine as the stage; its copy is of half the size until a frame needs more.
/// </summary>
internal sealed class TextureCache(GL gl) : IDisposable
{
    private const double TransientSeconds = 5;
    private const int SmallestLevel = 4;

    // Larger pictures are shown at about their own size and need no smaller levels.
    private const int MostPixelsWithLevels = 1_500_000;

    private static readonly Pixels Blank = new(1, 1, new byte[4]);

    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly HashSet<Texture> _missing = [];

    public int Count => _entries.Count;

    /// <summary>Says that the coming frame draws the texture, halved so many times.</summary>
    public void Request(Texture texture, int level)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry(gl.GenTexture()) { IsHalved = HasLevels(texture) };
            _missing.Add(texture);
        }

        if (entry.IsHalved && level == 0)
        {
            entry.IsHalved = false;
            _missing.Add(texture);
        }

        (entry.UsedAt, entry.UsedInScene) = (Clock.Now, Stage.SceneCount);
    }

    /// <summary>Drops what belongs to earlier scenes, then makes the requested copies, decoding side by side.</summary>
    public void Settle()
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.UsedInScene == Stage.SceneCount && Clock.Now - entry.UsedAt <= SecondsKept(texture))
                continue;
            gl.DeleteTexture(entry.Handle);
            _entries.Remove(texture);
        }

        if (_missing.Count > 0)
            UploadMissing();
    }

    /// <returns>How many times the copy is halved already.</returns>
    public int Bind(Texture texture)
    {
        var entry = _entries[texture];
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        return entry.IsHalved ? 1 : 0;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            gl.DeleteTexture(entry.Handle);
    }

    private static double SecondsKept(Texture texture) =>
        !texture.IsAlive ? 0 : texture.IsTransient ? TransientSeconds : double.MaxValue;

    private static bool HasLevels(Texture texture) =>
        !texture.IsTransient && texture.Width * texture.Height <= MostPixelsWithLevels;

    private static Pixels Read(Texture texture)
    {
        try
        {
            return texture.ReadPixels() ?? throw new InvalidDataException("It is damaged.");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ObjectDisposedException)
        {
            Log.Error($"The picture \"{texture.Name}\" cannot be shown: {error.Message}");
            return Blank;
        }
    }

    // The driver could make the smaller levels, but a software one stalls for a tenth of a second to compile the code for it.
    private List<Pixels> ReadLevels(Texture texture)
    {
        List<Pixels> levels = [Read(texture)];
        while (HasLevels(texture) && levels.Count <= SmallestLevel && levels[^1] is not { Width: 1, Height: 1 })
            levels.Add(SkiaImages.Halve(levels[^1]));
        return _entries[texture].IsHalved && levels.Count > 1 ? levels[1..] : levels;
    }

    private void UploadMissing()
    {
        var decoding = _missing.Select(texture => texture.IsTransient ? null : Task.Run(() => ReadLevels(texture))).ToList();
        foreach (var (texture, task) in _missing.Zip(decoding).OrderBy(pair => pair.Second is not null))
            Upload(texture, task?.Result ?? ReadLevels(texture));
        _missing.Clear();
    }

    private void Upload(Texture texture, List<Pixels> levels)
    {
        const TextureTarget target = TextureTarget.Texture2D;
        var filter = HasLevels(texture) ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear;
        Bind(texture);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(target, TextureParameterName.TextureMaxLevel, levels.Count - 1);
        // The bias picks the level that is at least as large as the picture on screen, so nothing is magnified.
        gl.TexParameter(target, TextureParameterName.TextureLodBias, HasLevels(texture) ? -0.45f : 0);
        foreach (var (level, pixels) in levels.Index())
        {
            gl.TexImage2D<byte>(
                target, level, InternalFormat.Rgba8, (uint)pixels.Width, (uint)pixels.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels.Rgba);
        }
    }

    private sealed class Entry(uint handle)
    {
        public uint Handle => handle;

        public bool IsHalved { get; set; }

        public double UsedAt { get; set; }

        public int UsedInScene { get; set; }
    }
}
