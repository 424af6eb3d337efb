using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Services;

namespace CardHall.Engine.Bundles;

/// <summary>Knows what the update folder holds, and what the app's own list and the server's say that it should hold.</summary>
/// <param name="folder">The update folder, ending with "/".</param>
/// <param name="ownFiles">The names of further files that the updater keeps at the top of the folder.</param>
public sealed class VersionStore(string folder, params IReadOnlyList<string> ownFiles)
{
    private static readonly string[] TemporaryExtensions = [AtomicFile.DraftExtension, Download.PartialExtension];

    private IReadOnlyList<FileEntry> _builtIn = [];
    private IReadOnlyList<FileEntry> _update = [];
    private List<PackedFile> _packed = [];

    private string PackPath => folder + PackedFile.PackName;

    /// <summary>The version number of a list; -1 if the file is absent or unreadable.</summary>
    public static int ReadVersion(string path)
    {
        if (!File.Exists(path))
            return -1;

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return reader.ReadInt32();
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            Log.Error($"The version of {path} could not be read: {error.Message}");
            return -1;
        }
    }

    /// <summary>Reads a list and remembers it, as the server's or as the app's own.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is no version list, or a name in it leaves the folder or is that of a file that the updater keeps for itself.
    /// </exception>
    public IReadOnlyList<FileEntry> LoadVersions(string path, bool update)
    {
        var (version, entries) = VersionList.Read(path);
        if (entries.FirstOrDefault(IsOwnFile) is { } own)
            throw new InvalidDataException($"\"{own.name}\" is the name of a file that the updater keeps for itself.");

        Log.Info($"LoadVersions:{version}");
        foreach (var entry in entries)
            Directory.CreateDirectory(Path.GetDirectoryName(folder + entry.name)!);
        return update ? _update = entries : _builtIn = entries;
    }

    /// <summary>Loads the packed data file. A damaged one is deleted, so that it is fetched again.</summary>
    /// <returns>Whether there is a sound one.</returns>
    public bool LoadPack()
    {
        _packed = [];
        if (!File.Exists(PackPath))
            return false;

        try
        {
            _packed = PackedFile.Unpack(PackPath);
            return true;
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"The packed data file is damaged and will be fetched again: {error.Message}");
            File.Delete(PackPath);
            return false;
        }
    }

    /// <summary>Whether a file of the server's list has to be downloaded.</summary>
    public bool IsNew(FileEntry entry) =>
        !_builtIn.Any(own => IsNamed(own, entry) && (own.name == PackedFile.PackName || own.HasContentOf(entry)))
        && Packed(entry)?.Entry.HasContentOf(entry) != true
        && !entry.MatchesFile(folder + entry.name);

    /// <summary>
    /// Rebuilds the loaded pack to hold what the server's list names, folding in the downloaded files, those of a run that was
    /// killed too. A pack that is right already is left alone.
    /// </summary>
    public void RebuildPack()
    {
        if (_update.Count == 0)
            return;

        var listed = _update.Where(entry => entry.name != PackedFile.PackName).DistinctBy(entry => entry.name).ToList();
        var loose = listed.FindAll(entry => entry.MatchesFile(folder + entry.name));
        var files = listed.Select(entry => loose.Contains(entry) ? Loose(entry) : Packed(entry)).OfType<PackedFile>().ToList();
        if (files.SequenceEqual(_packed))
            return;

        AtomicFile.Write(PackPath, PackedFile.Pack(files));
        loose.ForEach(entry => File.Delete(folder + entry.name));
        _packed = files;
    }

    // Downloading such a file would overwrite the updater's own. Names are compared as a case-blind file system, which also
    // drops closing dots and blanks, would take them.
    private bool IsOwnFile(FileEntry entry)
    {
        var name = entry.name.TrimEnd('.', ' ');
        return name.Equals(VersionList.FileName, StringComparison.OrdinalIgnoreCase)
            || ownFiles.Contains(name, StringComparer.OrdinalIgnoreCase)
            || Array.Exists(TemporaryExtensions, ending => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase));
    }

    private static bool IsNamed(FileEntry held, FileEntry wanted) => held.name == wanted.name || held.name == wanted.FileName;

    private PackedFile? Packed(FileEntry entry) =>
        _packed.Find(file => file.Entry.name == entry.name) ?? _packed.Find(file => IsNamed(file.Entry, entry));

    private PackedFile Loose(FileEntry entry) => new(entry, File.ReadAllBytes(folder + entry.name));
}
