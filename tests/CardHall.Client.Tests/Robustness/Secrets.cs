using System.Text;
using System.Text.RegularExpressions;
using CardHall.Client.Tests.Support;

namespace CardHall.Client.Tests.Robustness;

/// <summary>Looks for what the client sent in confidence in its log, and in its own and the back end's files.</summary>
internal static class Secrets
{
    /// <summary>Anything shorter turns up by chance.</summary>
    private const int Shortest = 6;

    private static readonly string[] Keys = ["pwd", "otp", "uid", "phoneNumber"];

    public static IEnumerable<string> Leaks(IEnumerable<SentRequest> requests, ClientDriver driver)
    {
        // A misshapen reply may issue a nasty text as a password, and those are everywhere.
        var secrets = requests.SelectMany(request => Keys.Select(key => request[key] ?? ""))
            .Where(secret => secret.Length >= Shortest && !Nasty.Texts.Contains(secret))
            .SelectMany(secret => new[] { secret, Uri.EscapeDataString(secret) })
            .ToHashSet();
        var places = Directory.EnumerateFiles(driver.Folder, "*", SearchOption.AllDirectories)
            .Select(path => (Name: path, Text: Encoding.UTF8.GetString(File.ReadAllBytes(path))))
            .Append((Name: "the log", Text: string.Join('\n', driver.Log.Lines)));
        return
            from place in places
            from secret in secrets
            where place.Text.Contains(secret, StringComparison.Ordinal)
            let found = Regex.Match(place.Text, $@"(?<!\d){Regex.Escape(secret)}(?!\d)")
            where found.Success
            select $"{place.Name}: {place.Text[Math.Max(0, found.Index - 150)..(found.Index + found.Length)]}";
    }
}
