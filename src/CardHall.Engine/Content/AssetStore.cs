using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Services;

namespace CardHall.Engine.Content;

/// <summary>
/// Loads assets by path and keeps them: the same path gives the same object. Main thread only.
/// </summary>
/// <param name="fallback">The store that supplies the theme, the addresses and every file that this one lacks.</param>
public sealed class AssetStore(IAssetSource source, AssetStore? fallback = null)
{
    private const int LongestChain = 16;

    private readonly Dictionary<(Type Kind, string Path), Asset> _loaded = [];
    private int _reading;

    public AddressBook Addresses => field ??= fallback?.Addresses ?? new AddressBook(this);

    public Theme Theme => field ??= fallback?.Theme ?? new Theme(this);

    /// <summary>
    /// The asset at an address or content path, written without extension; null if it is missing or unreadable.
    /// </summary>
    public T? Load<T>(string path)
        where T : Asset, ILoadable<T>
    {
        try
        {
            return LoadOrThrow<T>(path);
        }
        catch (Exception error) when (error is LayoutException || FileFault.Is(error))
        {
            Log.Error($"The {typeof(T).Name} \"{path}\" could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>As <see cref="Load{T}"/>, for an asset that must be there.</summary>
    public T Require<T>(string path)
        where T : Asset, ILoadable<T> =>
        LoadOrThrow<T>(path) ?? throw new FileNotFoundException($"There is no {typeof(T).Name} \"{path}\".");

    /// <summary>The file at a content path, with its extension.</summary>
    public AssetFile? Find(string path) =>
        source.Contains(path) ? new AssetFile(this, source, path)
            : fallback?.Find(path) is { } file ? file with { Store = this } : null;

    /// <summary>This store's own files in a folder and below it.</summary>
    public IEnumerable<AssetFile> Files(string folder) => source.List(folder).Select(path => new AssetFile(this, source, path));

    private T? LoadOrThrow<T>(string address)
        where T : Asset, ILoadable<T>
    {
        if (_loaded.TryGetValue((typeof(T), address), out var known) && known.IsAlive)
            return (T)known;

        var path = Addresses.Resolve(address);
        var asset = path != address ? LoadOrThrow<T>(path) : Read<T>(path);
        if (asset is not null)
            _loaded[(typeof(T), address)] = asset;
        return asset;
    }

    private T? Read<T>(string path)
        where T : Asset, ILoadable<T>
    {
        foreach (var extension in T.Extension.Split('|'))
        {
            if (source.Contains(path + extension))
                return Read<T>(new AssetFile(this, source, path + extension));
        }

        return fallback?.LoadOrThrow<T>(path);
    }

    private T Read<T>(AssetFile file)
        where T : Asset, ILoadable<T>
    {
        try
        {
            return ++_reading <= LongestChain ? T.Load(file) : throw new InvalidDataException($"{file.Path} refers to itself.");
        }
        finally
        {
            _reading--;
        }
    }
}
