using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Bundles;

/// <summary>
/// The asset-bundle manager: the content that can be updated without a new app. Until it is initialised in runtime mode, and
/// for whatever no bundle holds, it gives the built-in content. Main thread only.
/// </summary>
public static class BundleManager
{
    /// <summary>The folder of the packed data file and the downloaded files.</summary>
    public static string UpdatePath
    {
        get => Current.UpdatePath;
        set => Current.UpdatePath = value;
    }

    /// <summary>Whether the next initialisation reads the update folder. Off, the built content is used as it is.</summary>
    public static bool RuntimeMode
    {
        get => Current.RuntimeMode;
        set => Current.RuntimeMode = value;
    }

    private static State Current => World.Current.Bundles;

    private static AssetStore Store => Current.Content?.Store ?? Assets.BuiltIn;

    /// <summary>Begins to read the bundles. They are in use once a routine has waited for the request's completion.</summary>
    public static BundleInitialization Initialize()
    {
        var (state, folder) = (Current, UpdatePath);
        return new BundleInitialization(
            RuntimeMode ? Task.Run(AssetBundle? () => ReadBundles(folder)) : Task.FromResult<AssetBundle?>(null),
            content => state.Content = content);
    }

    /// <summary>Adds a folder of addresses in which assets and scenes are found by their bare names.</summary>
    public static void AddSearchPath(string path)
    {
        if (!Current.SearchPaths.Contains(path))
            Current.SearchPaths.Add(path);
    }

    /// <summary>The asset at an address, with or without extension; null if there is none.</summary>
    public static T? LoadAsset<T>(string path)
        where T : Asset, ILoadable<T> => Candidates(path).Select(Store.Load<T>).FirstOrDefault(asset => asset is not null);

    /// <summary>Begins to load a scene by its name. It replaces the current scene in a later frame.</summary>
    public static SceneLoad LoadScene(string name)
    {
        var bare = Path.GetFileNameWithoutExtension(name);
        var path = Candidates(name).Select(Store.Addresses.Resolve).FirstOrDefault(IsLayout);
        return Stage.Load(bare, Store, path ?? $"scenes/{bare}");
    }

    /// <summary>Forgets the bundles and the search paths.</summary>
    public static void Clear()
    {
        Current.Content = null;
        Current.SearchPaths.Clear();
    }

    private static bool IsLayout(string path) => Store.Find(path + Template.Extension) is not null;

    private static IEnumerable<string> Candidates(string path)
    {
        var address = Path.ChangeExtension(path, null);
        return Current.SearchPaths.Select(folder => $"{folder}/{address}").Prepend(address);
    }

    private static AssetBundle ReadBundles(string folder)
    {
        var pack = Path.Join(folder, PackedFile.PackName);
        return new AssetBundle(File.Exists(pack)
            ? PackedFile.Unpack(pack).Where(file => IsBundle(file.Entry.name)).Select(file => file.Bytes)
            : Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Where(IsBundle).Order(StringComparer.Ordinal).Select(File.ReadAllBytes));
    }

    private static bool IsBundle(string name) => name.EndsWith(BundleArchive.Extension, StringComparison.Ordinal);

    internal sealed class State
    {
        public string UpdatePath { get; set; } = "";

        public bool RuntimeMode { get; set; } = true;

        public AssetBundle? Content { get; set; }

        public List<string> SearchPaths { get; } = [];
    }
}
