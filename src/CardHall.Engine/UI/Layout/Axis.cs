using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Layout;

/// <summary>A direction in reading order: to the right, or downwards.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}

internal static class AxisExtensions
{
    public static float Of(this Axis axis, Vector2 vector) => vector[(int)axis];

    /// <summary>1 where reading order runs with the coordinate, -1 where it runs against it.</summary>
    public static int Sign(this Axis axis) => axis == Axis.Horizontal ? 1 : -1;

    /// <summary>How far a point in the rectangle's space lies from its left or top edge.</summary>
    public static float DistanceIn(this Axis axis, Rect rect, Vector2 point) =>
        axis == Axis.Horizontal ? point.X - rect.Min.X : rect.Max.Y - point.Y;

    /// <summary>Puts an object's left or top edge at a distance from its parent's. The other axis stays as it is.</summary>
    public static void Place(this Axis axis, SceneObject target, float distance)
    {
        var (index, edge) = ((int)axis, axis == Axis.Horizontal ? 0 : 1);
        var length = target.Size[index];
        target.AnchorMin = target.AnchorMin.WithElement(index, edge);
        target.AnchorMax = target.AnchorMax.WithElement(index, edge);
        target.SizeDelta = target.SizeDelta.WithElement(index, length);
        var toPivot = length * Math.Abs(target.Pivot[index] - edge);
        target.AnchoredPosition = target.AnchoredPosition.WithElement(index, axis.Sign() * (distance + toPivot));
    }
}
