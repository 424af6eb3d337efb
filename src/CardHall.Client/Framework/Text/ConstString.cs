/*
 * Holds fixed names that code on both sides of a lookup must spell alike, plus a small pair of
 * strings. The texts are compile-time constants, so they can serve as case labels and default
 * arguments, and an assembly that uses them must be rebuilt when one changes.
 */
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>Resource kinds and paths.</summary>
public static class ConstString
{
    /// <summary>
    /// Starts with a slash, so append it to a folder by concatenation: Path.Combine would take it
    /// as rooted and drop the folder.
    /// </summary>
    public const string sAssetBundlePath = "/AssetBundle";
    public const string sXMLDocument = "xmldocument";
    public const string sAudioClip = "audioclip";
    public const string sTexture = "texture";
    public const string sSprite = "sprite";
    public const string sTemplate = "prefab";
    public const string sMaterial = "material";
    public const string sAnimator = "animator";
    public const string sJson = "json";
    public const string sManifest = "manifest";
    /// <summary>
    /// Takes its value from DataFolder, so the record's name is changed there and not here.
    /// </summary>
    public const string sAssetBundleInfoXML = DataFolder.BundleRecord;
    public const string sScene = "scene";
}

/// <summary>Element and attribute names of the resource inventories.</summary>
public static class XMLStaticString
{
    public const string _resources = "resources";
    /// <summary>
    /// XML names are case-sensitive, so the capitals here count.
    /// </summary>
    public const string _resourceFile = "ResourceFile";
    public const string _item = "item";
    public const string _name = "name";
    public const string _packagename = "packagename";
    public const string _path = "path";
    public const string _version = "version";
    public const string _root = "root";
    public const string _node0 = "node0";
    public const string _node1 = "node1";
    public const string _node2 = "node2";
    public const string _node3 = "node3";
    public const string _node4 = "node4";
    public const string _node5 = "node5";
    public const string _node6 = "node6";
    public const string _node7 = "node7";
    public const string _node8 = "node8";
    public const string _node9 = "node9";
    public const string _index = "index";
}

public static class TFrameworkStaticString;

public static class FrameworkConstant
{
    /// <summary>
    /// Compares by value: two pairs of ("a", "b") are equal. It is a mutable struct, so a change to
    /// a copy leaves the source as it was.
    /// </summary>
    public record struct DoubleStringStruct(string dKey, string dValue);
}
