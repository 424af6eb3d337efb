using System.Globalization;
using CardHall.LocalServer.Accounts;
using Microsoft.AspNetCore.Http;

namespace CardHall.LocalServer.Web;

/// <summary>An action's query. Asking for what it does not hold ends the action with its failure reply.</summary>
internal sealed class ActionRequest(HttpRequest request, Players players)
{
    /// <summary>The address that the request came in on.</summary>
    public string Host => $"{request.HttpContext.Connection.LocalIpAddress}";

    public string BaseUrl => $"http://{Host}:{request.HttpContext.Connection.LocalPort}/";

    public string? Optional(string key) => request.Query[key] is [var value] ? value : null;

    /// <summary>The value, which may be empty.</summary>
    public string Text(string key) => Optional(key) ?? throw Bad(key);

    public string Filled(string key) => Text(key) is { Length: > 0 } text ? text : throw Bad(key);

    public string OneOf(string key, params ReadOnlySpan<string> allowed) =>
        allowed.Contains(Text(key)) ? Text(key) : throw Bad(key);

    /// <summary>What the player typed as a whole number; null if it is none.</summary>
    public long? Amount(string key) =>
        long.TryParse(Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    public long Number(string key) => Amount(key) ?? throw Bad(key);

    /// <summary>The catalogue's item whose id is the value.</summary>
    public T Item<T>(string key, IEnumerable<T> items, Func<T, object> idOf)
        where T : class => items.FirstOrDefault(item => Reply.Text(idOf(item)) == Text(key)) ?? throw Bad(key);

    /// <summary>The player server's key is "playerID" and the admin server's "playerid"; keys match in either case.</summary>
    public PlayerProfile Player() => players.Find(Number("playerID")) ?? throw Bad("playerID");

    private static BadHttpRequestException Bad(string key) => new($"The value of {key} is missing or unusable.");
}
