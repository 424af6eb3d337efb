using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using TServerBase.Core;

namespace CardHall.Client.Net.Transport;

/// <summary>One TCP connection, from its connect to its end. A single writer sends the frames, whole and in order.</summary>
internal sealed class SocketLink(IPEndPoint server, TimeProvider time) : IDisposable
{
    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(5);

    private readonly Socket _socket = new(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private readonly CancellationTokenSource _abort = new(Timeout.InfiniteTimeSpan, time);
    private volatile bool _abandoned;

    /// <summary>Whether our side has given the link up. Nothing that it still receives is of interest.</summary>
    public bool IsAbandoned => _abandoned;

    public ValueTask ConnectAsync() => _socket.ConnectAsync(server, _abort.Token);

    public void Send(byte[] frame) => _outbox.Writer.TryWrite(frame);

    /// <summary>Sends and receives until the link ends. A failure of the connection is raised.</summary>
    public async Task RunAsync(TClientBinaryReceiveFilter filter, Action<TClientBinaryPackageInfo> received)
    {
        using var stream = new NetworkStream(_socket);
        var writing = WriteAsync(stream);
        try
        {
            while (await filter.ReadAsync(stream, _abort.Token).ConfigureAwait(false) is { } package)
                received(package);
        }
        finally
        {
            // A failed write needs no report of its own: the read fails with it.
            await _abort.CancelAsync().ConfigureAwait(false);
            await writing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>An open link first sends what is queued, such as a leave request, and gives the peer time to read it.</summary>
    public void Abandon(bool isOpen)
    {
        _abandoned = true;
        _outbox.Writer.TryComplete();
        if (isOpen)
            _abort.CancelAfter(Linger);
        else
            _ = _abort.CancelAsync();
    }

    public void Dispose()
    {
        _socket.Dispose();
        _abort.Dispose();
    }

    private async Task WriteAsync(NetworkStream stream)
    {
        await foreach (var frame in _outbox.Reader.ReadAllAsync(_abort.Token).ConfigureAwait(false))
            await stream.WriteAsync(frame, _abort.Token).ConfigureAwait(false);
        _socket.Shutdown(SocketShutdown.Send);
    }
}
