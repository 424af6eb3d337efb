/*
 * Loads a WAV file by walking its chunks, taking the format from "fmt " and the samples from
 * "data". Unknown chunks are skipped, and a file without a usable format is refused.
 */
using System.Buffers.Binary;
using CardHall.Engine.Content;

namespace CardHall.Engine.Audio;

/// <summary>A sound: 16-bit PCM, read from a WAV file.</summary>
public sealed class AudioClip : Asset, ILoadable<AudioClip>
{
    public static string Extension => ".wav";

    public int SampleRate { get; private set; }

    public int Channels { get; private set; }

    public ReadOnlyMemory<byte> Samples { get; private set; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples.Length / (sizeof(short) * Channels * SampleRate);

    public static AudioClip Load(AssetFile file)
    {
        var wav = file.ReadBytes();
        if (wav.Length < 12 || !wav.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        var clip = new AudioClip { Name = file.Name };
        for (var rest = wav.AsMemory(12); rest.Length >= 8;)
        {
            // A length beyond the end of the file is cut to what is there, so a truncated sound
            // still loads.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), rest.Length - 8);
            if (rest.Span.StartsWith("fmt "u8))
                clip.ReadFormat(rest.Span.Slice(8, length));
            else if (rest.Span.StartsWith("data"u8))
                clip.Samples = rest.Slice(8, length);
            // Chunks are padded to an even length: one of 5 bytes takes 8 + 5 + 1 = 14.
            rest = rest[Math.Min(rest.Length, 8 + length + (length & 1))..];
        }

        return clip is { SampleRate: > 0, Channels: 1 or 2 }
            ? clip
            : throw new InvalidDataException("The sound is not 16-bit PCM.");
    }

    private void ReadFormat(ReadOnlySpan<byte> format)
    {
        // Accepts format tag 1 with 16 bits per sample. Otherwise rate and channels stay 0, and
        // Load throws.
        if (format is not [1, 0, _, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
            return;
        Channels = format[2];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
    }
}
