using CardHall.Engine.Content;

namespace CardHall.Engine.Drawing;

/// <summary>A line of text as a picture; its baseline starts at <paramref name="Origin"/>, in pixels from the top left.</summary>
internal sealed record LinePicture(Texture Texture, Vector2 Origin);

/// <summary>Lines of text rasterised at their real pixel size. Labels that read alike share one picture.</summary>
internal sealed class LinePictures
{
    private const int Generation = 400;
    private const int WidestPicture = 8192;

    // Two generations: a line that is not asked for while a whole generation fills up is forgotten.
    private Dictionary<(string, Font, float), LinePicture> _recent = [];
    private Dictionary<(string, Font, float), LinePicture> _older = [];

    public LinePicture Get(string text, Font font, float pixelSize)
    {
        var key = (text, font, pixelSize);
        if (_recent.TryGetValue(key, out var picture))
            return picture;

        picture = _older.GetValueOrDefault(key) ?? Make(text, font, pixelSize);
        if (_recent.Count == Generation)
        {
            (_older, _recent) = (_recent, _older);
            _recent.Clear();
        }

        return _recent[key] = picture;
    }

    private static LinePicture Make(string text, Font font, float pixelSize)
    {
        // The margins leave room for overhanging letters and for the marks above and below Indian scripts.
        var fonts = World.Current.Host.Fonts;
        var origin = Vector2.Round((new Vector2(0.15f, 1.1f) * pixelSize) + Vector2.One);
        var width = (int)Math.Min((fonts.Measure(text, font) * pixelSize) + (2 * origin.X), WidestPicture);
        var line = new LineRaster(text, font, pixelSize, width, (int)(origin.Y + (0.45f * pixelSize)) + 2, origin);
        return new LinePicture(new Texture(line.Width, line.Height, () => fonts.Rasterize(line)) { IsTransient = true }, origin);
    }
}
