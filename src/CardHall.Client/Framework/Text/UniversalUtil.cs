using System.Text;

namespace CardHall.Client.Framework;

/// <summary>The text encoding of protocol payloads: UTF-8 without a byte-order mark. Absent input is an error.</summary>
public static class UniversalUtil
{
    public static string ByteArrayToString(byte[]? bytes) => Encoding.UTF8.GetString(bytes!);

    public static byte[] StringToByteArray(string? str) => Encoding.UTF8.GetBytes(str!);
}
