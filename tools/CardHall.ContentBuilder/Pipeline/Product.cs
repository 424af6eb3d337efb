namespace CardHall.ContentBuilder.Pipeline;

/// <summary>One file of the built content.</summary>
/// <param name="Name">Its path in the output folder, with forward slashes.</param>
/// <param name="Source">The file that is blamed if it can't be made.</param>
/// <param name="Recipe">All that it depends on, besides the builder itself. It is made again when this changes.</param>
/// <param name="Make">Gives its bytes. The products of a step are made in parallel.</param>
internal sealed record Product(string Name, SourceFile Source, byte[] Recipe, Func<byte[]> Make);
