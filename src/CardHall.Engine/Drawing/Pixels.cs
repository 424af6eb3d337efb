namespace CardHall.Engine.Drawing;

/// <summary>Premultiplied red, green, blue and opacity bytes, row by row from the top.</summary>
public sealed record Pixels(int Width, int Height, byte[] Rgba)
{
    public Pixels Crop(int left, int top, int width, int height)
    {
        var block = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            Rgba.AsSpan((((top + row) * Width) + left) * 4, width * 4).CopyTo(block.AsSpan(row * width * 4));
        return new Pixels(width, height, block);
    }
}
