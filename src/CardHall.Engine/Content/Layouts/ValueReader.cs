/*
 * Turns layout text or an XML element into a delegate that yields a member's value for a given
 * owner. Read picks the route from the member's type: references to objects, components and
 * operations are resolved when the delegate runs, whereas other text is parsed at once, so
 * malformed text fails before there is a delegate. Collections and records are built afresh on
 * each call, but a parsed constant is shared by its callers.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Xml.Linq;
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.Space.Geometry;

namespace CardHall.Engine.Content.Layouts;

/// <summary>A member's value. It is worked out for each new object, since it may refer to that object's neighbours.</summary>
internal delegate object? Value(SceneObject? owner);

/// <summary>Reads a member's value from layout text, according to the member's type.</summary>
internal sealed class ValueReader(AssetStore store)
{
    /// <summary>
    /// Require is generic and the asset type is known only at run time, so Load closes this method
    /// over it.
    /// </summary>
    private static readonly MethodInfo RequireAsset = typeof(AssetStore).GetMethod(nameof(AssetStore.Require))!;

    public Value Read(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(SceneObject))
            return owner => References.FindObject(owner, text);
        if (type.IsAssignableTo(typeof(Component)))
            return owner => References.FindComponent(owner, text, type);
        if (type == typeof(Action))
            return owner => References.FindOperation(owner, text, this);
        // One path fills the collection: a sheet of 4 by 2 frames gives eight items, a plain
        // picture one.
        if (ItemType(type) == typeof(Sprite))
            return Collection(type, [.. store.Require<Sprite>(text).Frames.Select(Constant)]);
        return Constant(Parse(type, text));
    }

    /// <summary>A list is written as one child element for each item, and a record as an element with attributes.</summary>
    public Value Read(Type type, XElement element)
    {
        if (ItemType(type) is { } itemType)
            return Collection(type, [.. element.Elements().Select(item => item.Blame(() => Read(itemType, item)))]);
        // A lone value attribute is shorthand for the text form, unless the type has a public
        // member spelt exactly so.
        if (element.Attributes().ToList() is [{ Name.LocalName: "value" } value] && type.GetMember("value").Length == 0)
            return Read(type, value.Value);
        // Structs pass because they can be blank without a declared constructor.
        if (!type.IsValueType && type.GetConstructor([]) is null)
            throw new FormatException($"A {type.Name} cannot be written as an element.");

        var record = new MemberPlan(type, element, store);
        return owner => record.ApplyTo(record.CreateBlank(), owner);
    }

    private static Value Constant(object? value) => _ => value;

    /// <summary>
    /// A string is enumerable but not generic, so it gives null and is read as a single value.
    /// </summary>
    private static Type? ItemType(Type type) => type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GenericTypeArguments[0]
        : null;

    private static Value Collection(Type type, List<Value> items) => owner =>
    {
        var array = Array.CreateInstance(ItemType(type)!, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i](owner), i);
        // An array already satisfies an interface such as IReadOnlyList; a List is constructed
        // from it instead.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, array);
    };

    /// <summary>
    /// Dashes and case are ignored, so "top-left" finds TopLeft.
    /// </summary>
    internal static object ParseEnum(Type type, string text) =>
        Enum.TryParse(type, text.Replace("-", "", StringComparison.Ordinal), ignoreCase: true, out var member)
            ? member
            : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}.");

    /// <summary>
    /// The float arm must precede the primitive one, which would also match it. An empty asset path
    /// means null.
    /// </summary>
    private object? Parse(Type type, string text) => type switch
    {
        _ when type == typeof(string) => text.Replace("\\n", "\n", StringComparison.Ordinal),
        _ when type == typeof(float) => Numbers.One(text),
        _ when type == typeof(Vector2) => Numbers.Vector2(text),
        _ when type == typeof(Vector3) => Numbers.Vector3(text),
        _ when type == typeof(Insets) => Numbers.Insets(text),
        _ when type == typeof(Outline) => new Outline(text),
        _ when type == typeof(Color) => store.Theme.ParseColor(text),
        _ when type.IsAssignableTo(typeof(Asset)) => text.Length == 0 ? null : Load(type, text),
        { IsEnum: true } => ParseEnum(type, text),
        { IsPrimitive: true } => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ => throw new FormatException($"A {type.Name} cannot be written as an attribute."),
    };

    /// <summary>
    /// Without this flag, a failure in Require would arrive wrapped in a TargetInvocationException.
    /// </summary>
    private object? Load(Type type, string path) =>
        RequireAsset.MakeGenericMethod(type).Invoke(store, BindingFlags.DoNotWrapExceptions, null, [path], null);
}
