using System.Collections.Concurrent;
using System.IO.Hashing;

namespace CardHall.ContentBuilder.Pipeline;

/// <summary>Remembers between builds what each product was made from.</summary>
internal sealed class Ledger(string path)
{
    private static readonly byte[] BuilderVersion = typeof(Ledger).Module.ModuleVersionId.ToByteArray();

    private readonly HashSet<string> previous = File.Exists(path) ? [.. File.ReadLines(path)] : [];
    private readonly ConcurrentBag<string> current = [];

    public bool IsUpToDate(Product product) => previous.Contains(EntryOf(product));

    public void Record(Product product) => current.Add(EntryOf(product));

    /// <summary>Forgets the file until <see cref="Save"/>, so that a build that is killed leaves no false entries.</summary>
    public void Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.Delete(path);
    }

    public void Save() => File.WriteAllLines(path, current.Order(StringComparer.Ordinal));

    private static string EntryOf(Product product) =>
        $"{product.Name} {Convert.ToHexString(XxHash128.Hash([.. BuilderVersion, .. product.Recipe]))}";
}
