namespace CardHall.Engine.UI;

/// <summary>A place along one axis, in reading order.</summary>
public enum Alignment
{
    Left = 0,
    Top = Left,
    Center = 1,
    Right = 2,
    Bottom = Right,
}

internal static class AlignmentExtensions
{
    /// <summary>How much of the spare room comes before the content.</summary>
    public static float Offset(this Alignment alignment, float spare) => spare * (int)alignment / 2;
}
