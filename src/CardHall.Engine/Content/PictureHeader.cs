/*
 * Reads at most the first 512 bytes of a PNG, enough for its size and notes without decoding
 * pixels. The constructor checks the signature and size, then ReadNotes fills the dictionary from
 * the chunk that directly follows. The properties parse their notes on access, so a malformed one
 * throws there and a missing one gives its fallback.
 */
using System.Buffers.Binary;
using System.Text;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content;

/// <summary>
/// What a PNG file says of itself before its pixels: its size, and the notes that the content builder left in it.
/// </summary>
internal sealed class PictureHeader
{
    /// <summary>
    /// The signature takes 8 bytes and the IHDR chunk 25: length 4, type 4, data 13, checksum 4.
    /// </summary>
    private const int SizeChunkEnd = 33;
    private const int LargestSide = 8192;

    private readonly Dictionary<string, string> _notes = [];

    public PictureHeader(AssetFile file)
    {
        using var stream = file.Open();
        Span<byte> head = stackalloc byte[512];
        head = head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        // The 8 extra bytes are the next chunk's length and type, which ReadNotes reads
        // unconditionally.
        if (head.Length < SizeChunkEnd + 8 || !head[1..].StartsWith("PNG"u8))
            throw new InvalidDataException("This is not a PNG file.");

        Width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
        Height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (Width is < 1 or > LargestSide || Height is < 1 or > LargestSide)
            throw new InvalidDataException("The picture's size is out of range.");
        ReadNotes(head[SizeChunkEnd..]);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Only the key counts; the text after its equals sign is ignored.
    /// </summary>
    public bool IsOpaque => _notes.ContainsKey("opaque");

    public float Scale => Note("scale", Numbers.One, 1);

    public Insets Bleed => Note("bleed", Numbers.Insets, default);

    public Insets Slice => Note("slice", Numbers.Insets, default);

    public Vector2 Frames => Note("frames", Numbers.Vector2, Vector2.One);

    private T Note<T>(string key, Func<string, T> parse, T fallback)
    {
        try
        {
            return _notes.TryGetValue(key, out var text) ? parse(text) : fallback;
        }
        catch (FormatException error)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private void ReadNotes(ReadOnlySpan<byte> chunk)
    {
        var opening = "tEXtCardHall\0"u8;
        // The sum is a long, so a huge declared length cannot wrap round. The checksum is left
        // out.
        var end = 8L + BinaryPrimitives.ReadUInt32BigEndian(chunk);
        if (!chunk[4..].StartsWith(opening) || end > chunk.Length || end < 4 + opening.Length)
            return;

        foreach (var note in Encoding.Latin1.GetString(chunk[(4 + opening.Length)..(int)end]).Split(';'))
        {
            // Pieces without exactly one equals sign are skipped, and a repeated key keeps its
            // last value.
            if (note.Split('=') is [var key, var value])
                _notes[key] = value;
        }
    }
}
