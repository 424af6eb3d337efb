using System.Xml;
using System.Xml.Linq;
using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Content;

/// <summary>A file found for an asset. What the file refers to is looked up in <paramref name="Store"/>.</summary>
public sealed record AssetFile(AssetStore Store, IAssetSource Source, string Path)
{
    // Layouts are read recursively, and a stack that overflows ends the process.
    private const int DeepestNesting = 100;

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public Stream Open() => Source.Open(Path);

    public byte[] ReadBytes()
    {
        using var stream = Open();
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>The document's root. Every element knows its <see cref="Origin"/>.</summary>
    public XElement ReadXml()
    {
        try
        {
            using var stream = Open();
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { IgnoreComments = true, IgnoreWhitespace = true });
            var root = XElement.Load(reader, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
            {
                element.AddAnnotation(new Origin(Path, ((IXmlLineInfo)element).LineNumber));
                if (element.Ancestors().Skip(DeepestNesting).Any())
                    throw element.Fault("The elements are nested too deeply.");
            }

            return root;
        }
        catch (XmlException error)
        {
            throw new LayoutException(new Origin(Path, error.LineNumber), error.Message);
        }
    }
}
