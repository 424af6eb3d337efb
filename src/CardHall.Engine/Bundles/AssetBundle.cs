using CardHall.Engine.Audio;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Content;

namespace CardHall.Engine.Bundles;

/// <summary>The content of one or more bundles. It lies in memory, so its assets outlive the file.</summary>
public sealed class AssetBundle : IAssetSource
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);

    /// <exception cref="InvalidDataException">One of the archives is no sound bundle.</exception>
    public AssetBundle(params IEnumerable<byte[]> archives)
    {
        foreach (var (path, bytes) in archives.SelectMany(BundleArchive.Read))
            _files.TryAdd(path, bytes);
    }

    /// <summary>The bundle's assets. What they refer to and the bundle lacks comes from the built-in content.</summary>
    public AssetStore Store => field ??= new AssetStore(this, Assets.BuiltIn);

    /// <inheritdoc cref="AssetBundle(IEnumerable{byte[]})"/>
    public static AssetBundle FromFile(string path) => new(File.ReadAllBytes(path));

    /// <summary>The content path, without extension, of the first file of that name in any folder.</summary>
    public string? PathOf(string name) => Path.ChangeExtension(FileNamed(name)?.Path, null);

    /// <summary>The first asset of that name in any folder, of the kind that its file says.</summary>
    public Asset? LoadAsset(string name)
    {
        if (FileNamed(name) is not { } file)
            return null;

        var path = Path.ChangeExtension(file.Path, null);
        var extension = Path.GetExtension(file.Path);
        return (extension == Template.Extension ? file.ReadXml().Name.LocalName : extension) switch
        {
            ".png" => Store.Require<Texture>(path),
            ".wav" => Store.Require<AudioClip>(path),
            "template" or "scene" => Store.Require<Template>(path),
            "material" => Store.Require<Material>(path),
            _ => Store.Load<TextAsset>(path),
        };
    }

    public bool Contains(string path) => _files.ContainsKey(path);

    public Stream Open(string path) => new MemoryStream(_files[path], writable: false);

    public IEnumerable<string> List(string folder) =>
        _files.Keys.Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal));

    private AssetFile? FileNamed(string name) =>
        _files.Keys.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path) == name) is { } found
            ? Store.Find(found)
            : null;
}
