using CardHall.Client.Framework;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Resources.GameBundles;

/// <summary>The game bundles that the app wants, as a scene lists them.</summary>
public sealed class ABDownMono : Component
{
    public static ABDownMono _init = null!;

    public AssetInfoStruct[] _assetsInfoArray = [];

    /// <summary>The list as the downloader takes it: "name,version;" for each bundle.</summary>
    public string _assetsInfoArrayString = "";

    /// <summary>The size of the download, as the prompts show it.</summary>
    public string _assetsSize = "";

    /// <summary>The bundles' folder below the download root.</summary>
    public static string _resRootURL => $"{ConstString.sAssetBundlePath}/{GetNowPlat()}/";

    public static string GetNowPlat() => "Android";

    protected override void OnWake()
    {
        _init = this;
        _assetsInfoArrayString += string.Concat(_assetsInfoArray.Select(bundle => $"{bundle.abName},{bundle.abVersion};"));
    }

    public record struct AssetInfoStruct(string abName, string abVersion);
}
