/*
 * Draws the composed SVG text into a bitmap of the layout's size times its scale, encodes that as
 * PNG and inserts the layout's description as a text chunk. Whether the picture is opaque is found
 * from the drawn pixels.
 */
using SkiaSharp;
using Svg.Skia;

namespace CardHall.ContentBuilder.Art;

internal static class Rasteriser
{
    private const string Keyword = "CardHall";

    // Trying every filter at a high level takes several times as long as the drawing, and saves little.
    private static readonly SKPngEncoderOptions Compression = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 3);

    public static byte[] ToPng(string svgText, PictureLayout layout)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidDataException("The picture can't be drawn.");

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * layout.Scale));
        using var bitmap = new SKBitmap(Pixels(layout.Width), Pixels(layout.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            // The factors come from the rounded bitmap size and not from the scale, so the drawing
            // fills the bitmap to its edges: a width of 10.3 at scale 2 gives 21 pixels and a
            // factor of about 2.04.
            canvas.Scale(bitmap.Width / layout.Width, bitmap.Height / layout.Height);
            canvas.DrawPicture(picture);
        }

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(Compression) ?? throw new InvalidDataException("The picture can't be encoded.");
        return PngText.Insert(png.AsSpan(), Keyword, layout.Describe(pixels.ComputeIsOpaque()));
    }
}
