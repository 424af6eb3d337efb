global using BundleMap =
    System.Collections.Generic.OrderedDictionary<string, CardHall.Client.Resources.GameBundles.AssetBundleInfo>;
using System.Xml;
using System.Xml.Linq;
using CardHall.Client.Framework;
using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Services;

namespace CardHall.Client.Resources.GameBundles;

/// <param name="sPath">In the server's list the address; in the local record the file.</param>
/// <param name="sLocalSize">The downloaded size in bytes; empty in the server's list.</param>
public sealed record AssetBundleInfo(string sPath, string sVersion, string sLocalSize = "");

/// <summary>Reads and writes the record of the game bundles that have been downloaded.</summary>
public static class AssetBundleXMLUtils
{
    public const string c_sFileName = "FileName";
    public const string c_sVersion = "Version";
    public const string c_sPath = "Path";
    public const string c_sLocalSize = "LocalSize";

    internal static string RecordPath => LocalPath(ConstString.sAssetBundleInfoXML);

    /// <summary>
    /// A missing record, or one that is no XML, reads as an empty one, so that every bundle is fetched again. An entry without a
    /// usable name is skipped.
    /// </summary>
    public static void loadLocalInfo(out BundleMap map, string fileName)
    {
        map = [];
        if (!File.Exists(fileName))
            return;

        try
        {
            using var stream = File.OpenRead(fileName);
            using var reader = XmlReader.Create(stream);
            foreach (var file in XElement.Load(reader).Elements())
            {
                // Such an entry names no bundle that could be on disk; the others still say which are.
                if (Read(file, c_sFileName) is var name && !IsUsableName(name))
                {
                    Log.Warning($"An entry of the record of the game bundles has no usable name, \"{name}\", and is skipped.");
                    continue;
                }

                map.TryAdd(name, new AssetBundleInfo(Read(file, c_sPath), Read(file, c_sVersion), Read(file, c_sLocalSize)));
            }
        }
        catch (Exception error) when (error is XmlException || FileFault.Is(error))
        {
            Log.Warning($"The record of the game bundles is unreadable and counts as empty: {error.Message}");
            map.Clear();
        }
    }

    public static void saveLocalInfo(BundleMap map, string fileName)
    {
        using var file = new AtomicFile(fileName);
        new XElement("FileInfo", map.Select(bundle => new XElement(
            "File",
            new XAttribute(c_sFileName, bundle.Key),
            new XAttribute(c_sVersion, bundle.Value.sVersion),
            new XAttribute(c_sLocalSize, bundle.Value.sLocalSize),
            new XAttribute(c_sPath, LocalPath(bundle.Key))))).Save(file.Stream);
        file.Commit();
    }

    internal static string LocalPath(string name) => $"{App.DataPath}/{name}";

    /// <summary>
    /// Whether a bundle can go by that name: it stays inside the folder, takes the place of none of the program's own files, and
    /// no draft is taken for it, nor it for one.
    /// </summary>
    internal static bool IsUsableName(string name) =>
        SafeName.IsSafe(name) && !DataFolder.IsOwn(name) && !AtomicFile.EndsAsDraft(name);

    private static string Read(XElement file, string attribute) => file.Attribute(attribute)?.Value ?? "";
}
