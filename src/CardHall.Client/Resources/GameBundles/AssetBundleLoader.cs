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
    private static readonly string[] Keywords =
        [sAnimator, sAudioClip, sJson, sMaterial, sTemplate, sSprite, sTexture, sXMLDocument, sScene];

    private BundleMap m_LocalAssetBundleInfos = [];
    private ILookup<string?, string> _pathsByKind = Array.Empty<string>().ToLookup(KindOf);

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

    // Paths are formed anew rather than taken from the record, which could point anywhere.
    public void InitPathInfo() => _pathsByKind = BundleNames.ToLookup(KindOf, AssetBundleXMLUtils.LocalPath);

    public Template? GetTemplateResourceByName(string resName) => Find<Template>(sTemplate, resName);

    public AudioClip? GetAudioClipResourceByName(string resName) => Find<AudioClip>(sAudioClip, resName);

    public Texture? GetTextureResourceByName(string resName) => Find<Texture>(sTexture, resName);

    public Material? GetMaterialResourceByName(string resName) => Find<Material>(sMaterial, resName);

    public TextAsset? GetJsonTextByName(string jsonName) => Find<TextAsset>(sJson, jsonName);

    public XmlDocument? GetXMLDocumentByName(string xmlName) => Find<TextAsset>(sXMLDocument, xmlName)?.ToDocument();

    /// <summary>Unlike the other lookups, this one gives up at the first bundle that does not open.</summary>
    public Sprite? GetSpriteResourceByName(string resName)
    {
        foreach (var path in _pathsByKind[sTexture])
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

    private static string? KindOf(string name) =>
        Array.Find(Keywords, keyword => name.Contains(keyword, StringComparison.Ordinal));

    private static bool Opens(string path)
    {
        try
        {
            AssetBundle.FromFile(path);
            return true;
        }
        catch (Exception error) when (FileFault.Is(error))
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

    private T? Find<T>(string kind, string name)
        where T : Asset => _pathsByKind[kind].Select(path => loadAssetBundle(path, name)).OfType<T>().FirstOrDefault();
}
