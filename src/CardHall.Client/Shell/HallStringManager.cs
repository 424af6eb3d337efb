using CardHall.Engine.Content;

namespace CardHall.Client.Shell;

/// <summary>The message table: content/strings/messages.xml, keyed by text id or server result code. Main thread only.</summary>
public static class HallStringManager
{
    private const string TablePath = "strings/messages.xml";

    private static readonly Dictionary<string, string> _cnStringDic = [];
    private static readonly Dictionary<string, string> _enStringDic = [];
    private static readonly Dictionary<string, string> _twStringDic = [];

    private static Dictionary<string, string>? Current =>
        GameData._LanguageType switch { "cn" => _cnStringDic, "en" => _enStringDic, "tw" => _twStringDic, _ => null };

    /// <summary>The text in the current language, or the key itself if there is none.</summary>
    public static string GetString(string keyS) => Current?.GetValueOrDefault(keyS) ?? keyS;

    /// <summary>Reads the current language's texts, unless they have been read before.</summary>
    public static void InitManager()
    {
        if (Current is not { Count: 0 } texts)
            return;

        var table = Assets.BuiltIn.Find(TablePath) ?? throw new FileNotFoundException("The message table is missing.", TablePath);
        foreach (var row in table.ReadXml().Elements())
        {
            if (row.Attribute("key") is { } key && row.Attribute(GameData._LanguageType) is { } text)
                texts[key.Value] = text.Value.Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }
}
