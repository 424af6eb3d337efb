namespace CardHall.ContentBuilder.Pipeline;

/// <summary>One kind of work of the content build.</summary>
internal interface IContentStep
{
    /// <summary>
    /// Takes this step's sources from the build and names what it makes of them. This runs on every build, so slow work belongs
    /// in <see cref="Product.Make"/>. The products of earlier steps are on disk by now.
    /// </summary>
    IEnumerable<Product> Plan(ContentBuild build);
}
