using System.Net;
using System.Net.Http.Headers;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Services;

/// <summary>
/// A GET that runs in the background while a routine polls it or waits for <see cref="Completion"/>.
/// It never throws: a failure ends it with an <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const long LargestBodyInMemory = 256 * 1024 * 1024;
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource _abort = new(StallLimit, Clock.Provider);
    private readonly Task _task;
    private long _received;
    private long _expected;

    private WebRequest(Func<WebRequest, Task> work) => _task = Task.Run(() => RunAsync(work));

    /// <summary>
    /// The HTTP client of the process. It has no time limit of its own: each caller brings one. It sends only one request on
    /// each connection. A kept connection may have been ended by the server without this side knowing yet, as an HTTP/1.0
    /// server ends each after its answer, and the framework does not send again a request that was lost on it. Nor can bytes
    /// that a server sends late on a connection be read as the answer to a later request.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.Zero,
        UseCookies = false,
        Proxy = new OutwardProxy(),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public bool IsDone => _task.IsCompleted;

    public Wait Completion => Wait.For(_task);

    public string? Error { get; private set; }

    /// <summary>What the local disk raised, when the <see cref="Error"/> is its own rather than the server's.</summary>
    public Exception? SaveFault { get; private set; }

    /// <summary>The body, once a request without a save path is done.</summary>
    public byte[] Bytes { get; private set; } = [];

    public long BytesReceived => Volatile.Read(ref _received);

    /// <summary>How many of <see cref="BytesReceived"/> a partial file held already.</summary>
    public long BytesResumed { get; private set; }

    public float Progress => IsDone ? 1 : _expected > 0 ? Math.Min(1, (float)BytesReceived / _expected) : 0;

    /// <summary>Fetches an http or https address, into memory or into a file that is replaced only by a whole body.</summary>
    public static WebRequest Get(string address, string? savePath = null) =>
        new(request => request.FetchAsync(address, savePath));

    /// <summary>As <see cref="Get"/>, but also reads "file:" addresses. Never pass it an address that a server sent.</summary>
    public static WebRequest GetLocal(string address, string? savePath = null) =>
        address.StartsWith("file://", StringComparison.Ordinal)
            ? new(request => request.ReadFileAsync(address["file://".Length..], savePath))
            : Get(address, savePath);

    /// <summary>
    /// Fetches what a partial file lacks of a known length and appends it as it comes, so that a cut download can go on later.
    /// A server that cannot send just the rest starts the file afresh.
    /// </summary>
    public static WebRequest Resume(string address, string partialPath, long length) =>
        new(request => request.ResumeAsync(address, partialPath, length));

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task RunAsync(Func<WebRequest, Task> work)
    {
        try
        {
            await work(this);
        }
        catch (OperationCanceledException)
        {
            Error = "The server does not answer.";
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
        finally
        {
            _abort.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    // A fault of the disk is told apart from a broken link: retrying the server does not mend it.
    private T Saving<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            SaveFault = error;
            throw;
        }
    }

    private void Saving(Action work) => Saving(() =>
    {
        work();
        return true;
    });

    private async Task<HttpResponseMessage> SendAsync(string address, RangeHeaderValue? range = null)
    {
        if (!WebAddress.TryParse(address, out var uri))
            throw new HttpRequestException("The address is not an http or https address.");

        using var request = new HttpRequestMessage(HttpMethod.Get, uri) { Headers = { Range = range } };
        var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        if (response.IsSuccessStatusCode)
            return response;
        using (response)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
    }

    private async Task FetchAsync(string address, string? savePath)
    {
        using var response = await SendAsync(address);
        _expected = response.Content.Headers.ContentLength ?? 0;
        await ReceiveAsync(await response.Content.ReadAsStreamAsync(_abort.Token), savePath);
    }

    private async Task ResumeAsync(string address, string partialPath, long length)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.Write,
            Share = FileShare.None,
            BufferSize = 0,
        };
        using var file = Saving(() => Disk.OpenForWriting(partialPath, options));
        _expected = length;
        _received = BytesResumed = Saving(() => file.Seek(0, SeekOrigin.End));
        if (_received >= length)
            return;

        using var response = await SendAsync(address, _received > 0 ? new RangeHeaderValue(_received, null) : null);
        if (response.StatusCode != HttpStatusCode.PartialContent)
            Saving(() => file.SetLength(_received = BytesResumed = 0));
        await CopyAsync(await response.Content.ReadAsStreamAsync(_abort.Token), file, length);
    }

    // The path is taken as written: a folder's name may hold '#' or '%', which an address parser would read otherwise.
    private async Task ReadFileAsync(string path, string? savePath)
    {
        await using var file = File.OpenRead(OperatingSystem.IsWindows() ? path.TrimStart('/') : path);
        _expected = file.Length;
        await ReceiveAsync(file, savePath);
    }

    private async Task ReceiveAsync(Stream body, string? savePath)
    {
        if (savePath is null)
        {
            using var memory = new MemoryStream();
            await CopyAsync(body, memory, LargestBodyInMemory);
            Bytes = memory.ToArray();
            return;
        }

        using var file = Saving(() => new AtomicFile(savePath));
        await CopyAsync(body, file.Stream, long.MaxValue);
        _abort.Token.ThrowIfCancellationRequested();
        Saving(file.Commit);
    }

    private async Task CopyAsync(Stream from, Stream to, long limit)
    {
        var buffer = new byte[64 * 1024];
        while (await from.ReadAsync(buffer, _abort.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref _received, count) > limit)
                throw new IOException("The reply is too large.");
            Saving(() => to.Write(buffer, 0, count));
            _abort.CancelAfter(StallLimit);
        }
    }
}
