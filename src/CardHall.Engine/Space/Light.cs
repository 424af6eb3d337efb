using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Space;

/// <summary>A lamp that shines all round and casts no shadow. Only the first <see cref="SpaceList.MostLights"/> count.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>The distance at which its light has faded away.</summary>
    public float Range { get; set; } = 10;

    internal LightDraw Drawn => new(Owner.Position, Range, Color.ToVector().AsVector3() * Intensity);

    protected override void OnEnable() => World.Current.Space.Lights.Add(this);

    protected override void OnDisable() => World.Current.Space.Lights.Remove(this);
}
