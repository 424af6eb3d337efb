using System.Xml;
using CardHall.Client.Framework;
using CardHall.Client.Resources.Inventories;
using CardHall.Engine.Animation;
using CardHall.Engine.Audio;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources;

/// <summary>
/// Gives every screen its resources by name. A name that no inventory lists is logged as an error and yields null.
/// Resources are shared, except for copies and instances. Main thread only.
/// </summary>
public sealed partial class ResourcesManager : TBehaviourSingleton<ResourcesManager>
{
    private XMLResourcesController m_xmlResourcesController = null!;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        SetUp();
    }

    public void ReIni()
    {
        ClearnIni();
        SetUp();
    }

    public void ClearnIni() => m_xmlResourcesController?.Destroy();

    public AudioClip? GetAudioClipResourceByName(string name) => m_xmlResourcesController.GetAudioClipResourceByName(name);

    public Texture? GetTextureResourceByName(string name) => m_xmlResourcesController.GetTextureResourceByName(name);

    public Sprite? GetSpriteResourceByName(string name) => m_xmlResourcesController.GetSpriteResourceByName(name);

    /// <summary>The frames of a sprite sheet.</summary>
    public Sprite[]? GetSpriteArrayResourceByName(string name) => m_xmlResourcesController.GetSpriteArrayResourceByName(name);

    /// <summary>A template of a downloaded game bundle wins over the built-in one.</summary>
    public Template? GetTemplateResourceByName(string name) =>
        _abLoader?.GetTemplateResourceByName(name) ?? m_xmlResourcesController.GetTemplateResourceByName(name);

    /// <summary>A new instance of a template, named exactly <paramref name="name"/>.</summary>
    public SceneObject? GetIniTemplateResourceByName(string name, SceneObject? parent = null)
    {
        var instance = _abLoader?.GetTemplateResourceByName(name)?.Instantiate(parent)
            ?? m_xmlResourcesController.GetIniTemplateResourceByNameToObject(name, parent);
        instance?.Name = name;
        return instance;
    }

    public Material? GetMaterialResourceByName(string name) => m_xmlResourcesController.GetMaterialResourceByName(name);

    public Material? GetCopyMaterialResourceByName(string name) => m_xmlResourcesController.GetCopyMaterialResourceByName(name);

    public AnimatorController? GetAnimatorResourceByName(string name) => m_xmlResourcesController.GetAnimatorResourceByName(name);

    public XmlDocument? GetXMLDocumentByName(string name) => m_xmlResourcesController.GetXMLDocumentByName(name);

    /// <summary>The built-in document at a path, without any inventory.</summary>
    public XmlDocument? GetXMLDocumentByPath(string path) => m_xmlResourcesController.GetXMLDocumentByPath(path);

    public TextAsset? GetJsonTextByName(string name) => m_xmlResourcesController.GetJsonTextByName(name);

    private void SetUp()
    {
        m_xmlResourcesController = Owner.Add<XMLResourcesController>();
        m_xmlResourcesController.Initialization();
        m_optimizeManager?.Destroy();
        m_optimizeManager = Owner.Add<OptimizeManager>();
        m_optimizeManager.Initialization();
    }
}
