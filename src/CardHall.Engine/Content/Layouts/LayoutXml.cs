using System.Xml.Linq;

namespace CardHall.Engine.Content.Layouts;

/// <summary>Reading content XML with faults that name their file and line.</summary>
public static class LayoutXml
{
    public static LayoutException Fault(this XElement element, string message) => new(element.Annotation<Origin>(), message);

    public static string? Optional(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    public static string Required(this XElement element, string attribute) =>
        element.Optional(attribute) ?? throw element.Fault($"<{element.Name}> needs \"{attribute}\".");

    /// <summary>Runs a step that reads the element, and blames the element for a bad value or a missing file.</summary>
    public static T Blame<T>(this XElement element, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not LayoutException)
        {
            throw element.Fault(error.GetBaseException().Message);
        }
    }

    /// <summary>Sets the target's properties from the file's root element, as a layout sets a component's.</summary>
    public static T ReadInto<T>(this AssetFile file, T target)
        where T : notnull
    {
        new MemberPlan(typeof(T), file.ReadXml(), file.Store).ApplyTo(target, owner: null);
        return target;
    }

    /// <summary>Components are written with a capital; objects and parts are not.</summary>
    internal static bool IsComponent(this XElement element) => char.IsUpper(element.Name.LocalName[0]);
}
