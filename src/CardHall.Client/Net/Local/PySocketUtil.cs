using System.Text.Encodings.Web;
using System.Text.Json;
using CardHall.Client.Framework;

namespace CardHall.Client.Net.Local;

public static class PySocketUtil
{
    // The texts go to a socket, never into a web page, so the "+" of base64 and the letters of a name stay as they are.
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Appends one member of a JSON object. The commas and braces are the caller's.</summary>
    public static string PackageValueToJson(string baseData, string key, string value) =>
        $"{baseData}{ToJson(key)}:{ToJson(value)}";

    public static string StringToBase64(string data) => StringHandleControl.StringToBase64(data);

    public static string Base64ToString(string data) => StringHandleControl.Base64ToString(data);

    internal static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Plain);
}
