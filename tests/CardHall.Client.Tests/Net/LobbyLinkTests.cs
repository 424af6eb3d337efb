/*
 * Tests the lobby link from the connect request to its end: the login and its answer, the
 * callbacks on connect, error and close, a port that cannot be parsed, and the destruction of the
 * socket's object. Requests go in as events, the scripted lobby answers, and the results are read
 * from the event queue of the base class or from the link's own fields.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Lobby;
using CardHall.Client.Shell;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;

namespace CardHall.Client.Tests.Net;

public sealed class LobbyLinkTests : LinkTest
{
    [ClientFact]
    public void The_login_is_sent_and_its_answer_comes_in_any_frame_but_a_heartbeat()
    {
        OpenLobby();

        Events.Brocast(CENTER_CONNECT_REQ, "10001");
        // A heartbeat with a body that is no record must raise nothing. The true answer sent next
        // in a frame with command 100 has to be the first event heard, and the ordinary false
        // answer the second.
        Lobby.SendBytes(CommandBuilder.BuildHeartCmd("not a record"));
        Lobby.Send(100, PbHelper.Pack(new BaseHandlerResponse { cmd = HandlerCmd.CMD_USER_LOGIN_RESP, isOk = true }));
        Lobby.Respond(HandlerCmd.CMD_USER_LOGIN_RESP, isOk: false);

        Assert.Equal([true], Next(CENTER_CONNECT_RESP));
        Assert.Equal([false], Next(CENTER_CONNECT_RESP));
        Driver.WaitUntil(() => Lobby.Received.Count == 1);
        var sent = Lobby.Received[0];
        // Encoding the received parts again lets one text pin the command, the length and the body
        // together.
        Assert.Equal("0004000A08F5071A053130303031", Convert.ToHexString(Frame.Encode(sent.Command, sent.Body)));
    }

    [ClientFact]
    public void The_actions_follow_the_link_on_the_main_thread()
    {
        Driver.Log.Allow("Log_Error: 错误 -- ");
        List<string> heard = [];
        // The returned action reads the link's state and the thread when it runs, not when it is
        // made, so each entry shows what a callback would see.
        Action Note(string what) => () => heard.Add($"{what} {LobbyLink._isConnected} {MainThreadWatchdog.CheckIfMainThread()}");
        LobbyLink._clientConnected = Note("up");
        LobbyLink._clientError = Note("error");
        LobbyLink._clientClosed = Note("closed");
        OpenLobby();

        // A reset leads to an error and then a close, and the link must already count as down when
        // the error callback runs.
        Lobby.Reset();

        Driver.WaitUntil(() => heard.Count == 3);
        Assert.Equal(["up True True", "error False True", "closed False True"], heard);
    }

    [ClientFact]
    public void A_port_that_is_no_number_fails_the_request_and_opens_nothing()
    {
        GameData._gameBaseData!._center_serverPort = "eighty";

        // The exception comes out of Brocast itself, so the caller of the request sees it, and it
        // is thrown before a client is created.
        Assert.Throws<FormatException>(() => Events.Brocast(CENTER_DO_CONNECT));
        Assert.Null(LobbyLink._client);
    }

    [ClientFact]
    public void A_destroyed_socket_closes_its_link_and_stops_listening()
    {
        OpenLobby();

        Manager.Owner.Child("Client_Center").Destroy();

        Driver.WaitUntil(() => Lobby.LinksEnded == 1);
        // Raised by hand in place of a server's answer: with the socket destroyed, no recorded
        // event may follow from it.
        Events.Brocast(nameof(HandlerCmd.CMD_USER_LOGIN_RESP), new BaseHandlerResponse());
        ExpectSilence();
        Assert.Null(CenterClientSocket._init);
    }
}
