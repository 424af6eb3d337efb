using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Drawing;

namespace CardHall.Engine.Content;

/// <summary>How a surface is drawn. Its file is one element whose attributes are these properties.</summary>
public sealed class Material : Asset, ILoadable<Material>
{
    public static string Extension => ".xml";

    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it drains the colour out of what it draws.</summary>
    public bool Grey { get; set; }

    public static Material Load(AssetFile file) => file.ReadInto(new Material { Name = file.Name });

    public Material Copy() => (Material)MemberwiseClone();
}
