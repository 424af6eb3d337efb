/*
 * Holds a colour as four floats and converts it to and from vectors, from hex text, and into
 * packed bytes. Values are not clamped until Pack.
 */
namespace CardHall.Engine.Drawing;

/// <summary>A colour with straight opacity; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>
    /// Exactly six digits must follow the hash: "#FF8000" gives 1, about 0.502, and 0.
    /// </summary>
    public static Color FromHex(string text) => text is ['#', .. { Length: 6 } digits]
        && Convert.FromHexString(digits) is [var r, var g, var b]
        ? new Color(r / 255f, g / 255f, b / 255f)
        : throw new FormatException($"\"{text}\" is not #RRGGBB.");

    public static Color Lerp(Color from, Color to, float share) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), share));

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The premultiplied bytes red, green, blue, opacity, lowest first.</summary>
    internal uint Pack(float opacity)
    {
        var alpha = Math.Clamp(A * opacity, 0, 1);
        // The fourth part is 1, so it ends up as alpha itself. Adding 0.5 makes the casts round:
        // white at half opacity gives 127.5 + 0.5 = 128 in all four bytes.
        var bytes = (Vector4.Clamp(new Vector4(R, G, B, 1), Vector4.Zero, Vector4.One) * (alpha * 255)) + new Vector4(0.5f);
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
    }
}
