using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using System.Web;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Support;

/// <summary>A request as it arrived.</summary>
/// <param name="Target">The path and the query, still encoded.</param>
public sealed record SentRequest(string Target, IReadOnlyList<string> Headers)
{
    public string Path => Target.Split('?')[0];

    /// <summary>The decoded value of a query key.</summary>
    public string? this[string key] => HttpUtility.ParseQueryString(Target[Path.Length..])[key];

    public bool Matches(string key) => this["actionType"] == key || Path.EndsWith($"/{key}", StringComparison.Ordinal);
}

/// <summary>
/// An HTTP server whose answers a test sets by key: an action's name, or the end of a path. Anything else goes to the back
/// end, if there is one, and the base data then names this server, so that every later request passes here too.
/// </summary>
public sealed class ScriptedWebServer(string? backEndUrl = null) : LoopbackServer
{
    public const string BaseData = "api/gameupdate/get";

    /// <summary>The rooms of a game, each with the port of its server.</summary>
    public const string RoomList = "api/bootlimitconf/getlist";

    private readonly ConcurrentDictionary<string, Func<SentRequest, Task<byte[]>>> _script = [];
    private readonly ConcurrentQueue<SentRequest> _requests = [];

    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>Every answer waits for the task that this gives for its request.</summary>
    public Func<SentRequest, Task> Lag { get; set; } = _ => Task.CompletedTask;

    /// <summary>
    /// Whether a link stays open after its answer until the client hangs up or sends again, and is then closed unanswered.
    /// So the close of a server that ends every link comes at the worst moment: just after the client reused the link.
    /// </summary>
    public bool EndsLinksLate { get; set; }

    public IReadOnlyList<SentRequest> Requests => [.. _requests];

    public IReadOnlyList<SentRequest> Sent(string key) => [.. _requests.Where(request => request.Matches(key))];

    public void Reply(string key, string body, int status = 200) => Reply(key, Encoding.UTF8.GetBytes(body), status);

    public void Reply(string key, byte[] body, int status = 200) => ReplyRaw(key, Response(status, body));

    public void Reply(string key, Func<SentRequest, string> body) =>
        _script[key] = request => Task.FromResult(Response(200, Encoding.UTF8.GetBytes(body(request))));

    /// <summary>Answers with exactly these bytes, HTTP or not, and closes the link.</summary>
    public void ReplyRaw(string key, byte[] bytes) => ReplyRaw(key, _ => bytes);

    /// <summary>As <see cref="ReplyRaw(string, byte[])"/>, with bytes made for the request.</summary>
    public void ReplyRaw(string key, Func<SentRequest, byte[]> answer) =>
        _script[key] = request => Task.FromResult(answer(request));

    /// <summary>Answers with status 500. The client logs an error line that holds "HTTP 500".</summary>
    public void Fail(string key) => Reply(key, "", 500);

    /// <summary>Passes the request on, and changes the text of the back end's answer.</summary>
    public void Edit(string key, Func<string, string> change) => _script[key] = request => PassOnAsync(request, change);

    /// <summary>Keeps requests waiting until the returned action is called. They are then answered as they were before.</summary>
    public Action Hold(string key)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var answer = _script.GetValueOrDefault(key);
        _script[key] = async request =>
        {
            await released.Task;
            return await (answer?.Invoke(request) ?? PassOnAsync(request));
        };
        return released.SetResult;
    }

    /// <summary>
    /// Answers the next request of the key as a slow server would: with what the script or the back end said when it arrived,
    /// but only once the returned action is called. The requests after it are answered at once, and so before it.
    /// </summary>
    public Action Late(string key)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var answer = _script.GetValueOrDefault(key);
        var first = 1;
        _script[key] = request =>
        {
            var now = answer?.Invoke(request) ?? PassOnAsync(request);
            return Interlocked.Exchange(ref first, 0) == 1 ? AfterAsync(now, released.Task) : now;
        };
        return released.SetResult;
    }

    public void Restore(string key) => _script.TryRemove(key, out _);

    protected override async Task ServeAsync(NetworkStream link, CancellationToken stop)
    {
        using var reader = new StreamReader(link, leaveOpen: true);
        List<string> lines = [];
        while (await reader.ReadLineAsync(stop) is { Length: > 0 } line)
            lines.Add(line);
        var request = new SentRequest(lines[0].Split(' ')[1], lines[1..]);
        _requests.Enqueue(request);

        var answer = _script.FirstOrDefault(entry => request.Matches(entry.Key)).Value?.Invoke(request) ?? PassOnAsync(request);
        var hungUp = reader.ReadLineAsync(stop).AsTask();
        if (await Task.WhenAny(Task.WhenAll(answer, Lag(request)), hungUp) == hungUp)
            return;

        await link.WriteAsync(await answer, stop);
        if (EndsLinksLate)
            await hungUp;
    }

    private static async Task<byte[]> AfterAsync(Task<byte[]> answer, Task release)
    {
        var bytes = await answer;
        await release;
        return bytes;
    }

    private static byte[] Response(int status, byte[] body)
    {
        var head = $"HTTP/1.1 {status} Scripted\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    private async Task<byte[]> PassOnAsync(SentRequest request, Func<string, string>? change = null)
    {
        if (backEndUrl is null)
            return Response(404, []);

        using var response = await WebRequest.Http.GetAsync(backEndUrl + request.Target[1..]);
        var body = await response.Content.ReadAsByteArrayAsync();
        if (request.Matches(BaseData))
            body = Changed(body, text => text.Replace(backEndUrl, BaseUrl));
        return Response((int)response.StatusCode, change is null ? body : Changed(body, change));
    }

    private static byte[] Changed(byte[] body, Func<string, string> change) =>
        Encoding.UTF8.GetBytes(change(Encoding.UTF8.GetString(body)));
}
