using System.Xml;
using CardHall.Engine.Content;

namespace CardHall.Client.Resources;

internal static class XmlText
{
    /// <exception cref="XmlException">The text is not well formed, or declares a document type.</exception>
    public static XmlDocument ToDocument(this TextAsset text)
    {
        using var reader = XmlReader.Create(new StringReader(text.Text));
        var document = new XmlDocument();
        document.Load(reader);
        return document;
    }
}
