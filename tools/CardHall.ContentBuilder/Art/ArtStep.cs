/*
 * Plans one PNG for each variant of each SVG under art/. The shared definitions in art/defs/ are
 * claimed and loaded first, both because composing a picture looks them up and because a claimed
 * source is gone from the wider art/ search that follows. Each picture is composed and its
 * flipbook expanded while planning, and only the drawing is left to the product's recipe.
 */
using System.Text;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Art;

/// <summary>Turns each SVG under art/ into a PNG, or into one for each of its variants.</summary>
internal sealed class ArtStep : IContentStep
{
    public IEnumerable<Product> Plan(ContentBuild build)
    {
        var shared = new SharedDefinitions();
        foreach (var source in build.Take(file => IsSvgUnder("art/defs/", file)))
        {
            build.Attempt(source, () => shared.Add(source.LoadXml()));
        }

        List<Product> products = [];
        foreach (var source in build.Take(file => IsSvgUnder("art/", file)))
        {
            build.Attempt(source, () =>
            {
                var root = source.LoadXml();
                products.AddRange(Variant.AllOf(root).Select(variant => Picture(source, root, variant, shared)));
            });
        }

        return products;
    }

    private static Product Picture(SourceFile source, XElement root, Variant variant, SharedDefinitions shared)
    {
        var layout = PictureLayout.Read(root, variant);
        var svg = Flipbook.Expand(new SvgComposer(variant, shared).Compose(root), layout).ToString(SaveOptions.DisableFormatting);
        // Variants whose data-name is missing or comes out the same get one name, and the build
        // then keeps the first product and reports the others.
        var name = variant.Read(root, "data-name") ?? Path.GetFileNameWithoutExtension(source.Name);
        var folder = source.Name[..source.Name.LastIndexOf('/')];
        return new Product($"{folder}/{name}.png", source, Encoding.UTF8.GetBytes(svg), () => Rasteriser.ToPng(svg, layout));
    }

    private static bool IsSvgUnder(string folder, SourceFile file) =>
        file.Name.StartsWith(folder, StringComparison.Ordinal) && file.Name.EndsWith(".svg", StringComparison.Ordinal);
}
