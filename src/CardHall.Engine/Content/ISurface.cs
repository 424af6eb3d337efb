namespace CardHall.Engine.Content;

/// <summary>A component that is drawn with a material.</summary>
public interface ISurface
{
    Material? Material { get; set; }
}

/// <summary>A surface that shows a sprite, in the interface or in space.</summary>
public interface ISpriteSurface : ISurface
{
    Sprite? Sprite { get; set; }
}

public static class Surfaces
{
    /// <summary>Gives the surface a copy of its material, which can be changed without changing others that share it.</summary>
    public static Material OwnMaterial(this ISurface surface) => surface.Material = surface.Material?.Copy() ?? new Material();
}
