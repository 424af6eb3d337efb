namespace CardHall.Engine.Drawing;

public enum Font
{
    Sans,
    SansBold,
    SerifBold,
}

/// <summary>
/// One line of text to be drawn in white into a picture, with its baseline starting at <paramref name="Origin"/>.
/// </summary>
public readonly record struct LineRaster(string Text, Font Font, float PixelSize, int Width, int Height, Vector2 Origin);

/// <summary>The machine's fonts. Characters that a font lacks come from another.</summary>
public interface IFonts
{
    /// <summary>The width of one line at size 1. Widths grow in proportion to the size.</summary>
    float Measure(string line, Font font);

    Pixels Rasterize(LineRaster line);
}
