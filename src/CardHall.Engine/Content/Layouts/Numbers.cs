/*
 * Parses the numeric texts of content files. List splits a text and sends each word through One,
 * and the vector and inset readers choose a meaning by how many numbers came out.
 */
using System.Globalization;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content.Layouts;

/// <summary>Numbers as content files write them: separated by blanks, with one number standing for all.</summary>
public static class Numbers
{
    /// <summary>
    /// The invariant culture makes the point the decimal sign on every machine. The finite check
    /// refuses "NaN" and numbers too large for a float.
    /// </summary>
    public static float One(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is no number.");

    /// <summary>
    /// Blank text gives an empty array, which the readers below refuse because no pattern matches
    /// it.
    /// </summary>
    public static float[] List(string text) => Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), One);

    public static Vector2 Vector2(string text) => List(text) switch
    {
        [var all] => new Vector2(all),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is not \"x y\"."),
    };

    /// <param name="depth">The third number where only two are written.</param>
    public static Vector3 Vector3(string text, float depth = 0) => List(text) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, depth),
        [var x, var y, var z] => new Vector3(x, y, z),
        _ => throw new FormatException($"\"{text}\" is not \"x y z\"."),
    };

    /// <summary>
    /// "8 4" means 8 left and right, 4 top and bottom; three numbers are refused.
    /// </summary>
    public static Insets Insets(string text) => List(text) switch
    {
        [var all] => new Insets(all, all, all, all),
        [var sides, var ends] => new Insets(sides, ends, sides, ends),
        [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
        _ => throw new FormatException($"\"{text}\" is not \"left top right bottom\"."),
    };
}
