using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace CardHall.Engine.Bundles.Formats;

/// <summary>One file of a version list or of the packed data file.</summary>
/// <param name="name">A relative path, separated by "/".</param>
/// <param name="len">The size in bytes.</param>
/// <param name="hash">The CRC-32 as eight hexadecimal digits.</param>
public sealed record FileEntry(string name, long len, string hash)
{
    private const int SmallestEntry = 1 + sizeof(long) + 1;

    public string FileName => name[(name.LastIndexOf('/') + 1)..];

    public static FileEntry Of(string name, ReadOnlySpan<byte> bytes) => new(name, bytes.Length, Hex(Crc32.HashToUInt32(bytes)));

    public bool HasContentOf(FileEntry other) => len == other.len && HasHash(other.hash);

    /// <summary>Whether there is a file at the path with this length and hash.</summary>
    public bool MatchesFile(string path)
    {
        if (new FileInfo(path) is not { Exists: true } file || file.Length != len)
            return false;

        var crc = new Crc32();
        using var stream = file.OpenRead();
        crc.Append(stream);
        return HasHash(Hex(crc.GetCurrentHashAsUInt32()));
    }

    /// <summary>Reads a count and that many entries. Nothing is allocated that the rest of the file could not fill.</summary>
    /// <exception cref="InvalidDataException">The table is cut, malformed or holds an unsafe name.</exception>
    internal static List<FileEntry> ReadTable(BinaryReader reader)
    {
        try
        {
            var entries = new List<FileEntry>(Fitting(reader.ReadInt32(), SmallestEntry, reader));
            while (entries.Count < entries.Capacity)
                entries.Add(new FileEntry(SafeName.Require(ReadText(reader)), reader.ReadInt64(), ReadText(reader)));
            return entries.Exists(entry => entry.len < 0) ? throw new InvalidDataException("A length is negative.") : entries;
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("The table of files is cut or malformed.", error);
        }
    }

    internal static void WriteTable(BinaryWriter writer, IReadOnlyList<FileEntry> entries)
    {
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.name);
            writer.Write(entry.len);
            writer.Write(entry.hash);
        }
    }

    private static string ReadText(BinaryReader reader) =>
        Encoding.UTF8.GetString(reader.ReadBytes(Fitting(reader.Read7BitEncodedInt(), 1, reader)));

    private static int Fitting(int count, long bytesEach, BinaryReader reader) =>
        count >= 0 && count * bytesEach <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new InvalidDataException("A count does not fit the size of the file.");

    private static string Hex(uint crc) => crc.ToString("x8", CultureInfo.InvariantCulture);

    private bool HasHash(string other) => hash.Equals(other, StringComparison.OrdinalIgnoreCase);
}
