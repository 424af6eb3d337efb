/*
 * Downloads a scene's bundle into a cache folder, unless it is there already, and puts the scene
 * on stage from that file. The routine waits only for the download; opening runs in one go after
 * it. A cached file is used without asking the server.
 */
using CardHall.Engine.Bundles;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Resources.GameBundles;

/// <summary>A scene in a bundle of its own on the server of the game bundles.</summary>
internal static class NetworkScene
{
    /// <summary>
    /// Part of the cache path, so another number makes each scene download again, into a folder of
    /// its own.
    /// </summary>
    private const int Version = 1;

    /// <summary>If the scene cannot be had, an error is logged and the current scene stays.</summary>
    public static IEnumerable<Wait> Load(string sceneName)
    {
        var name = SafeName.Require(sceneName + BundleArchive.Extension);
        var cached = AssetBundleXMLUtils.LocalPath($"{DataFolder.SceneCache}/{Version}/{name}");
        if (!File.Exists(cached))
        {
            using var request = WebRequest.Get(HTTPServerBase.GameAsetsRootURL + ABDownMono._resRootURL + name, cached);
            yield return request.Completion;
            if (request.Error is not null)
            {
                Log.Error($"The scene \"{sceneName}\" could not be downloaded: {request.Error}");
                yield break;
            }
        }

        Open(sceneName, cached);
    }

    private static void Open(string sceneName, string path)
    {
        try
        {
            var bundle = AssetBundle.FromFile(path);
            var layout = bundle.PathOf(sceneName) ?? throw new InvalidDataException("It lacks the scene.");
            Stage.Load(sceneName, bundle.Store, layout);
        }
        catch (InvalidDataException error)
        {
            // Load goes by the file's existence alone, so an unusable file left here would be
            // opened again each time; once it is deleted, the next call downloads it anew.
            File.Delete(path);
            Log.Error($"The bundle of the scene \"{sceneName}\" is unusable: {error.Message}");
        }
    }
}
