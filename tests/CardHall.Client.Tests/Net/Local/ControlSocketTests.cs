/*
 * Tests the local control socket against a real TCP listener on the loopback address, with the
 * test playing the peer. Connect starts the link and accepts its connection, after which the peer
 * sends raw bytes and the test looks at the answer, the action called or the log. The receive
 * thread works in parallel with the test, so each test waits for a log line, an answer or the
 * thread's end before it checks anything.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using CardHall.Client.Net.Local;
using CardHall.Client.Shell;

namespace CardHall.Client.Tests.Net.Local;

public sealed class ControlSocketTests : ClientTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Port 0 lets the system pick a free port, which the constructor reads back and hands to the
    /// link.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// The same object is stored in the static _Init, so code that goes through that field meets
    /// the link under test.
    /// </summary>
    private readonly HallPySocket _link = HallPySocket._Init = new HallPySocket { _host = "127.0.0.1" };

    public ControlSocketTests()
    {
        // The listener must be started first, since its port is not known before it is bound.
        _listener.Start();
        _link._port = ((IPEndPoint)_listener.LocalEndpoint).Port;
    }

    public override void Dispose()
    {
        _link.Dispose();
        _listener.Dispose();
        base.Dispose();
    }

    [ClientFact]
    public void The_peer_learns_who_is_signed_in_whatever_it_sent_before()
    {
        using var peer = Connect(new HallPySocketAction());
        // The first text is the very one that Ask sends later. It is skipped here because no
        // player is set until after the loop.
        string[] unusable = ["loginOk", "hello", "null", """{"action":"a","value":"!"}""", """{"action":"a"}{"action":"b"}"""];
        foreach (var text in unusable)
        {
            // Clearing the log makes the wait below see this text's own message and not the one
            // before. The wait also keeps the texts apart, as TCP could deliver two quick sends as
            // one.
            Driver.Log.Clear();
            peer.Send(Encoding.UTF8.GetBytes(text));
            Assert.True(SpinWait.SpinUntil(() => Driver.Log.Lines.Any(line => line.Contains("was skipped")), Patience), text);
        }

        PlayerData._playerInfo = new PlayerInfo { id = "10001", nickName = "abc" };
        Assert.Equal(
            """{"manager":"UserManager","action":"SetUserAction","value":"eyJpZCI6IjEwMDAxIiwibmFtZSI6ImFiYyJ9"}""", Ask(peer));

        PlayerData._playerInfo.nickName = "a\"b\\\n简";
        // The value is JSON inside Base64 inside JSON. The quote, backslash, line break and
        // non-ASCII letter must survive all of these layers.
        var user = PySocketUtil.Base64ToString((string)JsonNode.Parse(Ask(peer))!["value"]!);
        Assert.Equal("a\"b\\\n简", (string?)JsonNode.Parse(user)!["name"]);
    }

    [ClientFact]
    public void A_message_is_decoded_on_the_receive_thread_which_ends_when_the_peer_closes()
    {
        var action = new Recorder();
        // The peer closes as soon as it has sent, so the message must still be delivered before
        // the receive thread notices the end.
        using (var peer = Connect(action))
            peer.Send("""{"action":"HallChatAction","value":"aGVsbG8="}"""u8);

        // Once the thread has been joined, Seen and _startSocked can no longer change under the
        // check.
        Assert.True(_link.ReceiveThread!.Join(Patience));
        Assert.Equal(("HallChatAction hello ReceiveSocketThread", false), (action.Seen, _link._startSocked));
    }

    [ClientFact]
    public void Closing_a_failed_send_and_an_absent_peer_are_only_logged()
    {
        using var peer = Connect(new PySocketAction());
        // Here the link's own side closes. The thread must end by itself, and a later send must
        // log its failure without throwing.
        _link.CloseSocket();
        Assert.True(_link.ReceiveThread!.Join(Patience));
        _link.SendToServer("late");
        Assert.Contains(Driver.Log.Lines, line => line.Contains("could not send"));

        // A bound socket that does not listen refuses connections, and keeps the port from anyone else.
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var lonely = new PySocketServer { _host = "127.0.0.1", _port = ((IPEndPoint)deaf.LocalEndPoint!).Port };
        lonely.Initialization(new PySocketAction());
        // A refused connection leaves the link unstarted and creates no receive thread.
        Assert.Equal((false, null), (lonely._startSocked, lonely.ReceiveThread));
    }

    private static string Ask(Socket peer)
    {
        peer.Send("loginOk"u8);
        // The answer is taken from a single Receive, so it has to fit in 1024 bytes.
        var answer = new byte[1024];
        return Encoding.UTF8.GetString(answer, 0, peer.Receive(answer));
    }

    private Socket Connect(PySocketAction action)
    {
        // The link can connect before AcceptSocket is called, because a started listener queues
        // incoming connections.
        _link.Initialization(action);
        var peer = _listener.AcceptSocket();
        // Makes a missing answer fail with an exception after 30 seconds where Receive would
        // otherwise block for good.
        peer.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        return peer;
    }

    private sealed class Recorder : PySocketAction
    {
        public string? Seen { get; private set; }

        /// <summary>
        /// Runs on the thread that decoded the message, whose name goes into the text for the test
        /// to compare.
        /// </summary>
        public override void DoAction(string actionName, string value) =>
            Seen = $"{actionName} {value} {Thread.CurrentThread.Name}";
    }
}
