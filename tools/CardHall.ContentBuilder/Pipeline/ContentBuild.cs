using System.Collections.Concurrent;

namespace CardHall.ContentBuilder.Pipeline;

/// <param name="Written">The names of the files whose bytes changed.</param>
/// <param name="Errors">One line for each fault.</param>
internal sealed record BuildResult(IReadOnlyList<string> Written, IReadOnlyList<string> Errors);

/// <summary>One run of the steps: makes what is out of date, and removes what no step makes any more.</summary>
internal sealed class ContentBuild(string sourceFolder, string outputFolder, string ledgerFile)
{
    private readonly List<SourceFile> untaken = [.. FilesUnder(sourceFolder).Where(IsSource)];
    private readonly Dictionary<string, Product> products = [];
    private readonly Ledger ledger = new(ledgerFile);
    private readonly ConcurrentBag<string> written = [];
    private readonly ConcurrentBag<string> errors = [];

    /// <summary>The products of the steps that have run.</summary>
    public IReadOnlyCollection<Product> Products => products.Values;

    public string PathOf(Product product) => Path.Combine(outputFolder, product.Name);

    /// <summary>Claims the matching sources, in order of name; later steps don't see them.</summary>
    public IReadOnlyList<SourceFile> Take(Predicate<SourceFile> match)
    {
        var taken = untaken.FindAll(match);
        untaken.RemoveAll(match);
        return taken;
    }

    /// <summary>Does the work on one source. A fault in it is reported and the build goes on, so that all faults show.</summary>
    public void Attempt(SourceFile source, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            errors.Add((error as ContentException ?? new ContentException(source, error.Message)).Message);
        }
    }

    public BuildResult Run(IEnumerable<IContentStep> steps)
    {
        Directory.CreateDirectory(outputFolder);
        ledger.Open();
        foreach (var step in steps)
        {
            var planned = step.Plan(this).ToList().FindAll(Register);
            var oneByOne = Partitioner.Create(planned, loadBalance: true);
            Parallel.ForEach(oneByOne, product => Attempt(product.Source, () => Update(product)));
        }

        RemoveLeftovers();
        ledger.Save();
        return new BuildResult([.. written.Order(StringComparer.Ordinal)], [.. errors.Distinct().Order(StringComparer.Ordinal)]);
    }

    private bool Register(Product product)
    {
        if (products.TryAdd(product.Name, product))
        {
            return true;
        }

        var problem = $"{product.Name} is already made from {products[product.Name].Source.Name}.";
        errors.Add(new ContentException(product.Source, problem).Message);
        return false;
    }

    private void Update(Product product)
    {
        var path = PathOf(product);
        if (!File.Exists(path) || !ledger.IsUpToDate(product))
        {
            // A file that comes out the same keeps its time stamp, and so isn't copied on to the executables again.
            var bytes = product.Make();
            if (!File.Exists(path) || !bytes.AsSpan().SequenceEqual(File.ReadAllBytes(path)))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
                written.Add(product.Name);
            }
        }

        ledger.Record(product);
    }

    private void RemoveLeftovers()
    {
        foreach (var file in FilesUnder(outputFolder).Where(file => !products.ContainsKey(file.Name)))
        {
            File.Delete(file.FullPath);
        }
    }

    private static bool IsSource(SourceFile file) => Path.GetFileName(file.Name) is not ("README.md" or ['.', ..]);

    private static IEnumerable<SourceFile> FilesUnder(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => new SourceFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), Path.GetFullPath(path)))
            .OrderBy(file => file.Name, StringComparer.Ordinal);
}
