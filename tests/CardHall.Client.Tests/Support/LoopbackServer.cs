/*
 * Accepts links on a loopback port from construction until disposal and runs the derived class's
 * ServeAsync on each one, without waiting for earlier links to end. Two counters let a test follow
 * links as they start and finish.
 */
using System.Net;
using System.Net.Sockets;

namespace CardHall.Client.Tests.Support;

/// <summary>Listens on a free port of 127.0.0.1 and serves each link in the background.</summary>
public abstract class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _accepted;
    private int _ended;

    protected LoopbackServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public int LinksAccepted => Volatile.Read(ref _accepted);

    public int LinksEnded => Volatile.Read(ref _ended);

    /// <summary>Drops every link and frees the port, so that a connect to it is refused.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        GC.SuppressFinalize(this);
    }

    protected abstract Task ServeAsync(NetworkStream link, CancellationToken stop);

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
            _ = RunAsync(await _listener.AcceptSocketAsync(_stop.Token));
    }

    private async Task RunAsync(Socket socket)
    {
        socket.NoDelay = true;
        using var link = new NetworkStream(socket, ownsSocket: true);
        var serving = ServeAsync(link, _stop.Token);
        // ServeAsync has already run to its first wait here, so what it sets up before that is in
        // place once the count rises.
        Interlocked.Increment(ref _accepted);
        // A cancelled or broken link counts as ended too, since its exception is swallowed.
        await serving.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Increment(ref _ended);
    }
}
