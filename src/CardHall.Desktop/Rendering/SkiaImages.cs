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
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        return codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels
            ? null
            : Paint(
                codec.Info.Width,
                codec.Info.Height,
                target => codec.GetPixels(target.Info, target.GetPixels()) == SKCodecResult.Success);
    }

    internal static Pixels Halve(Pixels pixels)
    {
        fixed (byte* start = pixels.Rgba)
        {
            using var source = new SKPixmap(Format(pixels.Width, pixels.Height), (nint)start);
            var (width, height) = (Math.Max(1, pixels.Width / 2), Math.Max(1, pixels.Height / 2));
            return Paint(width, height, target => source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear)))!;
        }
    }

    /// <summary>Lets a step fill blank pixels; null if it reports failure.</summary>
    internal static Pixels? Paint(int width, int height, Func<SKPixmap, bool> fill)
    {
        var rgba = new byte[width * height * 4];
        fixed (byte* start = rgba)
        {
            using var target = new SKPixmap(Format(width, height), (nint)start);
            return fill(target) ? new Pixels(width, height, rgba) : null;
        }
    }

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
