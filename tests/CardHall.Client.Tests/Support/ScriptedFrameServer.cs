using System.Collections.Concurrent;
using System.Net.Sockets;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Support;

/// <summary>
/// A lobby or room server that records what it is sent, and sends what the test tells it to on its newest link.
/// </summary>
public sealed class ScriptedFrameServer : LoopbackServer
{
    private readonly ConcurrentQueue<Frame> _received = [];
    private volatile Served? _newest;

    /// <summary>Raised on a background thread once a frame is recorded; a handler may send.</summary>
    public event Action<Frame>? FrameReceived;

    public IReadOnlyList<Frame> Received => [.. _received];

    public IReadOnlyList<RoomRequest> RoomRequests =>
        [.. _received.Where(frame => frame.Command == CommandID.Header_Game).Select(ReadRequest)];

    private Served Link => _newest ?? throw new InvalidOperationException("No client has connected.");

    /// <summary>Runs the answer whenever a room request with that command arrives.</summary>
    public void On(RoomCmd command, Action<RoomRequest> answer) => FrameReceived += frame =>
    {
        if (frame.Command == CommandID.Header_Game && ReadRequest(frame) is var request && request.cmd == command)
            answer(request);
    };

    public void Push(RoomCmd command, byte[] data) =>
        Send(CommandID.Header_RoomPush, PbHelper.Pack(new RoomPush { cmd = command, data = data }));

    public void Respond(RoomCmd command, byte[]? data = null, bool isOk = true) =>
        Send(CommandID.Header_Game, PbHelper.Pack(new RoomResponse { cmd = command, isOk = isOk, data = data ?? [] }));

    public void Respond(HandlerCmd command, bool isOk = true) =>
        Send(CommandID.Header_UserData, PbHelper.Pack(new BaseHandlerResponse { cmd = command, isOk = isOk, data = [] }));

    public void Send(ushort command, byte[] body) => SendBytes(Frame.Encode(command, body));

    /// <summary>Sends on the newest link. Once that link has ended the bytes reach nobody, as those of a real server would.</summary>
    public void SendBytes(params byte[] bytes)
    {
        if (Link is { HasEnded: false } link)
            link.Socket.Send(bytes);
    }

    /// <summary>Ends the link in good order.</summary>
    public void Drop() => Link.Socket.Shutdown(SocketShutdown.Both);

    /// <summary>Ends the link with a reset.</summary>
    public void Reset() => Link.Socket.Close(timeout: 0);

    protected override async Task ServeAsync(NetworkStream link, CancellationToken stop)
    {
        var served = _newest = new Served(link.Socket);
        try
        {
            await foreach (var frame in FrameDecoder.ReadAllAsync(link, stop))
            {
                _received.Enqueue(frame);
                FrameReceived?.Invoke(frame);
            }
        }
        finally
        {
            served.HasEnded = true;
        }
    }

    private static RoomRequest ReadRequest(Frame frame) => PbHelper.Parse<RoomRequest>(frame.Body);

    /// <summary>A link, and whether it has ended: it has, before <see cref="LoopbackServer.LinksEnded"/> counts it.</summary>
    private sealed class Served(Socket socket)
    {
        private volatile bool _hasEnded;

        public Socket Socket => socket;

        public bool HasEnded
        {
            get => _hasEnded;
            set => _hasEnded = value;
        }
    }
}
