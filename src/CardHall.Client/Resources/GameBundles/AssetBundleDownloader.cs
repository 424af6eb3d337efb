using System.Globalization;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources.GameBundles;

/// <summary>Downloads the game bundles that are missing or changed, one after another, and keeps their record.</summary>
public sealed class AssetBundleDownloader
{
    public bool m_IsDone;

    /// <summary>"name:error;" for each bundle that failed in this run.</summary>
    public string m_Error = "";

    public float m_Progress;
    public int m_AmountOfAB;
    public int m_NumOfDowloadedAB;

    /// <summary>The current bundle's progress as a whole percentage, 0 to 99.</summary>
    public float m_DownloadedBytes;

    public int m_Size;
    public FinishDownload? FinishDownloadDelegate;

    /// <summary>True while a run is in progress.</summary>
    public bool _startDown;

    private readonly BundleMap m_AssetBundleInfos = [];
    private readonly BundleMap m_LocalAssetBundleInfos = [];
    private BundleMap m_DownloadAssetBundleInfos = [];

    /// <param name="assetBundleInfo">"name,version;" for each bundle. An unreadable list is logged and counts as empty.</param>
    public AssetBundleDownloader(string assetBundleInfo, string serverPath)
    {
        if (string.IsNullOrEmpty(assetBundleInfo) || !parseInfo(assetBundleInfo, serverPath))
        {
            FinishEmpty();
            return;
        }

        AssetBundleXMLUtils.loadLocalInfo(out m_LocalAssetBundleInfos, AssetBundleXMLUtils.RecordPath);
        selectAssetBudlesForUpdate();
    }

    public delegate void FinishDownload();

    public bool isDone => m_IsDone;

    public string error => m_Error;

    public float progress => m_Progress;

    public int amountOfAB => m_AmountOfAB;

    public int numOfDowloadedAB => m_NumOfDowloadedAB;

    public float downloadedBytes => m_DownloadedBytes;

    public int size => m_Size;

    /// <summary>Replaces the file whole, or leaves the old one.</summary>
    public static void CreateModelFile(string path, string name, byte[] bytes, int length) =>
        AtomicFile.Write($"{path}/{SafeName.Require(name)}", bytes.AsSpan(0, length));

    public bool IsNeedDown()
    {
        selectAssetBudlesForUpdate();
        return m_DownloadAssetBundleInfos.Count > 0;
    }

    public void AssetBudlesForForceUpdate() => m_DownloadAssetBundleInfos = m_AssetBundleInfos;

    /// <summary>One run over the selection as it is now.</summary>
    public IEnumerable<Wait> StartDownload()
    {
        Log.Info("In Start DownLoad~~~~~~~~~~~~~~||");
        var selection = m_DownloadAssetBundleInfos;
        (m_AmountOfAB, m_NumOfDowloadedAB) = (selection.Count, 0);
        if (selection.Count == 0)
        {
            FinishEmpty();
            yield return Wait.Frame;
        }

        (m_Error, _startDown) = ("", true);
        Log.Info($"Show DownloadAsset Count:{selection.Count}");
        foreach (var wait in selection.SelectMany(bundle => Download(bundle.Key, bundle.Value)))
            yield return wait;

        Log.Info("DownLoad Done~~~~~~~~~~~");
        (m_IsDone, _startDown) = (true, false);
        FinishDownloadDelegate?.Invoke();
    }

    private void FinishEmpty() => (_startDown, m_IsDone, m_Error, m_Progress) = (false, true, "", 1);

    private bool parseInfo(string list, string serverPath)
    {
        foreach (var item in list.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (item.Split(',') is not [var name, var version, ..] || !AssetBundleXMLUtils.IsUsableName(name))
            {
                Log.Error($"The list of game bundles is unreadable at \"{item}\".");
                m_AssetBundleInfos.Clear();
                return false;
            }

            m_AssetBundleInfos.TryAdd(name, new AssetBundleInfo(serverPath + name, version));
        }

        return true;
    }

    private void selectAssetBudlesForUpdate() => m_DownloadAssetBundleInfos = new(m_AssetBundleInfos.Where(bundle =>
        !m_LocalAssetBundleInfos.TryGetValue(bundle.Key, out var local)
        || local.sVersion != bundle.Value.sVersion
        || local.sLocalSize == "0"));

    private IEnumerable<Wait> Download(string name, AssetBundleInfo bundle)
    {
        using var request = WebRequest.Get(bundle.sPath);
        Log.Info($"Show strcAssetBundleInfo.sPath: {bundle.sPath}");
        while (!request.IsDone)
        {
            m_DownloadedBytes = (int)(request.Progress * 100) % 100;
            yield return Wait.Frame;
        }

        if ((request.Error ?? Keep(name, bundle, request.Bytes)) is { } failure)
        {
            m_Error += $"{name}:{failure};";
            Log.Info($"m_Error: {m_Error}{new string('@', 28)}");
        }
    }

    /// <returns>Why the bundle could not be stored; null if it is.</returns>
    private string? Keep(string name, AssetBundleInfo bundle, byte[] bytes)
    {
        try
        {
            // A server that sends no length ends a cut body as it would a whole one; only the archive shows the cut.
            // An empty body is kept, and its size of 0 has it fetched again.
            if (bytes.Length > 0)
                BundleArchive.Read(bytes);
            CreateModelFile(App.DataPath, name, bytes, bytes.Length);
            m_Progress = (float)++m_NumOfDowloadedAB / m_AmountOfAB;
            Log.Info($"Create File Over~~~~~~~~文件大小: {bytes.Length} Path: {App.DataPath}");
            m_LocalAssetBundleInfos[name] = bundle with { sLocalSize = bytes.Length.ToString(CultureInfo.InvariantCulture) };
            if (!m_Error.Contains(name, StringComparison.Ordinal))
                AssetBundleXMLUtils.saveLocalInfo(m_LocalAssetBundleInfos, AssetBundleXMLUtils.RecordPath);
            return null;
        }
        catch (Exception failure) when (FileFault.Is(failure))
        {
            return failure.Message;
        }
    }
}
