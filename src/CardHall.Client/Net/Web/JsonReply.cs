using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CardHall.Client.Net.Web;

/// <summary>
/// Reads the servers' JSON into records whose public fields are named like the keys. Servers are loose with types, so a
/// number is taken for its text, a null or misshapen value leaves the field as it was made unless the field is nullable, and
/// lists hold no nulls.
/// </summary>
public static class JsonReply
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new TextReader(), new ListReaders() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNulls } },
    };

    /// <summary>A record, a <see cref="List{T}"/> of them or an <see cref="HttpResponse{T}"/>; null if unreadable.</summary>
    public static T? Read<T>(string? reply)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(reply) ? null : JsonSerializer.Deserialize<T>(Encoding.UTF8.GetBytes(reply), Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.IsSetNullable || property.Set is not { } set)
                continue;
            property.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }

    private abstract class Reader<T> : JsonConverter<T>
    {
        public sealed override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Read(JsonElement.ParseValue(ref reader));

        public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        protected abstract T? Read(JsonElement value);
    }

    private sealed class TextReader : Reader<string>
    {
        protected override string? Read(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetRawText(),
            JsonValueKind.True => "1",
            JsonValueKind.False => "0",
            _ => null,
        };
    }

    private sealed class ListReader<T> : Reader<List<T>>
    {
        protected override List<T>? Read(JsonElement value) => value.ValueKind == JsonValueKind.Array
            ? [.. value.EnumerateArray().Select(item => item.Deserialize<T>(Options)).OfType<T>()]
            : null;
    }

    private sealed class ListReaders : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) =>
            typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(List<>);

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ListReader<>).MakeGenericType(typeToConvert.GenericTypeArguments))!;
    }
}
