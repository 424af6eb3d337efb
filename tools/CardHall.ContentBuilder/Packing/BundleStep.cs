/*
 * Turns downloadable.xml into packed files in a fixed order: the bundles first, then one pack made
 * from them all, then the version list, which needs the entries of both. Game bundles are built
 * the same way but go into neither the pack nor the list. A fault in any rule stops the whole
 * plan, so this step then yields no products.
 */
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;
using CardHall.Engine.Bundles.Formats;

namespace CardHall.ContentBuilder.Packing;

/// <summary>
/// Packs what downloadable.xml declares: streaming/ holds what the app ships and the content server offers to the updater,
/// and bundles/ the game bundles.
/// </summary>
internal sealed class BundleStep : IContentStep
{
    public IEnumerable<Product> Plan(ContentBuild build) => build.FromRules("downloadable.xml", source => Plan(build, source));

    // Packing takes milliseconds, so the bytes are their own recipe.
    private static IEnumerable<Product> Plan(ContentBuild build, SourceFile source)
    {
        var rules = source.LoadXml();
        if (!int.TryParse(rules.Required("version"), out var version) || version < 0)
        {
            throw ContentException.At(rules, "The version is a whole number, 0 or more.");
        }

        // The bundles are walked three times below, and without ToList each walk would read and
        // pack the files again.
        var bundles = rules.Elements("bundle").Select(rule => Bundle(build, rule)).ToList();
        var pack = PackedFile.Of(PackedFile.PackName, PackedFile.Pack(bundles));
        var list = new VersionList(version, [pack.Entry, .. bundles.Select(bundle => bundle.Entry)]).ToBytes();
        return
        [
            .. bundles.Append(pack).Append(PackedFile.Of(VersionList.FileName, list)).Select(file => In("streaming", file)),
            .. rules.Elements("game-bundle").Select(rule => In("bundles", Bundle(build, rule))),
        ];

        Product In(string folder, PackedFile file) => new($"{folder}/{file.Entry.name}", source, file.Bytes, () => file.Bytes);
    }

    /// <summary>
    /// Reads the built files from the output folder, so the steps that make them must have run. A
    /// product that several patterns match goes in once.
    /// </summary>
    private static PackedFile Bundle(ContentBuild build, XElement rule) => PackedFile.Of(
        SafeName.Require(rule.Required("name")) + BundleArchive.Extension,
        BundleArchive.Write(rule.Elements()
            .SelectMany(build.Match)
            .Select(match => match.Product)
            .DistinctBy(product => product.Name)
            .Select(product => (product.Name, File.ReadAllBytes(build.PathOf(product))))));
}
