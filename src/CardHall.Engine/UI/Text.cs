using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Layout;
using CardHall.Engine.UI.Texts;

namespace CardHall.Engine.UI;

/// <summary>The side of its rectangle that a text sets to its own extent.</summary>
public enum TextFit
{
    None,
    Width,
    Height,
}

/// <summary>
/// Plain text; nothing in it is markup. What does not fit the rectangle shrinks down to <see cref="MinSize"/> and is then cut
/// with an ellipsis. A side of length 0 sets no limit.
/// </summary>
public sealed class Text : Graphic, IArranger
{
    // Latin capitals and Chinese characters are both centred about this share of the size above the baseline.
    internal const float MiddleAboveBaseline = 0.36f;
    private const float LargestSize = 400;

    private TextBlock? _block;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; }

    public float Size { get; set => field = Math.Clamp(value, 1, LargestSize); } = 22;

    /// <summary>The smallest size to which it shrinks; without one it keeps its size.</summary>
    public float? MinSize { get; set; }

    /// <summary>The distance between lines as a multiple of the size.</summary>
    public float LineSpacing { get; set; } = 1.35f;

    public bool Wrap { get; set; }

    public TextFit Fit { get; set; }

    public Alignment Align { get; set; } = Alignment.Center;

    public Alignment VerticalAlign { get; set; } = Alignment.Center;

    /// <summary>With it, the letters run from <see cref="Graphic.Color"/> at their tops to this at their feet.</summary>
    public Color? BottomColor { get; set; }

    public Color? ShadowColor { get; set; }

    /// <summary>The colour inside a disabled control.</summary>
    public Color? DisabledColor { get; set; }

    /// <summary>Whether part of the text had to be left out.</summary>
    public bool IsCut => Block.IsCut;

    /// <summary>The size at which it is drawn, once shrunk to fit.</summary>
    public float ShownSize => Block.Size;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Extent => Block.Extent;

    private TextBlock Block
    {
        get
        {
            var size = Owner.Size;
            var room = new Vector2(Fit == TextFit.Width ? 0 : size.X, Fit == TextFit.Height ? 0 : size.Y);
            var request = new TextRequest(Value, Font, Size, Math.Clamp(MinSize ?? Size, 1, Size), LineSpacing, Wrap, room);
            return _block?.Request == request ? _block : _block = new TextBlock(request, World.Current.Host.Fonts);
        }
    }

    void IArranger.Arrange()
    {
        if (Fit == TextFit.Width)
            Owner.SetLength(0, Extent.X);
        else if (Fit == TextFit.Height)
            Owner.SetLength(1, Extent.Y);
    }

    protected internal override bool IsGrey(in DrawState state) => Material is { Grey: true };

    protected internal override void Draw(in Painter painter)
    {
        var (block, box) = (Block, Owner.Rect);
        var middle = box.Max.Y - VerticalAlign.Offset(box.Height - block.Extent.Y) - (block.LineHeight / 2);
        foreach (var line in block.Lines)
        {
            var start = new Vector2(
                box.Min.X + Align.Offset(box.Width - line.Width), middle - (block.Size * MiddleAboveBaseline));
            var bounds = new Rect(start.X, start.Y - block.Size, start.X + line.Width, start.Y + (2 * block.Size));
            if (painter.IsVisible(bounds))
                DrawLine(painter, line.Text, block.Size, start);
            middle -= block.LineHeight;
        }
    }

    // While an object grows or shrinks, its text is rasterised in steps rather than anew in every frame.
    private static float RasterScale(in Painter painter) =>
        painter.ViewportScale * Math.Clamp(MathF.Ceiling((painter.PixelScale / painter.ViewportScale * 4) - 0.01f) / 4, 0.5f, 3);

    private void DrawLine(in Painter painter, string line, float size, Vector2 start)
    {
        var scale = RasterScale(painter);
        var (texture, origin) = World.Current.LinePictures.Get(line, Font, size * scale);
        var source = new Rect(0, 0, texture.Width, texture.Height);
        var corner = start + (new Vector2(-origin.X, origin.Y - texture.Height) / scale);
        var disabled = painter.State.Disabled && DisabledColor is not null;
        if (ShadowColor is { } shadow && !disabled)
        {
            var below = painter.SnapToPixel(corner - new Vector2(0, Math.Max(1.5f, size / 18)));
            painter.Quad(texture, new Rect(below, below + (source.Size / scale)), source, shadow with { A = shadow.A * Alpha });
        }

        corner = painter.SnapToPixel(corner);
        var top = disabled ? DisabledColor!.Value with { A = Alpha } : Tint;
        var bottom = !disabled && BottomColor is { } foot ? foot with { A = Alpha } : top;
        painter.Quad(texture, new Rect(corner, corner + (source.Size / scale)), source, top, bottom);
    }
}
