using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder;

/// <summary>Copies sources as they are, after checking that those in XML are well formed.</summary>
internal sealed class CopyStep : IContentStep
{
    public IEnumerable<Product> Plan(ContentBuild build) => build.Take(_ => true).Select(Copy);

    private static Product Copy(SourceFile source)
    {
        var bytes = File.ReadAllBytes(source.FullPath);
        return new Product(source.Name, source, bytes, () =>
        {
            if (source.Name.EndsWith(".xml", StringComparison.Ordinal))
            {
                source.LoadXml();
            }

            return bytes;
        });
    }
}
