/*
 * Turns a line of text into a width or a picture: the line is cut into runs of one face, and each
 * run is shaped with HarfBuzz. Measure adds up the widths, and Rasterize draws the runs side by
 * side. Only Rasterize puts the runs in reading order, since a sum does not depend on it. Both
 * hold the same lock while they use the faces.
 */
using System.Globalization;
using System.Text;
using CardHall.Desktop.Rendering;
using CardHall.Engine.Drawing;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace CardHall.Desktop.Text;

/// <summary>Measures and draws lines with the system's fonts, shaped, so that Indian scripts join properly.</summary>
public sealed class SkiaFonts : IFonts
{
    private const float MeasuringSize = 64;

    private readonly FontFaces _faces = new();
    private readonly Lock _gate = new();

    public float Measure(string line, Font font)
    {
        // Shape sets the size on the face's own font object and Runs is lazy, so the whole sum is
        // taken under the lock. The result is per unit of font size: 160 pixels at size 64 give
        // 2.5.
        lock (_gate)
            return Runs(line, font).Sum(run => Shape(run, MeasuringSize, default).Width) / MeasuringSize;
    }

    public Pixels Rasterize(LineRaster line) => SkiaImages.Paint(line.Width, line.Height, target =>
    {
        using var surface = SKSurface.Create(target);
        using var white = new SKPaint { Color = SKColors.White };
        var pen = line.Origin;
        lock (_gate)
        {
            foreach (var run in ReadingOrder.LeftToRight([.. Runs(line.Text, line.Font)]))
            {
                var shaped = Shape(run, line.PixelSize, pen);
                using var glyphs = new SKTextBlobBuilder();
                glyphs.AddPositionedRun(
                    Array.ConvertAll(shaped.Codepoints, glyph => (ushort)glyph), run.Face.Font, shaped.Points);
                using var blob = glyphs.Build();
                // Build gives null for a run without glyphs. The points already include the pen's
                // position, hence the drawing at 0, 0.
                if (blob is not null)
                    surface.Canvas.DrawText(blob, 0, 0, white);
                pen.X += shaped.Width;
            }
        }
    });

    private static SKShaper.Result Shape((string Text, Face Face) run, float size, Vector2 pen)
    {
        run.Face.Font.Size = size;
        return run.Face.Shaper.Shape(run.Text, pen.X, pen.Y, run.Face.Font);
    }

    private static bool JoinsPrevious(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    /// <summary>The line in stretches that one face can draw.</summary>
    private IEnumerable<(string Text, Face Face)> Runs(string line, Font font)
    {
        var text = new StringBuilder();
        Face? current = null;
        foreach (var character in line.EnumerateRunes().Where(character => !Rune.IsControl(character)))
        {
            // A mark or joiner keeps the face of the character before it, so that the shaper sees
            // both together: "e" and U+0301 stay one run.
            var face = current is not null && JoinsPrevious(character) ? current : _faces.For(font, character.Value);
            if (current is not null && face != current)
            {
                yield return (text.ToString(), current);
                text.Clear();
            }

            current = face;
            text.Append(character.ToString());
        }

        if (current is not null)
            yield return (text.ToString(), current);
    }
}
