using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;

namespace CardHall.ContentBuilder.Art;

internal static class PngText
{
    /// <summary>The length of the signature and the IHDR chunk, with which every PNG begins.</summary>
    private const int HeaderLength = 33;

    /// <summary>Adds a tEXt chunk right after the header, where a reader finds it without walking the file.</summary>
    public static byte[] Insert(ReadOnlySpan<byte> png, string keyword, string text)
    {
        var data = Encoding.Latin1.GetBytes($"{keyword}\0{text}");
        byte[] typeAndData = [.. "tEXt"u8, .. data];
        byte[] chunk = [.. BigEndian((uint)data.Length), .. typeAndData, .. BigEndian(Crc32.HashToUInt32(typeAndData))];
        return [.. png[..HeaderLength], .. chunk, .. png[HeaderLength..]];
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }
}
