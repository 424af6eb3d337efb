using System.Text.RegularExpressions;

namespace CardHall.Engine.Services;

/// <summary>Writes a file beside its place and moves it in whole, so that a kill leaves either the old file or the new.</summary>
public sealed partial class AtomicFile : IDisposable
{
    private readonly string _path;
    private readonly FileStream _draft;

    /// <param name="ownerOnly">Whether only the user may read the file.</param>
    public AtomicFile(string path, bool ownerOnly = false)
    {
        _path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        _draft = Disk.OpenForWriting(DraftPathOf(_path), options);
    }

    /// <summary>The ending of a file that is still being written, or that a kill left behind.</summary>
    public static string DraftExtension => ".draft";

    public Stream Stream => _draft;

    /// <summary>
    /// Whether a file's name is one that this class gives its drafts: the name of the file that it is for, a random part of
    /// 32 lowercase hex digits, then <see cref="DraftExtension"/>. A name that the user chose, such as "novel.draft", is none.
    /// </summary>
    public static bool IsDraft(string fileName) => DraftName().IsMatch(fileName);

    /// <summary>
    /// Whether a name ends as a draft's does, on a file system that ignores case and closing dots and blanks as well. The
    /// program gives no file of its own such a name, so that none of them is ever taken for a draft, nor a draft for it.
    /// </summary>
    public static bool EndsAsDraft(string name) =>
        name.TrimEnd('.', ' ').EndsWith(DraftExtension, StringComparison.OrdinalIgnoreCase);

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        using var file = new AtomicFile(path, ownerOnly);
        file.Stream.Write(bytes);
        file.Commit();
    }

    public void Commit() => MoveIn(overwrite: true);

    /// <summary>Moves the file in only if nothing has taken its place meanwhile.</summary>
    /// <returns>Whether it was moved in; if not, the draft is dropped at <see cref="Dispose"/>.</returns>
    public bool CommitIfNew()
    {
        try
        {
            MoveIn(overwrite: false);
            return true;
        }
        catch (IOException) when (Path.Exists(_path))
        {
            return false;
        }
    }

    private void MoveIn(bool overwrite)
    {
        _draft.Flush(flushToDisk: true);
        _draft.Dispose();
        File.Move(_draft.Name, _path, overwrite);
    }

    private static string DraftPathOf(string path) => $"{path}.{Guid.NewGuid():N}{DraftExtension}";

    // The names that DraftPathOf gives, and no others.
    [GeneratedRegex(@"^.+\.[0-9a-f]{32}\.draft\z", RegexOptions.Singleline)]
    private static partial Regex DraftName();

    /// <summary>Drops what was written unless it was committed.</summary>
    public void Dispose()
    {
        _draft.Dispose();
        if (File.Exists(_draft.Name))
            File.Delete(_draft.Name);
    }
}
