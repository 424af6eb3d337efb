/*
 * Chooses a typeface for each character and remembers the choice. For asks the character cache
 * first; on a miss, Search tries the preferred families, then the system's match for the
 * character, then fallbacks. Faces are shared by family and weight through the second cache, so
 * characters resolved by different routes can still end up with the same Face object.
 */
using CardHall.Engine.Drawing;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace CardHall.Desktop.Text;

/// <summary>A typeface with its shaper.</summary>
internal sealed class Face(SKTypeface typeface)
{
    public SKFont Font { get; } = new(typeface)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.Slight,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>
    /// Made on first use, since a face may only be probed for a glyph and never shape any text.
    /// </summary>
    public SKShaper Shaper => field ??= new SKShaper(typeface);
}

/// <summary>Finds, for each character, an installed typeface that has it: Noto first, then whatever the system offers.</summary>
internal sealed class FontFaces
{
    private const int FirstEmoji = 0x1F000;

    private readonly Dictionary<(Font, int), Face> _byCharacter = [];
    /// <summary>
    /// A null value records that a family was not found, so it is not looked for again.
    /// </summary>
    private readonly Dictionary<(string, bool), Face?> _byFamily = [];

    public Face For(Font font, int character)
    {
        if (!_byCharacter.TryGetValue((font, character), out var face))
            _byCharacter[(font, character)] = face = Search(font, character);
        return face;
    }

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    private Face Search(Font font, int character)
    {
        // Only Sans is regular; every other font is bold, and SerifBold alone uses the serif
        // family.
        var (family, bold) = (font == Font.SerifBold ? "Noto Serif" : "Noto Sans", font != Font.Sans);
        // U+1F600 tries the emoji family first, while U+2764, below FirstEmoji, starts with the
        // text family.
        string[] preferred = character >= FirstEmoji ? ["Noto Color Emoji", family + " CJK SC"] : [family, family + " CJK SC"];
        // The sequence is lazy, so the second family is looked up only if the first is missing or
        // lacks the glyph. The last two fallbacks do not check for the glyph; they make sure that
        // some face is returned.
        return preferred.Select(name => Family(name, bold))
                .FirstOrDefault(face => face is not null && face.Font.ContainsGlyph(character))
            ?? Keep(SKFontManager.Default.MatchCharacter(family, Style(bold), [], character), bold)
            ?? Family(family, bold)
            ?? Keep(SKTypeface.Default, bold)!;
    }

    private Face? Family(string name, bool bold)
    {
        // A stored null counts as found here. Keep also files the face under the typeface's own
        // family name, which may differ from the name asked for; both entries then share one Face.
        if (!_byFamily.TryGetValue((name, bold), out var face))
            _byFamily[(name, bold)] = face = Keep(SKFontManager.Default.MatchFamily(name, Style(bold)), bold);
        return face;
    }

    // One face for each family, so that neighbouring characters of a script are shaped together.
    private Face? Keep(SKTypeface? typeface, bool bold) => typeface is null
        ? null
        : _byFamily[(typeface.FamilyName, bold)] = _byFamily.GetValueOrDefault((typeface.FamilyName, bold)) ?? new Face(typeface);
}
