using System.Globalization;

namespace CardHall.Engine.Bundles;

/// <summary>Sizes and speeds of downloads, as the player reads them.</summary>
public static class SizeText
{
    private const int Kilo = 1024;
    private const int Mega = Kilo * Kilo;

    /// <summary>Below a megabyte, only whole kilobytes count.</summary>
    public static string Of(long bytes) => Write(bytes is >= Kilo and < Mega ? bytes / Kilo * Kilo : bytes);

    public static string OfSpeed(float bytesPerSecond) => $"{Write(bytesPerSecond)}/s";

    private static string Write(double bytes)
    {
        var (unit, name) = bytes >= Mega ? (Mega, "MB") : bytes >= Kilo ? (Kilo, "KB") : (1, "B");
        return string.Create(CultureInfo.InvariantCulture, $"{bytes / unit:f2}{name}");
    }
}
