using System.Net.Sockets;
using System.Threading.Channels;
using CardHall.Protocol.Framing;
using SSCommonLib;

namespace CardHall.LocalServer.Rooms.Links;

/// <summary>One accepted connection. Sends are queued, so a client that does not read holds up nobody.</summary>
internal sealed class SocketLink(Socket socket) : ILink, IDisposable
{
    /// <summary>A client this far behind has stopped reading and is cut off.</summary>
    private const int MaxQueuedFrames = 4096;

    private readonly NetworkStream _stream = new(socket, ownsSocket: true);
    private readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(MaxQueuedFrames);
    private volatile bool _isClosed;

    public void Send(byte[] frame)
    {
        if (!_isClosed && !_outbox.Writer.TryWrite(frame))
            Dispose();
    }

    public void Close()
    {
        _isClosed = true;
        _outbox.Writer.TryComplete();
    }

    /// <summary>Cuts the connection at once.</summary>
    public void Dispose()
    {
        Close();
        _stream.Dispose();
    }

    /// <summary>Feeds the session until the connection ends. Only the session's own errors come out.</summary>
    public async Task RunAsync(ISession session, CancellationToken stop)
    {
        var writing = WriteAsync(stop);
        try
        {
            await ReadAsync(session, stop);
        }
        catch (Exception e) when (IsLinkLoss(e))
        {
            // Losing a client is an ordinary way for a link to end.
        }
        finally
        {
            Close();
            session.End();
            await writing;
        }
    }

    private async Task ReadAsync(ISession session, CancellationToken stop)
    {
        socket.NoDelay = true;
        await foreach (var frame in FrameDecoder.ReadAllAsync(_stream, stop))
        {
            if (_isClosed)
                return;
            if (frame.Command == CommandID.HeaderHeart)
                Send(Frame.Encode(frame.Command, frame.Body));
            else
                session.Receive(frame);
        }
    }

    private async Task WriteAsync(CancellationToken stop)
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync(stop))
                await _stream.WriteAsync(frame, stop);
        }
        catch (Exception e) when (IsLinkLoss(e))
        {
            // Cutting the connection below tells the reading side.
        }

        Dispose();
    }

    private static bool IsLinkLoss(Exception e) =>
        e is IOException or SocketException or ObjectDisposedException or OperationCanceledException;
}
