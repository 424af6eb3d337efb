using CardHall.Engine.Drawing;
using SkiaSharp;

namespace CardHall.Desktop.Rendering;

/// <summary>Reads and writes image files.</summary>
public sealed unsafe class SkiaImages : IImageDecoder
{
    // A few bytes from a server can claim any size.
    private const long MostPixels = 4096 * 4096;

    public static byte[] EncodePng(Pixels pixels)
    {
        using var image = SKImage.FromPixelCopy(
            Format(pixels.Width, pixels.Height).WithAlphaType(SKAlphaType.Opaque), pixels.Rgba);
        using var raster = image.PeekPixels();
        using var png = raster.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return png.ToArray();
    }

    public Pixels? Decode(byte[] encoded)
    {
        using var bitmap = DecodeBitmap(new MemoryStream(encoded));
        return bitmap is null ? null : new Pixels(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }

    /// <summary>Decodes outside the managed heap, where a few large pictures would cost a frame a full collection.</summary>
    internal static SKBitmap? DecodeBitmap(Stream encoded)
    {
        // Given the stream itself, the library would leave a buffer of the file's size in every thread's pool.
        using var data = SKData.Create(encoded.Length);
        encoded.ReadExactly(data.Span);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;

        var bitmap = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        return null;
    }

    internal static SKBitmap ToBitmap(Pixels pixels)
    {
        var bitmap = new SKBitmap(Format(pixels.Width, pixels.Height));
        pixels.Rgba.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    internal static SKBitmap Halve(SKBitmap bitmap) => bitmap.Resize(
        Format(Math.Max(1, bitmap.Width / 2), Math.Max(1, bitmap.Height / 2)), new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>Lets a step fill blank pixels.</summary>
    internal static Pixels Paint(int width, int height, Action<SKPixmap> fill)
    {
        var rgba = new byte[width * height * 4];
        fixed (byte* start = rgba)
        {
            using var target = new SKPixmap(Format(width, height), (nint)start);
            fill(target);
        }

        return new Pixels(width, height, rgba);
    }

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
