namespace CardHall.Engine.Services;

/// <summary>
/// The names that the program keeps for itself at the top of the data folder. Game bundles lie there too, under names that a
/// server chooses, and none of them may take the place of one of these.
/// </summary>
public static class DataFolder
{
    public const string Settings = "settings.json";
    public const string Log = "client.log";
    public const string BundleRecord = "AssetBundleInfo.XML";

    /// <summary>The updater's folder.</summary>
    public const string Updates = "DLC";

    /// <summary>The scenes that come in bundles of their own.</summary>
    public const string SceneCache = "BundleCache";

    /// <summary>The local back end's folder.</summary>
    public const string BackEnd = "server";

    private static readonly string[] OwnNames = [Settings, Log, BundleRecord, Updates, SceneCache, BackEnd, Installation.FileName];

    /// <summary>
    /// Whether a relative name is one of the program's own, or lies inside one of its folders. Names are compared as a
    /// case-blind file system, which also drops closing dots and blanks, would take them.
    /// </summary>
    public static bool IsOwn(string name)
    {
        var top = name.Split('/')[0].TrimEnd('.', ' ');
        return OwnNames.Contains(top, StringComparer.OrdinalIgnoreCase);
    }
}
