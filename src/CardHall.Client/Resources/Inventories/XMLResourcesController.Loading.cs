/*
 * Loads the inventories that the lookups of this class search. Initialization reads the main
 * inventory first, because its items say in which package and at which path the inventory of each
 * kind lies; then it reads those one by one into their fields. Missing documents, elements or
 * items turn into empty structs instead of exceptions, so a gap shows up later as a name that is
 * not found.
 */
using System.Globalization;
using System.Xml;
using CardHall.Engine.Content;
using CardHall.Engine.Services;
using static CardHall.Client.Framework.XMLStaticString;

namespace CardHall.Client.Resources.Inventories;

public sealed partial class XMLResourcesController
{
    /// <summary>
    /// These constants are item names to look up in the main inventory, not paths to load; the path
    /// comes from the item found.
    /// </summary>
    private const string m_audioXMLName = "AudioClipResourcesInventory.xml";
    private const string m_textureXMLName = "TextureResourcesInventory.xml";
    private const string m_templateXMLName = "PrefabsResourcesInventory.xml";
    private const string m_materialXMLName = "MaterialResourcesInventory.xml";
    private const string m_animatorXMLName = "AnimatorResourcesInventory.xml";
    private const string m_xmlXMLName = "XmlResourcesInventory.xml";
    private const string m_jsonXMLName = "JsonResourcesInventory.xml";

    /// <summary>The built-in path of the main inventory, which says where the others are.</summary>
    public string m_xmlFolderRootURL = "XML/MainResourcesInventory";

    private XmlDocument? m_mainXML;
    private List<XmlNodeStruct> m_mainXMLNodeStructList = [];
    private XmlStruct m_audioXML;
    private XmlStruct m_textureXML;
    private XmlStruct m_templateXML;
    private XmlStruct m_materialXML;
    private XmlStruct m_animatorXML;
    private XmlStruct m_xmlXML;
    private XmlStruct m_jsonXML;

    /// <summary>
    /// If the main inventory does not load, the inventories of the kinds stay as they were, which
    /// on a first run means empty.
    /// </summary>
    public void Initialization()
    {
        LoadMainXML();
        if (m_mainXML is not null)
            LoadResourceXML();
    }

    /// <summary>
    /// Appends the items of the main document already in memory once more; it reads nothing anew.
    /// Lookups take the first matching entry, so a repeated call does not change their result.
    /// </summary>
    public void LoadMainXMLResources() => LoadMainXMLNode();

    private static XmlDocument? LoadXml(string url)
    {
        var text = Assets.BuiltIn.Load<TextAsset>(url);
        if (text is null)
            Log.Error($"加载XML文件出错: {url}");
        return text?.ToDocument();
    }

    /// <summary>
    /// Takes the first element of each name on the way down; if one is missing, the node is null
    /// and the result an empty struct.
    /// </summary>
    private static XmlNodeStruct ItemsOf(XmlDocument? inventory) =>
        LoadResourcesByXMLNode(new XmlNodeStruct(_resourceFile, inventory?[_resources]?[_resourceFile], null));

    /// <summary>
    /// The empty result loses its node name too, so a search of the list by that name passes over
    /// it.
    /// </summary>
    private static XmlNodeStruct LoadResourcesByXMLNode(XmlNodeStruct nodeStruct) => nodeStruct.xmlNode is { } node
        ? nodeStruct with
        {
            xmlResourceStructArray = [.. node.OfType<XmlElement>().Where(child => child.Name == _item).Select(ReadItem)],
        }
        : default;

    /// <summary>
    /// A missing attribute reads as an empty string, and a version that is no number as 0. The
    /// invariant culture keeps "1.5" at 1.5 where the system writes decimals with a comma.
    /// </summary>
    private static XmlResourceStruct ReadItem(XmlElement item) => new(
        item.GetAttribute(_name),
        item.GetAttribute(_packagename),
        item.GetAttribute(_path),
        float.TryParse(item.GetAttribute(_version), CultureInfo.InvariantCulture, out var version) ? version : 0);

    private static XmlResourceStruct GetNodeStructByXMLStruct(XmlStruct xml, string resName) => xml.xmlNodeStruct.Find(resName);

    private void LoadMainXML()
    {
        m_mainXML = LoadXml(m_xmlFolderRootURL);
        m_mainXMLNodeStructList = [];
        if (m_mainXML is null)
            Log.Error("XML本地资源不存在 中断XML本地资源初始化");
        else
            LoadMainXMLNode();
    }

    private void LoadMainXMLNode() => m_mainXMLNodeStructList.Add(ItemsOf(m_mainXML));

    private void LoadResourceXML()
    {
        m_audioXML = LoadResourceXMLByXmlStruct(m_audioXMLName);
        m_textureXML = LoadResourceXMLByXmlStruct(m_textureXMLName);
        m_templateXML = LoadResourceXMLByXmlStruct(m_templateXMLName);
        m_materialXML = LoadResourceXMLByXmlStruct(m_materialXMLName);
        m_animatorXML = LoadResourceXMLByXmlStruct(m_animatorXMLName);
        m_xmlXML = LoadResourceXMLByXmlStruct(m_xmlXMLName);
        m_jsonXML = LoadResourceXMLByXmlStruct(m_jsonXMLName);
    }

    /// <summary>
    /// An item with package "A" and path "B" has "A/B" loaded. Without a path no load is tried, and
    /// the inventory of that kind stays empty.
    /// </summary>
    private XmlStruct LoadResourceXMLByXmlStruct(string structName)
    {
        var (name, package, path, version) = GetResourceXMLStructFromMainXML(_resourceFile, structName);
        var items = string.IsNullOrEmpty(path) ? default : ItemsOf(LoadXml($"{package}/{path}"));
        return new XmlStruct(name, package, path, version, items);
    }

    /// <summary>
    /// Find gives a default struct when nothing matches, and that struct's own Find accepts its
    /// null array, so an unknown name ends as an item with null fields.
    /// </summary>
    private XmlResourceStruct GetResourceXMLStructFromMainXML(string nodeName, string structName) =>
        m_mainXMLNodeStructList.Find(node => node.xmlNodeName == nodeName).Find(structName);

    /// <summary>One item of an inventory.</summary>
    private readonly record struct XmlResourceStruct(string? resName, string? resPackageName, string? resPath, float resVersion);

    private readonly record struct XmlNodeStruct(
        string? xmlNodeName, XmlNode? xmlNode, XmlResourceStruct[]? xmlResourceStructArray)
    {
        /// <summary>The first item of exactly that name, or an empty one.</summary>
        public XmlResourceStruct Find(string name) => Array.Find(xmlResourceStructArray ?? [], item => item.resName == name);
    }

    /// <summary>The inventory of one kind.</summary>
    private readonly record struct XmlStruct(
        string? xmlName, string? xmlPackageName, string? xmlPath, float xmlVersion, XmlNodeStruct xmlNodeStruct);
}
