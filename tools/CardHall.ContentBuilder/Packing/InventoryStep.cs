/*
 * Maps names to built files: one inventory for each kind of rule, and a main one that lists the
 * others. The rules are matched against the products of the steps before, so a rule can't pick up
 * the inventories themselves. The items are worked out while planning, when Inventory builds its
 * XML, so a fault in a rule shows there and not when the file is written.
 */
using System.Text;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Packing;

/// <summary>Writes the inventories, which give built files the names that code asks for, by the rules of inventory.xml.</summary>
internal sealed class InventoryStep : IContentStep
{
    private const string Folder = "XML";

    /// <summary>
    /// The key is the element name of a rule, and the value names both the inventory's file and its
    /// entry in the main one.
    /// </summary>
    private static readonly Dictionary<string, string> Inventories = new()
    {
        ["audio"] = "AudioClipResourcesInventory",
        ["texture"] = "TextureResourcesInventory",
        ["template"] = "PrefabsResourcesInventory",
        ["material"] = "MaterialResourcesInventory",
        ["animator"] = "AnimatorResourcesInventory",
        ["xml"] = "XmlResourcesInventory",
        ["json"] = "JsonResourcesInventory",
    };

    public IEnumerable<Product> Plan(ContentBuild build) => build.FromRules("inventory.xml", source => Plan(build, source));

    private static IEnumerable<Product> Plan(ContentBuild build, SourceFile source)
    {
        var rules = source.LoadXml();
        if (rules.Elements().FirstOrDefault(rule => !Inventories.ContainsKey(rule.Name.LocalName)) is { } stray)
        {
            throw ContentException.At(stray, $"<{stray.Name}> is not one of {string.Join(", ", Inventories.Keys)}.");
        }

        var main = Inventories.Values.Select(name => Item($"{name}.xml", Folder, name));
        yield return Inventory("MainResourcesInventory", source, main);
        foreach (var (kind, name) in Inventories)
        {
            // A kind without rules still gets its inventory, only without items, because the main
            // one lists it regardless.
            yield return Inventory(name, source, Items(build, rules.Elements(kind)));
        }
    }

    private static IEnumerable<XElement> Items(ContentBuild build, IEnumerable<XElement> rules)
    {
        // Names are unique within one kind only, so an audio rule and a texture rule may give the
        // same one.
        Dictionary<string, Product> named = [];
        foreach (var rule in rules)
        {
            foreach (var (product, starred) in build.Match(rule).Where(match => HasRoot(match.Product, rule)))
            {
                var name = rule.Attribute("name")?.Value.Replace("*", starred, StringComparison.Ordinal)
                    ?? Path.GetFileNameWithoutExtension(product.Name);
                if (!named.TryAdd(name, product))
                {
                    throw new ContentException(product.Source, $"The name \"{name}\" is already taken by {named[name].Name}.");
                }

                yield return Item(name, product.Name.Split('/')[0], Path.ChangeExtension(product.Name, null));
            }
        }
    }

    /// <summary>
    /// The root element is read from the product's source, not from the built file.
    /// </summary>
    private static bool HasRoot(Product product, XElement rule) =>
        rule.Attribute("root") is not { } root || product.Source.LoadXml().Name == root.Value;

    private static XElement Item(string name, string package, string path) => new(
        "item",
        new XAttribute("name", name),
        new XAttribute("packagename", package),
        new XAttribute("path", path),
        new XAttribute("version", "1.0"));

    private static Product Inventory(string name, SourceFile source, IEnumerable<XElement> items)
    {
        var bytes = Encoding.UTF8.GetBytes(new XElement("resources", new XElement("ResourceFile", items)).ToString());
        return new Product($"{Folder}/{name}.xml", source, bytes, () => bytes);
    }
}
