using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Layout;

/// <summary>How a layout sets its own length.</summary>
public enum LayoutFit
{
    None,

    /// <summary>To that of its children.</summary>
    Content,

    /// <summary>To that of its children, but no shorter than its parent.</summary>
    AtLeastParent,
}

/// <summary>Lines the active children up. Across the line each child keeps the place that its own anchor gives it.</summary>
public sealed class ListLayout : Component, IArranger
{
    public Axis Direction { get; set; } = Axis.Vertical;

    public float Spacing { get; set; }

    /// <summary>The room before the first child and after the last.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children stand when they do not fill the line.</summary>
    public Alignment Align { get; set; }

    public LayoutFit Fit { get; set; }

    void IArranger.Arrange()
    {
        var needed = Padding.X + ChildrenLength() + Padding.Y;
        if (Fit != LayoutFit.None)
        {
            var least = Fit == LayoutFit.AtLeastParent ? Direction.Of(Owner.Parent!.Size) : 0;
            Owner.SetLength((int)Direction, Math.Max(needed, least));
        }

        var next = Padding.X + Align.Offset(Direction.Of(Owner.Size) - needed);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is not { IsActive: true } child)
                continue;
            Direction.Place(child, next);
            next += Direction.Of(child.Size) + Spacing;
        }
    }

    private float ChildrenLength()
    {
        var length = -Spacing;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { IsActive: true } child)
                length += Direction.Of(child.Size) + Spacing;
        }

        return Math.Max(length, 0);
    }
}
