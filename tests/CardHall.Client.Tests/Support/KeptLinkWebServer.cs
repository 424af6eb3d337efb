using System.Net.Sockets;
using System.Text;

namespace CardHall.Client.Tests.Support;

/// <summary>
/// An HTTP/1.1 server that keeps its links open and answers the requests on each in turn, every one with the last part of
/// its path. It answers "/late" only once released, whether or not the client still waits by then.
/// </summary>
public sealed class KeptLinkWebServer : LoopbackServer
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _requests;
    private int _answers;

    public string BaseUrl => $"http://127.0.0.1:{Port}/";

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>The answers written or being written.</summary>
    public int Answers => Volatile.Read(ref _answers);

    public void Release() => _released.TrySetResult();

    protected override async Task ServeAsync(NetworkStream link, CancellationToken stop)
    {
        using var reader = new StreamReader(link, leaveOpen: true);
        while (await reader.ReadLineAsync(stop) is { Length: > 0 } requestLine)
        {
            while (await reader.ReadLineAsync(stop) is { Length: > 0 })
            {
            }

            Interlocked.Increment(ref _requests);
            var body = requestLine.Split(' ')[1].Split('?')[0].Split('/')[^1];
            if (body == "late")
                await _released.Task.WaitAsync(stop);
            Interlocked.Increment(ref _answers);
            var answer = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}";
            await link.WriteAsync(Encoding.ASCII.GetBytes(answer), stop);
        }
    }
}
