/*
 * Packs content files into a zip in memory and unpacks them again. Read checks the declared sizes
 * of all files first, then passes each name through SafeName and each body through Extract, so one
 * bad entry fails the whole bundle.
 */
using System.IO.Compression;
using System.IO.Hashing;

namespace CardHall.Engine.Bundles.Formats;

/// <summary>A bundle's bytes: a zip archive of built content, under the content's own paths.</summary>
public static class BundleArchive
{
    public const string Extension = ".bundle";

    private const long LargestContent = 512 * 1024 * 1024;

    /// <summary>The same files always give the same bytes.</summary>
    public static byte[] Write(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var bytes = new MemoryStream();
        // Disposing the archive writes the zip's directory, so this block must end before ToArray,
        // which still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files.OrderBy(file => file.Path, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(file.Path, CompressionLevel.Fastest);
                // Without a fixed time the entry would carry the current one, and the bytes would
                // differ between runs.
                entry.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no bundle, are damaged or hold an unsafe name.</exception>
    public static List<(string Path, byte[] Bytes)> Read(byte[] bytes)
    {
        using var archive = new ZipArchive(new MemoryStream(bytes));
        // A folder's entry ends in "/" and so has an empty Name.
        var files = archive.Entries.Where(entry => entry.Name.Length > 0).ToList();
        // Extract allocates by these lengths, so they are checked before it runs.
        if (files.Exists(entry => entry.Length is < 0 or > LargestContent) || files.Sum(entry => entry.Length) > LargestContent)
            throw new InvalidDataException("The bundle is too large.");
        return files.ConvertAll(entry => (SafeName.Require(entry.FullName), Extract(entry)));
    }

    private static byte[] Extract(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        // A body shorter than declared leaves zeros at the end instead of throwing here; the
        // checksum below then decides.
        stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return Crc32.HashToUInt32(bytes) == entry.Crc32
            ? bytes
            : throw new InvalidDataException($"\"{entry.FullName}\" is damaged.");
    }
}
