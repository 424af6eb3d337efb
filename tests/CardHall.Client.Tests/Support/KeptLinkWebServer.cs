using System.Net.Sockets;
using System.Text;

namespace CardHall.Client.Tests.Support;

/// <summary>
/// An HTTP/1.1 server that keeps its links open and answers the requests on each in turn, every one with the last part of
/// its path. It answers "/late" as a front end whose back end is slow: at once with a time-out, and then with the back end's
/// answer after all, on the same link, as soon as that link brings another request.
/// </summary>
public sealed class KeptLinkWebServer : LoopbackServer
{
    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    protected override async Task ServeAsync(NetworkStream link, CancellationToken stop)
    {
        using var reader = new StreamReader(link, leaveOpen: true);
        string? owed = null;
        while (await reader.ReadLineAsync(stop) is { Length: > 0 } requestLine)
        {
            while (await reader.ReadLineAsync(stop) is { Length: > 0 })
            {
            }

            var body = requestLine.Split(' ')[1].Split('?')[0].Split('/')[^1];
            var answer = body == "late" ? Answer("504 Gateway Timeout", "") : owed + Answer("200 OK", body);
            owed = body == "late" ? Answer("200 OK", body) : null;
            await link.WriteAsync(Encoding.ASCII.GetBytes(answer), stop);
        }
    }

    private static string Answer(string status, string body) =>
        $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}";
}
