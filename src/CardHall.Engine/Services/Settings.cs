/*
 * Gives typed access by key to the settings of the current world, which are kept as texts; numbers
 * go through the invariant culture, so they read back alike under any locale.
 */
using System.Globalization;

namespace CardHall.Engine.Services;

/// <summary>Stored settings. Every change is on disk when the call returns. Main thread only.</summary>
public static class Settings
{
    private static SettingsFile File => World.Current.Settings;

    public static bool Has(string key) => File.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => File.Get(key) ?? fallback;

    /// <summary>
    /// A missing key and a text such as "1.5" both give the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(File.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value) => File.Set(key, value);

    public static void SetInt(string key, int value) => File.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => File.Set(key, null);
}
