/*
 * Adds and scales edge distances side by side, giving margins that Rect.Grow can apply.
 */
namespace CardHall.Engine.Scenes;

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// What both side edges take from a width: 3 and 5 give 8.
    /// </summary>
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Insets operator +(Insets a, Insets b) =>
        new(a.Left + b.Left, a.Top + b.Top, a.Right + b.Right, a.Bottom + b.Bottom);

    public static Insets operator *(Insets insets, float factor) =>
        new(insets.Left * factor, insets.Top * factor, insets.Right * factor, insets.Bottom * factor);
}
