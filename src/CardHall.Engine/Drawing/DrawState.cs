using CardHall.Engine.Scenes;

namespace CardHall.Engine.Drawing;

/// <summary>What an object inherits from its ancestors when it is drawn.</summary>
public struct DrawState
{
    public float Opacity;

    /// <summary>The part of the world that may be drawn on.</summary>
    public Rect Clip;

    /// <summary>A shift in the world that moves the picture but not the object, as when a button sinks.</summary>
    public Vector2 Offset;

    public float Lighten;

    /// <summary>Pictures turn grey and texts take their disabled colour.</summary>
    public bool Disabled;
}

/// <summary>A component that changes how its object and everything below it is drawn.</summary>
public interface IDrawModifier
{
    /// <param name="own">The state for the object's own graphics.</param>
    /// <param name="children">The state for its children.</param>
    void Modify(ref DrawState own, ref DrawState children);
}
