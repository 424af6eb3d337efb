using System.Xml;
using System.Xml.Linq;

namespace CardHall.ContentBuilder.Pipeline;

/// <param name="Name">Its path in the source folder, with forward slashes.</param>
/// <param name="FullPath">Its path on disk.</param>
internal sealed record SourceFile(string Name, string FullPath)
{
    /// <summary>Reads the root element, so that <see cref="ContentException.At"/> can point at any node under it.</summary>
    public XElement LoadXml()
    {
        try
        {
            using var stream = File.OpenRead(FullPath);
            var document = XDocument.Load(stream, LoadOptions.SetLineInfo);
            document.AddAnnotation(this);
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException(this, error.Message, Math.Max(error.LineNumber, 1), Math.Max(error.LinePosition, 1));
        }
    }
}
