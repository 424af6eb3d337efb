using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Layout;

/// <summary>
/// Sets the active children into equal cells, row by row, with as many columns as fit. The columns are centred.
/// </summary>
public sealed class GridLayout : Component, IArranger
{
    public Vector2 Cell { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>The room above the first row and below the last.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Whether the grid sets its own height to that of its rows.</summary>
    public bool FitHeight { get; set; }

    void IArranger.Arrange()
    {
        var pitch = Cell + Spacing;
        var columns = Math.Max(1, (int)((Owner.Size.X + Spacing.X + 0.5f) / pitch.X));
        var left = (Owner.Size.X + Spacing.X - (columns * pitch.X)) / 2;
        var placed = 0;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { IsActive: true } child)
                continue;
            var (row, column) = Math.DivRem(placed++, columns);
            child.Size = Cell;
            Axis.Horizontal.Place(child, left + (column * pitch.X));
            Axis.Vertical.Place(child, Padding.X + (row * pitch.Y));
        }

        var rows = (placed + columns - 1) / columns;
        if (FitHeight)
            Owner.SetLength(1, Padding.X + Math.Max(0, (rows * pitch.Y) - Spacing.Y) + Padding.Y);
    }
}
