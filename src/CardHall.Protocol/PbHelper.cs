using CardHall.Protocol;
using ProtoBuf;

namespace TServerBase.Protobuf;

/// <summary>Turns records into bytes and back. Safe on any thread; the serializer's errors reach the caller unchanged.</summary>
public static class PbHelper
{
    public static byte[] Pack<T>(T record) where T : class
    {
        using var stream = new MemoryStream();
        Serializer.NonGeneric.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>Takes a record's <c>data</c> field as it is: absent bytes are an error, as malformed ones are.</summary>
    public static T Parse<T>(byte[]? data) where T : class, new() => Parse<T>(data, 0, data?.Length ?? 0);

    public static T Parse<T>(byte[]? data, int offset, int length) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(data);
        var bytes = new ReadOnlyMemory<byte>(data, offset, length);
        WireShape.Check(bytes, typeof(T));
        return Serializer.Deserialize(bytes, new T());
    }
}
