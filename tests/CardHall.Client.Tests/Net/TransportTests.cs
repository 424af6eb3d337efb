/*
 * Tests the connection base class over a real socket, with a small subclass that writes each
 * notification down as a word. Connect opens a link and waits for both ends, a test then sends
 * from either side, and Expect compares everything heard since the test began. Covered are the
 * cutting of a byte stream into frames, sending from many threads, a peer that stops reading,
 * reconnecting, failed connects and the heartbeat.
 */
using System.Collections.Concurrent;
using System.Text;
using CardHall.Client.Tests.Support;
using CardHall.Protocol.Framing;
using SSClient;
using SSCommonLib;
using TServerBase.Core;

namespace CardHall.Client.Tests.Net;

public sealed class TransportTests : ClientTest
{
    private readonly ScriptedFrameServer _server = new();
    private readonly RecordingConnection _link;

    public TransportTests() => _link = new RecordingConnection(_server.Port);

    public override void Dispose()
    {
        _link.CloseConnect();
        _server.Dispose();
        base.Dispose();
    }

    [ClientFact]
    public void Frames_arrive_whole_however_the_bytes_are_split_and_a_cut_one_never()
    {
        var longest = new string('x', Frame.MaxBodyLength);
        // 258 is 0x0102, so swapped command bytes would show as 513. The rupee sign takes three
        // bytes in UTF-8, so sending byte by byte splits a character, and the second frame has an
        // empty body.
        byte[] bytes = [.. CommandBuilder.BuildCmd(258, "₹5"), .. CommandBuilder.BuildCmd(100, "")];
        Connect();

        foreach (var single in bytes)
        {
            _server.SendBytes(single);
            Driver.Frame();
        }

        // Here several frames come in one run, among them one of the greatest length. The last
        // five bytes begin a frame that the drop cuts off, so it must not be reported.
        _server.SendBytes([.. bytes, .. CommandBuilder.BuildMsgCmd(longest), .. bytes[..5]]);
        _server.Drop();

        Expect("connected", "258:₹5", "100:", "258:₹5", "100:", $"1:{longest}", "closed");
    }

    [ClientFact]
    public void A_frame_that_cannot_be_handled_is_an_error_and_the_link_goes_on()
    {
        Connect();
        // The subclass throws on "poison". That must surface as an error notification, with the
        // next frame still delivered on the same link.
        _server.SendBytes([.. CommandBuilder.BuildMsgCmd("poison"), .. CommandBuilder.BuildMsgCmd("next")]);
        Expect("connected", "error", "1:next");

        _server.Reset();

        // Expect compares the whole history, so the earlier entries are repeated. A reset adds an
        // error and then a close.
        Expect("connected", "error", "1:next", "error", "closed");
    }

    [ClientFact]
    public void Sends_from_many_threads_never_interleave_and_all_leave_before_the_close()
    {
        Connect();

        // Command and filler byte are the same number, below 200 and so within a byte. Bytes from
        // another frame would therefore stand out in the count below.
        Parallel.For(0, 200, i => _link.SendMessage(Frame.Encode((ushort)i, [.. Enumerable.Repeat((byte)i, 40_000)])));
        _link.CloseConnect();
        // Sent after the close, so it must vanish: the server receives exactly the 200 frames from
        // the loop.
        _link.SendMessage(CommandBuilder.BuildMsgCmd("too late"));

        Driver.WaitUntil(() => _server.LinksEnded == 1);
        Assert.Equal(Enumerable.Range(0, 200), _server.Received.Select(frame => (int)frame.Command).Order());
        Assert.All(_server.Received, frame => Assert.Equal(40_000, frame.Body.AsSpan().Count((byte)frame.Command)));
        Assert.ThrowsAny<ArgumentException>(() => CommandBuilder.BuildCmd(5, new byte[Frame.MaxBodyLength + 1]));
    }

