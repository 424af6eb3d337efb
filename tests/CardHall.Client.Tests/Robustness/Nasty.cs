using System.Text.Json;
using System.Text.Json.Nodes;

namespace CardHall.Client.Tests.Robustness;

/// <summary>Values that careless code trips over.</summary>
internal static class Nasty
{
    public static readonly string[] Texts =
    [
        "", " ", "0", "1", "-1", "100", "0.5", "1,5", "1e308", "NaN", "-Infinity", "2147483648", "99999999999999999999", "१२३",
        "{0}{9}{", "<b><color=#f", "%s%00&x=1#", "'; DROP TABLE players;--", "../../x/", "\0\u0007\r\n\t", "\u202eשלום e\u0301",
        "👨‍👩‍👧阿琼", new string('W', 300),
    ];

    private static readonly string[] JsonValues = ["null", "true", "-7", "1e999", "[]", "{}", "[null,7]", "\"\\ud800\""];

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static byte[] Noise(this Random dice, int longest)
    {
        var bytes = new byte[dice.Next(longest + 1)];
        dice.NextBytes(bytes);
        return bytes;
    }

    /// <summary>A JSON text with some of its values replaced; any other text is replaced whole.</summary>
    public static string Misshape(this Random dice, string reply)
    {
        return reply is ['{' or '[', ..] ? Write(JsonNode.Parse(reply), depth: 0) : dice.Pick(Texts);

        string Write(JsonNode? node, int depth) => node switch
        {
            _ when depth > 0 && dice.Next(node is JsonValue ? 3 : 12) == 0 =>
                dice.Next(4) == 0 ? dice.Pick(JsonValues) : JsonSerializer.Serialize(dice.Pick(Texts)),
            JsonArray items => $"[{string.Join(',', items.Select(item => Write(item, depth + 1)))}]",
            JsonObject fields => $"{{{string.Join(',', fields.Select(field => Field(field.Key, field.Value, depth + 1)))}}}",
            _ => node?.ToJsonString() ?? "null",
        };

        // The code lets the rest be read, and a bare number as "ip" would be an address outside this machine.
        string Field(string key, JsonNode? value, int depth) =>
            $"\"{key}\":{(key is "code" or "ip" ? value!.ToJsonString() : Write(value, depth))}";
    }
}
