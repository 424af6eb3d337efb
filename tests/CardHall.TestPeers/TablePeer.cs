using System.Net;
using System.Net.Sockets;
using CardHall.Protocol.Framing;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.TestPeers;

/// <summary>A <see cref="RoomPlayer"/> on a real socket. Disposing it drops the link without a leave request.</summary>
public sealed class TablePeer : RoomPlayer, IDisposable
{
    /// <summary>Real time, and reached only by a failing test.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TcpClient _client = new(AddressFamily.InterNetwork) { NoDelay = true };

    /// <summary>Opens the link and sends nothing yet.</summary>
    public TablePeer(int port, long id) : base(id)
    {
        _client.Connect(IPAddress.Loopback, port);
        var stream = _client.GetStream();
        Closed = Task.Run(() => ReadAsync(stream));
    }

    /// <summary>Completes when the link has ended, from either side.</summary>
    public Task Closed { get; }

    /// <returns>Whether the room let the player in.</returns>
    public async Task<bool> ConnectAsync() => (await RequestAsync(Connect, CMD_USER_CONNECT_RESP).ConfigureAwait(false)).IsOk;

    /// <summary>Connects and takes a seat. Needs no step of the back end's clock.</summary>
    public async Task SitDownAsync()
    {
        if (!await ConnectAsync().ConfigureAwait(false))
            throw new InvalidOperationException($"The room refused player {Id}.");
        await RequestAsync(Enter, CMD_MATCHROOM_INFO_PUSH).ConfigureAwait(false);
    }

    /// <summary>Also a barrier: by its answer, all that was sent is handled and all that was told has arrived.</summary>
    public async Task<SyncRoomDTO_50000100> SnapshotAsync() =>
        (await RequestAsync(AskForSnapshot, CMD_SYNC_GAME_ROOM_DATA_RESP).ConfigureAwait(false)).As<SyncRoomDTO_50000100>();

    /// <summary>Sends something and waits for the next message with the given command.</summary>
    public async Task<RoomMessage> RequestAsync(Action send, RoomCmd answer)
    {
        var arrival = new TaskCompletionSource<RoomMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        Received += Check;
        try
        {
            send();
            await Task.WhenAny(arrival.Task, Closed).WaitAsync(Patience).ConfigureAwait(false);
            return arrival.Task.IsCompleted
                ? await arrival.Task.ConfigureAwait(false)
                : throw new IOException($"The link of player {Id} ended before {answer}.", Closed.Exception);
        }
        finally
        {
            Received -= Check;
        }

        void Check(RoomMessage message)
        {
            if (message.Command == answer)
                arrival.TrySetResult(message);
        }
    }

    public override void SendBytes(byte[] bytes)
    {
        lock (_client)
            _client.GetStream().Write(bytes);
    }

    public void Dispose() => _client.Dispose();

    private async Task ReadAsync(NetworkStream stream)
    {
        try
        {
            await foreach (var frame in FrameDecoder.ReadAllAsync(stream))
                Receive(frame);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A reset is one more way for the link to end.
        }
    }
}
