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

    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly HashSet<Texture> _missing = [];

    public int Count => _entries.Count;

    /// <summary>Says that the coming frame draws the texture, halved so many times.</summary>
    public void Request(Texture texture, int level)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            _entries[texture] = entry = new Entry(gl.GenTexture()) { IsHalved = TextureLevels.AreNeeded(texture) };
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

    private TextureLevels Read(Texture texture) => new(texture, _entries[texture].IsHalved);

    private void UploadMissing()
    {
        var decoding = _missing.Select(texture => texture.IsTransient ? null : Task.Run(() => Read(texture))).ToList();
        foreach (var (texture, task) in _missing.Zip(decoding).OrderBy(pair => pair.Second is not null))
        {
            using var levels = task?.Result ?? Read(texture);
            Bind(texture);
            levels.Upload(gl);
        }

        _missing.Clear();
    }

    private sealed class Entry(uint handle)
    {
        public uint Handle => handle;

        public bool IsHalved { get; set; }

        public double UsedAt { get; set; }

        public int UsedInScene { get; set; }
    }
}
