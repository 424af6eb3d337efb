using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Content;

/// <summary>
/// Translates the addresses by which code asks for assets into content paths, so that the content can be kept in tidy
/// folders. Each entry of "addresses/*.xml" replaces the beginning of an address; the longest match wins.
/// </summary>
public sealed class AddressBook
{
    private readonly List<(string Address, string Path)> _entries;

    internal AddressBook(AssetStore store) => _entries =
    [
        .. store.Files("addresses")
            .SelectMany(file => file.ReadXml().Elements())
            .Select(entry => (Address: entry.Required("address"), Path: entry.Required("path")))
            .OrderByDescending(entry => entry.Address.Length),
    ];

    /// <summary>The content path of an address. An address that no entry matches is a content path already.</summary>
    public string Resolve(string address)
    {
        foreach (var (prefix, path) in _entries)
        {
            // Only a folder entry matches a beginning: "Card" must not catch "CardBack".
            if (prefix.EndsWith('/') ? address.StartsWith(prefix, StringComparison.Ordinal) : address == prefix)
                return path + address[prefix.Length..];
        }

        return address;
    }
}
