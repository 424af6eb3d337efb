using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using CardHall.Protocol.Framing;

namespace CardHall.Client.Tests.Support;

/// <summary>What the proxy sends on in place of a frame. Null cuts the link.</summary>
internal delegate byte[]? Tampering(Frame frame, bool toClient);

/// <summary>Stands between the client and one real lobby or room server.</summary>
internal sealed class FrameProxy(int serverPort, Tampering tamper) : LoopbackServer
{
    private readonly ConcurrentBag<TcpClient> _links = [];

    /// <summary>Ends the open links. New ones are still served.</summary>
    public void Cut()
    {
        while (_links.TryTake(out var link))
            link.Dispose();
    }

    protected override async Task ServeAsync(NetworkStream link, CancellationToken stop)
    {
        using var server = new TcpClient { NoDelay = true };
        await server.ConnectAsync(IPAddress.Loopback, serverPort, stop);
        _links.Add(server);
        await Task.WhenAny(PumpAsync(link, server.GetStream(), false, stop), PumpAsync(server.GetStream(), link, true, stop));
    }

    private async Task PumpAsync(Stream from, Stream to, bool toClient, CancellationToken stop)
    {
        await foreach (var frame in FrameDecoder.ReadAllAsync(from, stop))
        {
            if (tamper(frame, toClient) is not { } bytes)
                return;
            await to.WriteAsync(bytes, stop);
        }
    }
}
