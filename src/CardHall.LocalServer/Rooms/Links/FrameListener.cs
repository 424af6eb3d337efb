using System.Net;
using System.Net.Sockets;

namespace CardHall.LocalServer.Rooms.Links;

/// <summary>Accepts connections on a free loopback port and gives each a session of its own.</summary>
internal sealed class FrameListener : IAsyncDisposable
{
    private static readonly TimeSpan AcceptRetry = TimeSpan.FromMilliseconds(100);

    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<ILink, ISession> _openSession;
    private readonly LocalBackEndOptions _options;
    private readonly Task _accepting;

    public FrameListener(Func<ILink, ISession> openSession, LocalBackEndOptions options)
    {
        _openSession = openSession;
        _options = options;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;

        // On the pool, so that the links never depend on the starter's synchronisation context.
        _accepting = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>Completes when every session has ended.</summary>
    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        await _accepting.ConfigureAwait(false);
        _listener.Dispose();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        List<Task> links = [];
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                var socket = await _listener.AcceptSocketAsync(_stop.Token);
                links.RemoveAll(link => link.IsCompleted);
                links.Add(Task.Run(() => ServeAsync(socket)));
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                // Out of handles, or the client gave up first; a stop ends this wait at once.
                await Task.Delay(AcceptRetry, _options.Time, _stop.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }

        await Task.WhenAll(links);
    }

    private async Task ServeAsync(Socket socket)
    {
        try
        {
            using var link = new SocketLink(socket);
            await link.RunAsync(_openSession(link), _stop.Token);
        }
        catch (Exception e)
        {
            _options.Terminal.WriteLine($"Closed a connection on port {Port}: {e.Message}");
        }
    }
}
