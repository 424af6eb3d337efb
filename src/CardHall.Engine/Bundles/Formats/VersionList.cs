namespace CardHall.Engine.Bundles.Formats;

/// <summary>The file "ver": a version number, then the packed data file and every file of the content.</summary>
public sealed record VersionList(int Version, IReadOnlyList<FileEntry> Entries)
{
    public const string FileName = "ver";

    /// <exception cref="InvalidDataException">The file is no version list.</exception>
    public static VersionList Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return reader.BaseStream.Length >= sizeof(int)
            ? new VersionList(reader.ReadInt32(), FileEntry.ReadTable(reader))
            : throw new InvalidDataException("The version list is cut.");
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Version);
        FileEntry.WriteTable(writer, Entries);
        return bytes.ToArray();
    }
}
