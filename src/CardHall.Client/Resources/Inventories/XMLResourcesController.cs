/*
 * Turns a resource name into a built-in path through the inventory of its kind, then loads the
 * asset at that path. Most lookups go through Load, which gets the path from PathOf; XML documents
 * take the path to LoadXml instead. Initialization has to run first, since until then the
 * inventories are empty and each lookup by name logs an error and returns null.
 */
using System.Xml;
using CardHall.Engine.Animation;
using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources.Inventories;

/// <summary>Finds built-in resources by the names that the inventories give them, one inventory for each kind.</summary>
public sealed partial class XMLResourcesController : Component
{
    public AudioClip? GetAudioClipResourceByName(string name) => Load<AudioClip>(m_audioXML, name, "音频资源::");

    public Texture? GetTextureResourceByName(string name) => Load<Texture>(m_textureXML, name, "Texture贴图资源::");

    /// <summary>
    /// Sprites have no inventory of their own: their names are looked up among the textures.
    /// </summary>
    public Sprite? GetSpriteResourceByName(string name) => Load<Sprite>(m_textureXML, name, "Sprite贴图资源::");

    public Sprite[]? GetSpriteArrayResourceByName(string name) =>
        Load<Sprite>(m_textureXML, name, "Sprite贴图数组资源::")?.Frames.ToArray();

    public Template? GetTemplateResourceByName(string name) => Load<Template>(m_templateXML, name, "预制资源::");

    public SceneObject? GetIniTemplateResourceByName(string name) => GetIniTemplateResourceByNameToObject(name, null);

    /// <summary>
    /// A name without an entry is logged twice, by the path lookup and here; an entry whose asset
    /// does not load gets here as null as well.
    /// </summary>
    public SceneObject? GetIniTemplateResourceByNameToObject(string name, SceneObject? parent)
    {
        var template = GetTemplateResourceByName(name);
        if (template is null)
            Log.Error($"预制资源::{name}为空,实例化失败");
        return template?.Instantiate(parent);
    }

    public Material? GetMaterialResourceByName(string name) => Load<Material>(m_materialXML, name, "材质资源::");

    public Material? GetCopyMaterialResourceByName(string name) => GetMaterialResourceByName(name)?.Copy();

    public AnimatorController? GetAnimatorResourceByName(string name) =>
        Load<AnimatorController>(m_animatorXML, name, "动画资源::");

    public XmlDocument? GetXMLDocumentByName(string name) =>
        PathOf(m_xmlXML, name, "Xml资源::") is { } path ? LoadXml(path) : null;

    /// <summary>
    /// Takes a built-in path and skips the inventories, so it works before Initialization too.
    /// </summary>
    public XmlDocument? GetXMLDocumentByPath(string path) => LoadXml(path);

    public TextAsset? GetJsonTextByName(string name) => Load<TextAsset>(m_jsonXML, name, "Json资源::");

    private static T? Load<T>(XmlStruct inventory, string name, string kind)
        where T : Asset, ILoadable<T> => PathOf(inventory, name, kind) is { } path ? Assets.BuiltIn.Load<T>(path) : null;

    /// <summary>
    /// A null path, from a name that was not found, and an empty one, from an item without the
    /// attribute, both count as missing.
    /// </summary>
    private static string? PathOf(XmlStruct inventory, string name, string kind)
    {
        if (GetNodeStructByXMLStruct(inventory, name).resPath is { Length: > 0 } path)
            return path;
        Log.Error($"{kind}{name}获取失败");
        return null;
    }
}
