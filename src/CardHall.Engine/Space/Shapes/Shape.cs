using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Space.Shapes;

/// <summary>A lit surface in space, seen through the <see cref="Camera"/>. It has an outside only.</summary>
public abstract class Shape : Component, ISpriteSurface
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Its colour multiplies <see cref="Color"/>, and its texture replaces <see cref="Sprite"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>How often the picture repeats.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The strength of its highlights: 0 for cloth, 1 for metal.</summary>
    public float Shine { get; set; }

    /// <summary>How far it shows its own colours whatever the light: 1 for a flame or the sky.</summary>
    public float Glow { get; set; }

    internal abstract void Draw(SpaceList list);

    protected override void OnEnable() => World.Current.Space.Shapes.Add(this);

    protected override void OnDisable() => World.Current.Space.Shapes.Remove(this);

    /// <summary>Draws a mesh with this shape's looks.</summary>
    private protected void Draw(SpaceList list, Mesh mesh, in Matrix4x4 toWorld, Sprite? picture = null)
    {
        var tint = Material is null ? Color : Color * Material.Color;
        if (tint.A <= 0)
            return;

        picture ??= Material?.Texture?.Sprite ?? Sprite ?? Texture.White.Sprite;
        var texels = new Vector2(picture.Texture.Width, picture.Texture.Height);
        var region = new Rect(picture.Region.Min / texels, picture.Region.Max / texels * Tiling);
        list.Add(new MeshDraw(mesh, toWorld, picture.Texture, region, tint, Shine, Glow, Material is { Grey: true }), this);
    }

    /// <summary>Stretches a unit square over an area of the object's own plane.</summary>
    private protected void DrawFlat(SpaceList list, Mesh square, Rect area, Sprite? picture = null)
    {
        var placement = Matrix4x4.CreateScale(area.Width, area.Height, 1);
        placement.Translation = new Vector3(area.Min, 0);
        Draw(list, square, placement * Owner.ToWorld, picture);
    }
}
