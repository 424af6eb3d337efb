using CardHall.Engine.Content;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources;

/// <summary>
/// Keeps materials and sprites by name, and makes one material for each texture or frame of a sheet, so that everything
/// drawn with it shares that material. It sits on the object of <see cref="ResourcesManager"/>.
/// </summary>
public sealed class OptimizeManager : Component
{
    private const string BaseMaterial = "TextureDemo_T.mat";

    public SceneObject? m_optimizeDrawCallObject;

    private DrawCallObjectStruct m_drawCallObjectStruct = new();

    private ResourcesManager Facade => Owner.Require<ResourcesManager>();

    public void Initialization() => IniDrawCallObjectStruct();

    public void IniDrawCallObjectStruct() => m_drawCallObjectStruct = new DrawCallObjectStruct();

    public Material? GetOptimizeMaterial(string name) =>
        Cached(m_drawCallObjectStruct.materialDictionary, name, Facade.GetMaterialResourceByName);

    public void RemoveOptimizeMaterial(string name)
    {
        if (m_drawCallObjectStruct.materialDictionary.Remove(name, out var material) && material is not null)
        {
            material.Texture = null;
            material.Release();
        }
    }

    public Sprite? GetOptimizeSprite(string name) =>
        Cached(m_drawCallObjectStruct.spriteIDictionary, name, Facade.GetSpriteResourceByName);

    public void RemoveOptimizeSprite(string name)
    {
        if (m_drawCallObjectStruct.spriteIDictionary.Remove(name, out var sprite))
            sprite?.Release();
    }

    public Sprite[]? GetOptimizeSpriteArray(string name)
    {
        var sets = m_drawCallObjectStruct.spriteArrayIDictionary;
        return sets.GetValueOrDefault(name) ?? (sets[name] = Facade.GetSpriteArrayResourceByName(name));
    }

    /// <summary>Forgets the set; its sprites stay loaded.</summary>
    public void RemoveOptimizeSpriteArray(string name) => m_drawCallObjectStruct.spriteArrayIDictionary.Remove(name);

    /// <summary>The material of a texture, kept under "M" and the texture's name.</summary>
    public Material? GetCreateMaterialByName(string name) => Made($"M{name}", () => Facade.GetTextureResourceByName(name));

    /// <summary>
    /// A material for each frame of a sheet, kept under "MA", the sheet's name and the frame's index. An unknown sheet has none.
    /// </summary>
    public Material?[] GetCreateMaterialArrayBySpriteName(string name)
    {
        var frames = GetOptimizeSpriteArray(name) ?? [];
        // Reading decodes the file, which is done once for all frames.
        var sheet = new Lazy<Pixels?>(() => ReadSheet(frames[0].Texture));
        return [.. frames.Select((frame, index) => Made($"MA{name}{index}", () => Cut(sheet.Value, frame.Region)))];
    }

    private static T? Cached<T>(Dictionary<string, T?> cache, string key, Func<string, T?> obtain)
        where T : Asset => cache.GetValueOrDefault(key) is { IsAlive: true } known ? known : cache[key] = obtain(key);

    private static Pixels? ReadSheet(Texture texture)
    {
        var pixels = texture.ReadPixels();
        if (pixels is null)
            Log.Error($"The sheet \"{texture.Name}\" could not be read; its materials have no texture.");
        return pixels;
    }

    private static Texture? Cut(Pixels? sheet, Rect region) => sheet is null
        ? null
        : Texture.From(sheet.Crop((int)region.Min.X, (int)region.Min.Y, (int)region.Width, (int)region.Height));

    private Material? Made(string key, Func<Texture?> texture) => Cached(m_drawCallObjectStruct.materialDictionary, key, _ =>
    {
        var material = Facade.GetCopyMaterialResourceByName(BaseMaterial);
        material?.Texture = texture();
        return material;
    });

    private sealed class DrawCallObjectStruct
    {
        public readonly Dictionary<string, Material?> materialDictionary = [];
        public readonly Dictionary<string, Sprite?> spriteIDictionary = [];
        public readonly Dictionary<string, Sprite[]?> spriteArrayIDictionary = [];
    }
}
