/*
 * Indexes the top-level elements of the definition files by id; the files must be added before the
 * first picture is composed, since Find gives null for an id not yet seen.
 */
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Art;

/// <summary>The gradients, patterns, filters and motifs that any picture may refer to by id.</summary>
internal sealed class SharedDefinitions
{
    private readonly Dictionary<string, XElement> byId = [];

    public void Add(XElement root)
    {
        foreach (var element in root.Elements())
        {
            var id = (string?)element.Attribute("id") ?? throw ContentException.At(element, "A shared definition needs an id.");
            // The first definition keeps the id, and the file name for the message comes from its
            // document's annotation.
            if (!byId.TryAdd(id, element))
            {
                var other = byId[id].Document!.Annotation<SourceFile>()!;
                throw ContentException.At(element, $"'{id}' is already defined in {other.Name}.");
            }
        }
    }

    public XElement? Find(string id) => byId.GetValueOrDefault(id);
}
