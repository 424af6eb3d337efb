namespace CardHall.Engine.Bundles.Formats;

/// <summary>One file inside "res", the packed data file: a table of entries, then their bytes back to back.</summary>
public sealed record PackedFile(FileEntry Entry, byte[] Bytes)
{
    public const string PackName = "res";

    public static PackedFile Of(string name, byte[] bytes) => new(FileEntry.Of(name, bytes), bytes);

    /// <exception cref="InvalidDataException">The pack is malformed, or a file in it fails its check.</exception>
    public static List<PackedFile> Unpack(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return FileEntry.ReadTable(reader).ConvertAll(entry =>
        {
            if (entry.len > Math.Min(Array.MaxLength, reader.BaseStream.Length - reader.BaseStream.Position))
                throw new InvalidDataException($"\"{entry.name}\" is longer than the rest of the pack.");

            var file = Of(entry.name, reader.ReadBytes((int)entry.len));
            return file.Entry.HasContentOf(entry) ? file : throw new InvalidDataException($"\"{entry.name}\" is damaged.");
        });
    }

    public static byte[] Pack(IReadOnlyList<PackedFile> files)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        FileEntry.WriteTable(writer, [.. files.Select(file => file.Entry)]);
        foreach (var file in files)
            writer.Write(file.Bytes);
        return bytes.ToArray();
    }
}
