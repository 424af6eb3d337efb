/*
 * Serves a directory tree as content: Contains, Open and List pass their relative path through
 * Locate, which gives null when the full path falls outside the root.
 */
namespace CardHall.Engine.Content;

/// <summary>The files of a folder on disk. A path that climbs out of it is not found.</summary>
public sealed class FolderSource(string root) : IAssetSource
{
    /// <summary>
    /// The closing separator keeps siblings out: with the root "/data/art", "../art2/x" becomes
    /// "/data/art2/x", which does not start with "/data/art/".
    /// </summary>
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;

    public bool Contains(string path) => File.Exists(Locate(path));

    public Stream Open(string path) => File.OpenRead(Locate(path) ?? throw new FileNotFoundException(null, path));

    public IEnumerable<string> List(string folder) => Locate(folder) is { } directory && Directory.Exists(directory)
        ? Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => file[_root.Length..].Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
        : [];

    private string? Locate(string path) =>
        !path.Contains('\0') && Path.GetFullPath(path, _root) is var full && full.StartsWith(_root, StringComparison.Ordinal)
            ? full
            : null;
}
