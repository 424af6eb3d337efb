using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Geometry;
using CardHall.Engine.UI.Texts;

namespace CardHall.Engine.Space.Shapes;

/// <summary>Centred lines of text in the object's plane. They wrap, and then shrink, to fit its rectangle.</summary>
public sealed class Text3D : Shape
{
    // Its size on screen changes with the camera, so it is rasterised once, large, and scaled like any picture.
    private const float RasterSize = 64;

    private TextRequest _request;
    private (Sprite Picture, Rect Area)[] _lines = [];

    public string Value { get; set; } = "";

    public Font Font { get; set; }

    /// <summary>The size of the letters, in the object's units.</summary>
    public float Size { get; set; } = 1;

    internal override void Draw(SpaceList list)
    {
        var unit = Size / RasterSize;
        var request = new TextRequest(Value, Font, RasterSize, RasterSize * 0.6f, 1.2f, Wrap: true, Owner.Size / unit);
        if (request != _request)
            (_request, _lines) = (request, Lay(new TextBlock(request, World.Current.Host.Fonts)));
        foreach (var (picture, area) in _lines)
            DrawFlat(list, Solids.PlainSquare, new Rect(area.Min * unit, area.Max * unit), picture);
    }

    private (Sprite, Rect)[] Lay(TextBlock block) =>
    [
        .. block.Lines.Select((line, index) =>
        {
            var (raster, origin) = World.Current.LinePictures.Get(line.Text, Font, block.Size);
            var middle = (block.Extent.Y / 2) - ((index + 0.5f) * block.LineHeight);
            var baseline = middle - (block.Size * UI.Text.MiddleAboveBaseline);
            var corner = new Vector2((-line.Width / 2) - origin.X, baseline + origin.Y - raster.Height);
            var lasting = new Texture(raster.Width, raster.Height, raster.ReadPixels);
            return (lasting.Sprite, new Rect(corner, corner + lasting.Sprite.Size));
        }),
    ];
}
