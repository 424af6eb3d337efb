/*
 * Turns a valid frame into a spoiled one for robustness tests, with its choices drawn from the
 * Random passed in. Mutate picks the kind of damage; for a changed field, ChangeField splits the
 * body into tagged fields, alters one and joins them again, going down into nested records through
 * ChangeValue. The frames given so far are kept in the instance and can be sent again, so the
 * result depends on the order of calls and the memory used grows with them.
 */
using System.Text;
using CardHall.Protocol.Framing;
using SSCommonLib;

namespace CardHall.Client.Tests.Robustness;

/// <summary>Spoils frames. Most changes keep the wire format, or hardly any would get past the decoder to the table.</summary>
internal sealed class FrameMutator(Random dice)
{
    private static readonly long[] Numbers =
        [0, 1, 2, 3, 4, 5, 6, 8, 14, 99, 100001, -1, int.MaxValue, int.MinValue, long.MaxValue];
    private static readonly double[] Amounts = [0, -5, 0.01, 1e9, 1e300, double.NaN, double.NegativeInfinity];
    private static readonly ushort[] Commands = [0, CommandID.HeaderHeart, CommandID.Header_Game, CommandID.Header_RoomPush];

    private readonly List<byte[]> _earlier = [];

    /// <summary>The frame, dropped, garbled or changed in one field; or whole, with a stale or random one after it.</summary>
    public byte[] Mutate(Frame frame)
    {
        var whole = Frame.Encode(frame.Command, frame.Body);
        // Added before the choice below, so there is always a frame to repeat, and the stale one
        // may be this very frame sent twice.
        _earlier.Add(whole);
        // Rolls 7 to 11, five in twelve, change a field. A cut body is shorter than the whole; for
        // an empty one Next(0) gives 0 and it stays empty.
        return dice.Next(12) switch
        {
            0 => [],
            1 => Frame.Encode(dice.Pick(Commands), frame.Body),
            2 => Frame.Encode(frame.Command, frame.Body.AsSpan(0, dice.Next(frame.Body.Length))),
            3 => [.. whole, .. Frame.Encode(dice.Pick(Commands), dice.Noise(40))],
            4 or 5 or 6 => [.. whole, .. dice.Pick(_earlier)],
            _ => Frame.Encode(frame.Command, ChangeField(frame.Body)),
        };
    }

    /// <summary>
    /// Seven bits go into each byte, lowest first, and the high bit says that more follow: 300
    /// becomes AC 02.
    /// </summary>
    private static byte[] Varint(ulong value) => value < 0x80 ? [(byte)value] : [(byte)(value | 0x80), .. Varint(value >> 7)];

    /// <returns>Null if the bytes are no record.</returns>
    private static List<Field>? Split(byte[] record)
    {
        // A tag's low three bits give the type, which decides how many bytes follow. Another type
        // or a length beyond the end gives null, while an empty record gives an empty list.
        using var reader = new BinaryReader(new MemoryStream(record));
        List<Field> fields = [];
        try
        {
            while (reader.BaseStream.Position < record.Length)
            {
                var tag = reader.Read7BitEncodedInt();
                fields.Add(new Field(tag, (WireType)(tag & 7) switch
                {
                    WireType.Varint => Varint((ulong)reader.Read7BitEncodedInt64()),
                    WireType.Double => Take(8),
                    WireType.Bytes => Take(reader.Read7BitEncodedInt()),
                    _ => throw new FormatException(),
                }));
            }

            return fields;
        }
        catch (Exception error) when (error is FormatException or EndOfStreamException)
        {
            return null;
        }

        // The length is checked first because ReadBytes returns fewer bytes at the end of the
        // stream instead of failing.
        byte[] Take(int count) => count >= 0 && count <= record.Length - reader.BaseStream.Position
            ? reader.ReadBytes(count)
            : throw new FormatException();
    }

    private byte[] ChangeField(byte[] record)
    {
        // Bytes that are no record, or are empty, are replaced by a text. This is also where the
        // descent through nested fields ends.
        if (Split(record) is not { Count: > 0 } fields)
            return Encoding.UTF8.GetBytes(dice.Pick(Nasty.Texts));

        // Payloads lie inside envelopes, so nested fields are preferred.
        var nested = fields.FindAll(field => field.Type == WireType.Bytes);
        var chosen = dice.Pick(nested.Count > 0 && dice.Next(3) > 0 ? nested : fields);
        // One roll in ten removes the field, one doubles it and eight change its value.
        Field[] replacement = dice.Next(10) switch
        {
            0 => [],
            1 => [chosen, chosen],
            _ => [chosen with { Value = ChangeValue(chosen) }],
        };
        // Value is compared by reference, so another field with the same tag and equal, non-empty
        // bytes is not taken for the chosen one.
        return [.. fields.SelectMany(field => field == chosen ? replacement : [field]).SelectMany(field => field.Encode())];
    }

    private byte[] ChangeValue(Field field) => field.Type switch
    {
        WireType.Varint => Varint((ulong)dice.Pick(Numbers)),
        WireType.Double => BitConverter.GetBytes(dice.Pick(Amounts)),
        _ => ChangeField(field.Value),
    };

    /// <summary>
    /// The order matters: the members are cast from the numbers 0, 1 and 2 in a tag.
    /// </summary>
    private enum WireType
    {
        Varint,
        Double,
        Bytes,
    }

    private sealed record Field(int Tag, byte[] Value)
    {
        public WireType Type => (WireType)(Tag & 7);

        /// <summary>
        /// The length is written from the present Value, so a record around a changed field stays
        /// readable. Tag 10 with three bytes gives 0A 03 and then the bytes.
        /// </summary>
        public byte[] Encode() => [.. Varint((ulong)Tag), .. Type == WireType.Bytes ? Varint((ulong)Value.Length) : [], .. Value];
    }
}
