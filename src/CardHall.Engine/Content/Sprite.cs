using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content;

/// <summary>A picture for the interface: a region of a texture, and how it meets the box that a layout gives it.</summary>
public sealed class Sprite : Asset, ILoadable<Sprite>
{
    internal Sprite(Texture texture, PictureHeader? header, Rect? region = null)
    {
        Name = texture.Name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Scale = header?.Scale ?? 1;
        Bleed = header?.Bleed ?? default;
        Slice = header?.Slice ?? default;
    }

    public static string Extension => Texture.Extension;

    public Texture Texture { get; }

    /// <summary>The part of the texture, in pixels from its top left corner.</summary>
    public Rect Region { get; }

    /// <summary>Texture pixels per reference pixel.</summary>
    public float Scale { get; }

    /// <summary>The margin that lies outside the box: shadows and glows.</summary>
    public Insets Bleed { get; }

    /// <summary>The borders inside the box that keep their size when the picture is stretched.</summary>
    public Insets Slice { get; }

    /// <summary>The box for which it was drawn, in reference pixels.</summary>
    public Vector2 Size => (Region.Size / Scale) - new Vector2(Bleed.Horizontal, Bleed.Vertical);

    /// <summary>The frames of a sprite sheet, row by row; for any other picture, just the picture.</summary>
    public IReadOnlyList<Sprite> Frames => field ??= CutFrames();

    public static Sprite Load(AssetFile file)
    {
        var texture = file.Store.Require<Texture>(Path.ChangeExtension(file.Path, null));
        return new Sprite(texture, texture.Header);
    }

    private Sprite[] CutFrames()
    {
        var grid = Vector2.Clamp(Texture.Header?.Frames ?? Vector2.One, Vector2.One, new Vector2(64));
        var (columns, rows) = ((int)grid.X, (int)grid.Y);
        if (columns * rows == 1 || Region.Size != new Vector2(Texture.Width, Texture.Height))
            return [this];

        var cell = Region.Size / new Vector2(columns, rows);
        return
        [
            .. Enumerable.Range(0, columns * rows).Select(index =>
            {
                var corner = new Vector2(index % columns, index / columns) * cell;
                return new Sprite(Texture, Texture.Header, new Rect(corner, corner + cell)) { Name = $"{Name}_{index}" };
            }),
        ];
    }
}
