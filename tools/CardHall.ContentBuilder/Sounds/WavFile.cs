/*
 * Writes the header fields in their fixed order and then the samples, all little-endian as
 * BinaryWriter does.
 */
namespace CardHall.ContentBuilder.Sounds;

/// <summary>Encodes samples as 16-bit mono PCM behind the plain 44-byte header.</summary>
internal static class WavFile
{
    public static byte[] Encode(short[] samples)
    {
        // The types matter: BinaryWriter writes a short as two bytes and an int as four, so
        // changing one would shift the rest of the header.
        const short Pcm = 1, Channels = 1, BytesPerSample = sizeof(short);
        // The RIFF size leaves out its own 8 bytes: 100 samples give 200 bytes of data, a size of
        // 236 and a file of 244.
        const int FormatSize = 16, HeaderAfterRiffSize = 36;
        var dataSize = samples.Length * BytesPerSample;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterRiffSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Synthesiser.SampleRate);
        writer.Write(Synthesiser.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);
        Array.ForEach(samples, writer.Write);
        return stream.ToArray();
    }
}
