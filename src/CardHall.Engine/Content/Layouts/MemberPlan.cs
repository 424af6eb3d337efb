/*
 * Turns an element's attributes and children into a list of setters paired with parsed values,
 * which can be replayed on many targets. The constructor finds the members by reflection, so an
 * unknown name or a malformed value fails there. ApplyTo runs later and hands each value the
 * owner, from which references are followed.
 */
using System.Reflection;
using System.Xml.Linq;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content.Layouts;

/// <summary>The values that an element gives to the public fields and properties of a component or a record.</summary>
internal sealed class MemberPlan
{
    private const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    private readonly Type _type;
    private readonly XElement _element;
    private readonly List<(Action<object, object?> Set, Value Value)> _assignments = [];

    public MemberPlan(Type type, XElement element, AssetStore store)
    {
        (_type, _element) = (type, element);
        var values = new ValueReader(store);
        // Assignments run in list order and the last one wins: attributes of styles, then the
        // element's own, then child elements.
        foreach (var attribute in store.Theme.Styled(element))
            Plan(attribute.Name.LocalName, element, memberType => values.Read(memberType, attribute.Value));
        foreach (var child in element.Elements())
            Plan(child.Name.LocalName, child, memberType => values.Read(memberType, child));
    }

    public object CreateBlank() => _element.Blame(() => Activator.CreateInstance(_type)!);

    /// <param name="owner">The object from which references are followed.</param>
    public object ApplyTo(object target, SceneObject? owner) => _element.Blame(() =>
    {
        foreach (var (set, value) in _assignments)
            set(target, value(owner));
        return target;
    });

    private void Plan(string name, XElement source, Func<Type, Value> read)
    {
        // Case is ignored, so "width" sets Width. A property needs a public setter, and a readonly
        // field is refused.
        if (_type.GetProperty(name, Settable) is { SetMethod.IsPublic: true } property)
            _assignments.Add((property.SetValue, source.Blame(() => read(property.PropertyType))));
        else if (_type.GetField(name, Settable) is { IsInitOnly: false } field)
            _assignments.Add((field.SetValue, source.Blame(() => read(field.FieldType))));
        else
            throw source.Fault($"{_type.Name} has no \"{name}\" to set.");
    }
}
