using System.Xml;
using System.Xml.Linq;

namespace CardHall.ContentBuilder.Pipeline;

/// <summary>A fault in a source. The message has the form that MSBuild and editors take for an error with a place.</summary>
internal sealed class ContentException(SourceFile source, string problem, int line = 1, int column = 1)
    : Exception($"{source.FullPath}({line},{column}): error CONTENT: {problem.ReplaceLineEndings(" ")}")
{
    /// <summary>A fault at a node that was read by <see cref="SourceFile.LoadXml"/>.</summary>
    public static ContentException At(XObject node, string problem)
    {
        IXmlLineInfo place = node;
        return new ContentException(node.Document!.Annotation<SourceFile>()!, problem, place.LineNumber, place.LinePosition);
    }
}
