using System.Globalization;
using System.Text.Json.Nodes;

namespace CardHall.LocalServer.Web;

/// <summary>An action's answer: a bare code or value, JSON, or a page.</summary>
internal sealed record Reply(string Body, string MediaType = "text/plain")
{
    public static implicit operator Reply(string text) => new(text);

    public static implicit operator Reply(bool succeeded) => new(succeeded ? Codes.Ok : Codes.Failed);

    public static implicit operator Reply(JsonNode json) => new(json.ToJsonString(), "application/json");

    /// <summary>A JSON object as the client reads them: every value is a text, numbers and flags too.</summary>
    /// <remarks>A value that is JSON already stays as it is, and so does null.</remarks>
    public static JsonObject Record(params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        JsonObject json = [];
        foreach (var (key, value) in fields)
            json[key] = value is null or JsonNode ? (JsonNode?)value : Text(value);
        return json;
    }

    public static JsonArray List(IEnumerable<JsonObject> records) => [.. records];

    /// <summary>The admin server's envelope around a success.</summary>
    public static Reply Envelope(params IEnumerable<JsonObject> records) =>
        Record(("code", Codes.EnvelopeOk), ("err", ""), ("data", List(records)));

    /// <summary>The envelope around a failure. Written out, so that setting up the actions loads no JSON writer.</summary>
    public static Reply EnvelopeFailed { get; } = new("""{"code":"1000","err":"bad request","data":[]}""", "application/json");

    public static Reply EnvelopeRepeated { get; } =
        new("""{"code":"2001","err":"already received","data":[]}""", "application/json");

    public static string Text(object value) =>
        value is bool flag ? (flag ? "1" : "0") : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
