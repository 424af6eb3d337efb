namespace CardHall.Engine.Scenes;

/// <summary>An upright rectangle between its smallest and its largest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float minX, float minY, float maxX, float maxY)
        : this(new Vector2(minX, minY), new Vector2(maxX, maxY))
    {
    }

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The rectangle grown by the margins, where y points up.</summary>
    public Rect Grow(Insets by) => new(Min.X - by.Left, Min.Y - by.Bottom, Max.X + by.Right, Max.Y + by.Top);

    /// <summary>The smallest upright rectangle that holds this one after the transform.</summary>
    public Rect Bounds(in Matrix3x2 transform)
    {
        var center = Vector2.Transform(Center, transform);
        var reach = (Vector2.Abs(new Vector2(transform.M11, transform.M12) * Width)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * Height)) / 2;
        return new Rect(center - reach, center + reach);
    }
}
