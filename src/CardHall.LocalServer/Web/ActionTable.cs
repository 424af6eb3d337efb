using CardHall.LocalServer.Accounts;
using Microsoft.AspNetCore.Http;

namespace CardHall.LocalServer.Web;

/// <summary>The actions by path and "actionType". Filled before the server starts, and only read afterwards.</summary>
internal sealed class ActionTable(Players players)
{
    private readonly Dictionary<string, Entry> _entries = [];

    /// <param name="failure">The answer to a request that lacks a key, or names a player or item that does not exist.</param>
    public void Add(string path, string actionType, Func<ActionRequest, Reply> handle, Reply failure) =>
        _entries.Add($"{path}?{actionType}", new Entry(handle, failure));

    /// <summary>Adds an admin endpoint that has only one action.</summary>
    public void Add(string path, Func<ActionRequest, Reply> handle) => Add(path, "", handle, Reply.EnvelopeFailed);

    /// <returns>Null if the request is for no action.</returns>
    public Reply? Answer(HttpRequest request)
    {
        if (!_entries.TryGetValue($"{request.Path.Value}?{request.Query["actionType"]}", out var entry))
            return null;

        try
        {
            return entry.Handle(new ActionRequest(request, players));
        }
        catch (BadHttpRequestException)
        {
            return entry.Failure;
        }
    }

    private sealed record Entry(Func<ActionRequest, Reply> Handle, Reply Failure);
}
