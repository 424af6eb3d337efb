using System.Buffers.Binary;

namespace CardHall.Protocol.Framing;

/// <summary>One message of a lobby or room link: a big-endian 16-bit command and body length, then the body.</summary>
public readonly record struct Frame(ushort Command, byte[] Body)
{
    public const int HeaderSize = 4;
    public const int MaxBodyLength = ushort.MaxValue;

    public static ushort ReadCommand(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadUInt16BigEndian(header);

    public static int ReadBodyLength(ReadOnlySpan<byte> header) => BinaryPrimitives.ReadUInt16BigEndian(header[2..]);

    /// <summary>The bytes of one whole frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The body is longer than the header can say.</exception>
    public static byte[] Encode(ushort command, ReadOnlySpan<byte> body)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(body.Length, MaxBodyLength);
        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteUInt16BigEndian(frame, command);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), (ushort)body.Length);
        body.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }
}
