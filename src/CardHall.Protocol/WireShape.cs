using System.Collections.Concurrent;
using System.Reflection;
using ProtoBuf;

namespace CardHall.Protocol;

/// <summary>
/// Refuses a field whose wire type is not the schema's. The serializer alone is more lenient: it would take four fixed bytes
/// for a player's id, or a float for a double, and so turn a peer's mistake into a plausible number.
/// </summary>
internal static class WireShape
{
    private static readonly ConcurrentDictionary<Type, Dictionary<int, Type>> FieldTypes = [];

    /// <exception cref="ProtoException">A field of the record, or of one inside it, has the wrong wire type.</exception>
    public static void Check(ReadOnlyMemory<byte> bytes, Type record)
    {
        var reader = ProtoReader.State.Create(bytes, model: null);
        try
        {
            Check(ref reader, record);
        }
        finally
        {
            reader.Dispose();
        }
    }

    private static void Check(ref ProtoReader.State reader, Type record)
    {
        var fields = FieldTypes.GetOrAdd(record, ListFields);
        while (reader.ReadFieldHeader() is > 0 and var tag)
        {
            if (fields.TryGetValue(tag, out var type) && !Fits(reader.WireType, type))
                throw new ProtoException($"Field {tag} of {record.Name} cannot have the wire type {reader.WireType}.");

            if (type is not null && ElementOf(type) is var inner && inner.IsSubclassOf(typeof(Extensible)))
            {
                var part = reader.StartSubItem();
                Check(ref reader, inner);
                reader.EndSubItem(part);
            }
            else
            {
                reader.SkipField();
            }
        }
    }

    private static bool Fits(WireType wire, Type field) => wire switch
    {
        WireType.Varint => ElementOf(field) is { IsValueType: true } type && type != typeof(double) && type != typeof(float),
        WireType.Fixed64 => ElementOf(field) == typeof(double),
        WireType.Fixed32 => ElementOf(field) == typeof(float),
        // Texts, bytes and records; and any list, since a reader must accept packed numbers too.
        WireType.String => !field.IsValueType,
        _ => false,
    };

    private static Type ElementOf(Type field) => field.IsGenericType ? field.GenericTypeArguments[0] : field;

    private static Dictionary<int, Type> ListFields(Type record) => record.GetProperties()
        .Where(property => property.IsDefined(typeof(ProtoMemberAttribute)))
        .ToDictionary(property => property.GetCustomAttribute<ProtoMemberAttribute>()!.Tag, property => property.PropertyType);
}
