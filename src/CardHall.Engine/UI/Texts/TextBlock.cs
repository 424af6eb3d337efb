using CardHall.Engine.Drawing;

namespace CardHall.Engine.UI.Texts;

/// <summary>Everything that decides how a text falls into lines. A side of the room that is 0 sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text, Font Font, float Size, float MinSize, float LineSpacing, bool Wrap, Vector2 Room);

internal readonly record struct TextLine(string Text, float Width);

/// <summary>A text broken into lines, at the largest size at which it fits its room.</summary>
internal sealed class TextBlock
{
    // However much a server sends, only so much is measured.
    private const int MostLinesOfAll = 500;

    public TextBlock(TextRequest request, IFonts fonts)
    {
        Request = request;
        var breaker = new LineBreaker(fonts, request.Font);
        Size = request.Size;
        var lines = Break(breaker);
        while (Size > request.MinSize && !Fits(lines, breaker))
        {
            Size = Math.Max(Size - 1, request.MinSize);
            lines = Break(breaker);
        }

        IsCut = !Fits(lines, breaker);
        var kept = Math.Min(lines.Count, MostLines);
        Lines =
        [
            .. lines.Take(kept)
                .Select((line, index) => breaker.Shorten(line, WidestLine, moreFollows: index == kept - 1 && kept < lines.Count))
                .Select(line => new TextLine(line, breaker.Width(line) * Size)),
        ];
        Extent = new Vector2(Lines.Max(line => line.Width), Lines.Length * LineHeight);
    }

    public TextRequest Request { get; }

    public TextLine[] Lines { get; }

    public float Size { get; }

    public Vector2 Extent { get; }

    public bool IsCut { get; }

    public float LineHeight => Size * Request.LineSpacing;

    /// <summary>The room's width at size 1.</summary>
    private float WidestLine => Request.Room.X > 0 ? (Request.Room.X + 0.5f) / Size : float.MaxValue;

    // The gap above the first line and below the last need not fit.
    private int MostLines => Request.Room.Y > 0
        ? Math.Clamp((int)((Request.Room.Y + LineHeight - Size) / LineHeight), 1, MostLinesOfAll)
        : MostLinesOfAll;

    /// <summary>The lines that have room, and one more if there is more.</summary>
    private List<string> Break(LineBreaker breaker) =>
    [
        .. Request.Text.ReplaceLineEndings("\n").Replace('\t', ' ').Split('\n')
            .SelectMany(paragraph => Request.Wrap ? breaker.Wrap(paragraph, WidestLine) : [paragraph])
            .Take(MostLines + 1),
    ];

    private bool Fits(List<string> lines, LineBreaker breaker) =>
        lines.Count <= MostLines && lines.TrueForAll(line => breaker.Width(line) <= WidestLine);
}
