using CardHall.Engine.Drawing;

namespace CardHall.Engine.Content;

/// <summary>
/// A grid of pixels. It does not hold them: they are made when the renderer asks, so a picture that is never drawn costs
/// nothing and the renderer may drop its copy at any time.
/// </summary>
public sealed class Texture(int width, int height, Func<Pixels?> read) : Asset, ILoadable<Texture>
{
    public static string Extension => ".png";

    /// <summary>One white pixel, for plain fills.</summary>
    public static Texture White { get; } = new(1, 1, () => new Pixels(1, 1, [255, 255, 255, 255])) { IsOpaque = true };

    public int Width => width;

    public int Height => height;

    public bool IsOpaque { get; init; }

    /// <summary>Whether it is made for one exact size and soon forgotten, as a line of text is.</summary>
    public bool IsTransient { get; init; }

    /// <summary>The whole texture as a picture, with the margins and slices that its file gave it.</summary>
    public Sprite Sprite => field ??= new Sprite(this, Header);

    /// <summary>The image file that it comes from, if any, for a renderer that decodes into memory of its own.</summary>
    public AssetFile? File { get; private init; }

    internal PictureHeader? Header { get; private init; }

    public static Texture Load(AssetFile file)
    {
        var header = new PictureHeader(file);
        var images = World.Current.Host.Images;
        return new Texture(header.Width, header.Height, () => images.Decode(file.ReadBytes()))
        {
            Name = file.Name,
            IsOpaque = header.IsOpaque,
            File = file,
            Header = header,
        };
    }

    /// <summary>A texture from the bytes of an image file; null if they are no image.</summary>
    public static Texture? Decode(byte[] encoded) =>
        World.Current.Host.Images.Decode(encoded) is { } pixels ? From(pixels) : null;

    public static Texture From(Pixels pixels) => new(pixels.Width, pixels.Height, () => pixels);

    /// <summary>The pixels, or null if the file turns out to be damaged. Any thread may ask.</summary>
    public Pixels? ReadPixels() => read();
}