    [ClientFact]
    public void A_peer_that_does_not_read_holds_up_neither_sending_nor_closing()
    {
        using var deaf = new ManualResetEventSlim();
        // The handler blocks until deaf is set, so the server stops reading and the data piles up
        // on the sending side.
        _server.FrameReceived += _ => deaf.Wait();
        var frame = Frame.Encode(1, new byte[Frame.MaxBodyLength]);
        Connect();

        for (var i = 0; i < 1000; i++)
            _link.SendMessage(frame);
        _link.CloseConnect();

        // The close is notified although the peer still reads nothing.
        Expect("connected", "closed");
        // Six seconds pass on the test's clock with the peer still stuck, after which the link
        // must have given up on the unsent rest.
        Driver.Advance(6);
        deaf.Set();
        Driver.WaitUntil(() => _server.LinksEnded == 1);
        // Fewer than 1000 frames prove that the remainder was dropped, not sent once the peer woke
        // up.
        Assert.InRange(_server.Received.Count, 1, 999);
    }

    [ClientFact]
    public void Connecting_again_reuses_the_client_and_drops_an_open_link_quietly()
    {
        // Closing or sending before the first connect must do nothing. The server's empty list at
        // the end shows that this message was not kept for later.
        _link.CloseConnect();
        _link.SendMessage(CommandBuilder.BuildMsgCmd("too early"));
        Connect();
        var client = _link._client;

        Connect();
        _link.CloseConnect();
        _link.CloseConnect();
        Connect();

        // No "closed" stands between the first two connects, as replacing an open link is quiet,
        // and the doubled CloseConnect is heard once.
        Expect("connected", "connected", "closed", "connected");
        // Three links were opened: the first was replaced, the second closed, and the third is
        // still up.
        Driver.WaitUntil(() => _server.LinksEnded == 2);
        Assert.Same(client, _link._client);
        Assert.Empty(_server.Received);
    }

    [ClientFact]
    public void A_host_name_is_only_logged_while_a_refusal_is_an_error_notification()
    {
        Driver.Log.Allow("\"localhost\"");
        _link._host = "localhost";
        // A name in place of an address fails the returned task and is logged, without a
        // notification. The lone "error" expected at the end comes from the refused connect.
        Assert.True(_link.Start_Connect().IsFaulted);
        Assert.Single(Driver.Log.Errors);

        _server.Dispose();
        _link._host = "127.0.0.1";
        _link.Start_Connect();

        Expect("error");
    }

    [ClientFact]
    public void The_heartbeat_is_off_until_started_and_ends_with_the_link()
    {
        Connect();
        Driver.Advance(6);
        Assert.Empty(_server.Received);

        _link.Do_Heart("");
        Driver.Advance(6);
        _link.CloseConnect();

        Driver.WaitUntil(() => Driver.Log.Lines.Contains("心跳包结束"));
        // Twelve seconds have passed in all. The first beat leaves at once when started at second
        // 6, the next five seconds later at 11, and the one due at 16 falls after the close.
        Assert.Equal(
            [(2, "2030-01-07 12:00:06"), (2, "2030-01-07 12:00:11")],
            _server.Received.Select(frame => ((int)frame.Command, Encoding.UTF8.GetString(frame.Body))));
    }

    private void Connect()
    {
        // Counted first, so that a reconnect waits for its own link and not for an earlier one.
        var accepted = _server.LinksAccepted;
        var connecting = _link.Start_Connect();
        Driver.WaitUntil(() => connecting.IsCompletedSuccessfully && _server.LinksAccepted > accepted);
    }

    private void Expect(params string[] notifications)
    {
        Driver.WaitUntil(() => _link.Heard.Count >= notifications.Length);
        // One more frame lets a surplus notification come in, which the comparison of the full
        // list would then catch.
        Driver.Frame();
        Assert.Equal(notifications, _link.Heard);
    }

    private sealed class RecordingConnection(int port) : ClientConnectBase(port: port)
    {
        public ConcurrentQueue<string> Heard { get; } = [];

        protected override void OnClientConnected(object? sender, EventArgs args) => Heard.Enqueue("connected");

        /// <summary>
        /// The throw happens before Enqueue is called, so a poisoned frame leaves no entry of its
        /// own.
        /// </summary>
        protected override void Client_NewPackageReceived(object? sender, TClientBinaryPackageInfo package) =>
            Heard.Enqueue(package.Body == "poison" ? throw new FormatException() : $"{package.Key}:{package.Body}");

        protected override void OnClientError(object? sender, Exception error) => Heard.Enqueue("error");

        protected override void OnClientClosed(object? sender, EventArgs args) => Heard.Enqueue("closed");
    }
}
