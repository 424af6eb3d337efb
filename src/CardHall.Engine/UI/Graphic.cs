using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI;

/// <summary>Something drawn in its object's rectangle. It never catches the pointer; only controls do.</summary>
public abstract class Graphic : Component, ISurface
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Null for the normal look.</summary>
    public Material? Material { get; set; }

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    protected Color Tint => Material is null ? Color : Color * Material.Color;

    protected internal abstract void Draw(in Painter painter);

    protected internal virtual bool IsGrey(in DrawState state) => state.Disabled || Material is { Grey: true };
}
