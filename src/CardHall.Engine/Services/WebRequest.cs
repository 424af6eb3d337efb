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

    private WebRequest(string address, string? savePath, bool allowFiles) =>
        _task = Task.Run(() => RunAsync(address, savePath, allowFiles));

    /// <summary>The one HTTP client of the process. It has no time limit of its own: each caller brings one.</summary>
    public static HttpClient Http { get; } =
        new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    public bool IsDone => _task.IsCompleted;

    public Wait Completion => Wait.For(_task);

    public string? Error { get; private set; }

    /// <summary>The body, once a request without a save path is done.</summary>
    public byte[] Bytes { get; private set; } = [];

    public long BytesReceived => Volatile.Read(ref _received);

    public float Progress => IsDone ? 1 : _expected > 0 ? Math.Min(1, (float)BytesReceived / _expected) : 0;

    /// <summary>Fetches an http or https address, into memory or into a file that is replaced only by a whole body.</summary>
    public static WebRequest Get(string address, string? savePath = null) => new(address, savePath, allowFiles: false);

    /// <summary>As <see cref="Get"/>, but also reads "file:" addresses. Never pass it an address that a server sent.</summary>
    public static WebRequest GetLocal(string address, string? savePath = null) => new(address, savePath, allowFiles: true);

    /// <summary>Aborts the request if it is still running.</summary>
    public void Dispose() => _abort.Cancel();

    private async Task RunAsync(string address, string? savePath, bool allowFiles)
    {
        try
        {
            if (WebAddress.TryParse(address, out var uri))
                await FetchAsync(uri, savePath);
            else if (allowFiles && address.StartsWith("file://", StringComparison.Ordinal))
                await ReadFileAsync(address["file://".Length..], savePath);
            else
                Error = "The address is not an http or https address.";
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

    private async Task FetchAsync(Uri address, string? savePath)
    {
        using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, _abort.Token);
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");

        _expected = response.Content.Headers.ContentLength ?? 0;
        await ReceiveAsync(await response.Content.ReadAsStreamAsync(_abort.Token), savePath);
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

        using var file = new AtomicFile(savePath);
        await CopyAsync(body, file.Stream, long.MaxValue);
        _abort.Token.ThrowIfCancellationRequested();
        file.Commit();
    }

    private async Task CopyAsync(Stream from, Stream to, long limit)
    {
        var buffer = new byte[64 * 1024];
        while (await from.ReadAsync(buffer, _abort.Token) is > 0 and var count)
        {
            if (Interlocked.Add(ref _received, count) > limit)
                throw new IOException("The reply is too large.");
            to.Write(buffer, 0, count);
            _abort.CancelAfter(StallLimit);
        }
    }
}
