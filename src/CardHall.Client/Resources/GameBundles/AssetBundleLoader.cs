using System.Xml;
using CardHall.Engine.Audio;
using CardHall.Engine.Bundles;
using CardHall.Engine.Content;
using CardHall.Engine.Services;
using static CardHall.Client.Framework.ConstString;

namespace CardHall.Client.Resources.GameBundles;

/// <summary>Finds assets in the downloaded game bundles. A keyword in a bundle's name says which kind it holds.</summary>
public sealed class AssetBundleLoader
{
    private readonly List<string> m_XMLPathList = [];
    private readonly List<string> m_AudioClipPathList = [];
    private readonly List<string> m_TexturePathList = [];
    private readonly List<string> m_SpritePathList = [];
    private readonly List<string> m_TemplatePathList = [];
    private readonly List<string> m_MaterialPathList = [];
    private readonly List<string> m_AnimatorPathList = [];
    private readonly List<string> m_JsonPathList = [];
    private readonly List<string> m_ScenePathList = [];
    private BundleMap m_LocalAssetBundleInfos = [];

    private IEnumerable<string> BundleNames =>
        m_LocalAssetBundleInfos.Keys.Where(name => !name.Contains(sManifest, StringComparison.Ordinal));

    /// <summary>The asset of that name in one bundle file; null if the file is missing or damaged, or has none.</summary>
    public static Asset? loadAssetBundle(string assetBundlePath, string objectName) =>
        TryLoad(assetBundlePath, objectName, out var asset) ? asset : null;

    public void init()
    {
        AssetBundleXMLUtils.loadLocalInfo(out m_LocalAssetBundleInfos, AssetBundleXMLUtils.RecordPath);
        InitPathInfo();
    }

    public void InitPathInfo()
    {
        // The first keyword that a name holds decides.
        (string Keyword, List<string> Paths)[] kinds =
        [
            (sAnimator, m_AnimatorPathList), (sAudioClip, m_AudioClipPathList), (sJson, m_JsonPathList),
            (sMaterial, m_MaterialPathList), (sTemplate, m_TemplatePathList), (sSprite, m_SpritePathList),
            (sTexture, m_TexturePathList), (sXMLDocument, m_XMLPathList), (sScene, m_ScenePathList),
        ];
        Array.ForEach(kinds, kind => kind.Paths.Clear());

        // Paths are formed anew rather than taken from the record, which could point anywhere.
        foreach (var name in BundleNames)
        {
            var paths = Array.Find(kinds, kind => name.Contains(kind.Keyword, StringComparison.Ordinal)).Paths;
            paths?.Add(AssetBundleXMLUtils.LocalPath(name));
        }
    }

    public Template? GetTemplateResourceByName(string resName) => Find<Template>(m_TemplatePathList, resName);

    public AudioClip? GetAudioClipResourceByName(string resName) => Find<AudioClip>(m_AudioClipPathList, resName);

    public Texture? GetTextureResourceByName(string resName) => Find<Texture>(m_TexturePathList, resName);

    public Material? GetMaterialResourceByName(string resName) => Find<Material>(m_MaterialPathList, resName);

    public TextAsset? GetJsonTextByName(string jsonName) => Find<TextAsset>(m_JsonPathList, jsonName);

    public XmlDocument? GetXMLDocumentByName(string xmlName) => Find<TextAsset>(m_XMLPathList, xmlName)?.ToDocument();

    /// <summary>Unlike the other lookups, this one gives up at the first bundle that does not open.</summary>
    public Sprite? GetSpriteResourceByName(string resName)
    {
        foreach (var path in m_TexturePathList)
        {
            if (!TryLoad(path, resName, out var asset))
                break;
            if (asset is Texture texture)
                return texture.Sprite;
        }

        return null;
    }

    public Sprite[]? GetSpriteArrayResourceByName(string resName) => GetSpriteResourceByName(resName)?.Frames.ToArray();

    /// <summary>Does nothing: scenes are not taken from game bundles.</summary>
    public void GetSceneByName(string sceneName)
    {
    }

    /// <summary>Whether every recorded bundle opens. Each one that does not is logged.</summary>
    public bool CheckAssetBundleOK() =>
        BundleNames.Select(AssetBundleXMLUtils.LocalPath).Count(Opens) == BundleNames.Count();

    private static bool Opens(string path)
    {
        try
        {
            AssetBundle.FromFile(path);
            return true;
        }
        catch (Exception)
        {
            Log.Error($"下载的网络资源包异常 path: {path}");
            return false;
        }
    }

    private static bool TryLoad(string path, string name, out Asset? asset)
    {
        asset = null;
        if (!File.Exists(path))
            return false;

        try
        {
            asset = AssetBundle.FromFile(path).LoadAsset(name);
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"加载网络资源错误 path: {path} || objectName:{name} || e: {error}");
            return false;
        }
    }

    private static T? Find<T>(List<string> paths, string name)
        where T : Asset => paths.Select(path => loadAssetBundle(path, name)).OfType<T>().FirstOrDefault();
}
