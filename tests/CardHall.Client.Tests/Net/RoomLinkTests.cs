/*
 * Tests the room link in both directions. Outgoing requests are broadcast as events and compared
 * with what the scripted room received, while incoming envelopes are sent by the room and compared
 * with the events they turn into. Two more tests cover frames that must be ignored and the rule
 * for when a lost room is reported. The event queue of the base class is strict about order, so
 * expected events are listed in the order in which the room sent them.
 */
using System.Text;
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using SSCommonLib;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.Client.Tests.Net;

public sealed class RoomLinkTests : LinkTest
{
    /// <summary>
    /// In a protobuf tag the low three bits hold the wire type: 0x7B is 15 * 8 + 3, which is field
    /// 15 with type 3, the start of a group.
    /// </summary>
    private const byte StartOfGroup = 0x7B;

    private static readonly byte[] Id = "10001"u8.ToArray();

    [ClientFact]
    public void The_login_can_leave_from_inside_the_link_state_event()
    {
        // The login is sent while the link state event is still being raised, so the link must be
        // able to send by then. The listener has to be added before OpenRoom, which raises that
        // event.
        Events.AddListener(ROOM_LINK_STATE, _ => Events.Brocast(ROOM_CONNECT_REQ, "10001"));
        Room.On(CMD_USER_CONNECT_REQ, _ => Room.Respond(CMD_USER_CONNECT_RESP));

        OpenRoom();

        // Unlike the decoded room events in the tests below, this answer is raised off the main
        // thread.
        Assert.Equal([true], Next(ROOM_CONNECT_RESP, onMainThread: false));
        Assert.Equal((5, "08501A053130303031"), (Room.Received[0].Command, Convert.ToHexString(Room.Received[0].Body)));
    }

    [ClientFact]
    public void Every_request_reaches_the_room_even_just_before_the_close()
    {
        // The leading zeros show that the id is sent as a number: both ready requests below arrive
        // with "7".
        PlayerData._playerInfo = new() { id = "007" };
        OpenRoom();

        Events.Brocast(ROOM_MATCH_ENTER_REQ, "1");
        Events.Brocast(ROOM_MATCHROOM_READY_REQ);
        Events.Brocast(ROOM_MATCHROOM_CANCELREADY_REQ, null);
        Events.Brocast(ROOM_GAME_DATASYNC_REQ, 2L);
        Events.Brocast(ROOM_GAME_PLAYEROPERATE_REQ, "move"u8.ToArray());
        // An argument of the wrong type throws back at the caller and sends nothing, so the
        // expected list has no entry for it.
        Assert.Throws<InvalidCastException>(() => Events.Brocast(ROOM_GAME_PLAYEROPERATE_REQ, "not bytes"));
        Events.Brocast(ROOM_GAME_ROOMALLPUSH_REQ, "prop"u8.ToArray());
        Events.Brocast(ROOM_MATCH_LEAVE_REQ, "3");
        // Closes straight after the last request. The requests still waiting must leave first, in
        // the order they were made.
        Manager.Do_SSDisChildGameConnect();

        Driver.WaitUntil(() => Room.LinksEnded == 1);
        Assert.Equal(
            [(1001, "1"), (1007, "7"), (1010, "7"), (1012, "2"), (2020, "move"), (2005, "prop"), (1004, "3")],
            Room.RoomRequests.Select(request => ((int)request.cmd, Encoding.UTF8.GetString(request.data!))));
    }

    [ClientFact]
    public void Envelopes_become_decoded_events_on_the_main_thread_in_their_order()
    {
        OpenRoom();

        // The enter response carries an id and a refusal, yet its event has no arguments.
        Room.Respond(CMD_MATCH_ENTER_RESP, Id, isOk: false);
        Room.Push(CMD_MATCH_ENTER_PUSH, PbHelper.Pack(new PlayerRoomDTO { tableIndex = 3 }));
        Room.Push(CMD_MATCHROOM_INFO_PUSH, PbHelper.Pack(new MatchRoomDTO { baseCoin = 10 }));
        Room.Push(CMD_GAME_ROOMALLPUSH_PUSH, PbHelper.Pack(new PlayerCustomDTO { itemID = 4 }));
        Room.Respond(CMD_SYNC_GAME_ROOM_DATA_RESP, PbHelper.Pack(new SyncRoomDTO_50000100()));
        Room.Push(CMD_MATCH_LEAVE_PUSH, Id);
        Room.Push(CMD_MATCH_READY_PUSH, Id);
        Room.Push(CMD_MATCH_CANCELREADY_PUSH, Id);
        Room.Push(CMD_MATCH_START_PUSH, Id);
        Room.Push(CMD_GAME_PROCESS_PUSH, Id);
        Room.Respond(CMD_GAME_PLAYEROPERATE_RESP, Id);
        Room.Push(CMD_GAME_PLAYEROPERATE_PUSH, Id);
        Room.Push(CMD_ERR_CODE_PUSH, "2"u8.ToArray());

        // Next fails on an event out of turn, so these checks must keep the order of the sends
        // above.
        Assert.Empty(Next(ROOM_MATCH_ENTER_RESP));
        Assert.True(Next(ROOM_MATCH_ENTER_PUSH) is [PlayerRoomDTO { tableIndex: 3 }]);
        Assert.True(Next(ROOM_MATCHROOM_INFO_PUSH) is [MatchRoomDTO { baseCoin: 10 }]);
        Assert.True(Next(ROOM_GAME_ROOMALLPUSH_PUSH) is [PlayerCustomDTO { itemID: 4 }]);
        Assert.True(Next(ROOM_GAME_DATASYNC_RESP) is [SyncRoomDTO_50000100]);
        Assert.Equal(["10001"], Next(ROOM_MATCH_LEAVE_PUSH));
        // The same bytes reach listeners in different forms: as text for leave, as a long for
        // ready and cancel, and untouched for process and operate. The start event drops them.
        Assert.Equal([10001L], Next(ROOM_MATCHROOM_READY_PUSH));
        Assert.Equal([10001L], Next(ROOM_MATCHROOM_CANCELREADY_PUSH));
        Assert.Empty(Next(ROOM_MATCHROOM_START_PUSH));
        Assert.Equal([Id], Next(ROOM_GAME_PROCESS_PUSH));
        Assert.Equal([Id], Next(ROOM_GAME_PLAYEROPERATE_RESP));
        Assert.Equal([Id], Next(ROOM_GAME_PLAYEROPERATE_PUSH));
        // The body is the digit "2" as text, which is parsed and turned into the enum value.
        Assert.Equal([ErrorCode.ERROR_CODE_INVALID_OPERATION], Next(ROOM_GAME_ERR_CODE_PUSH));
    }

    [ClientFact]
    public void Bad_frames_fire_nothing_and_the_link_goes_on()
    {
        Driver.Log.Allow("");
        // The fixed seed gives the same bytes in every run, so a failure can be repeated.
        var random = new Random(1);
        byte[] anyByte = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        OpenRoom();

        // This and the next line swap the envelope kinds: a push command in a response, then a
        // response command in a push. Neither may raise an event.
        Room.Respond(CMD_MATCH_LEAVE_PUSH, Id);
        Room.Push(CMD_USER_CONNECT_RESP, Id);
        Room.Push(CMD_MATCH_ENTER_PUSH, [0x0A, 0x7F, 0x08]);
        Room.Push(CMD_ERR_CODE_PUSH, "two"u8.ToArray());
        Room.Push((RoomCmd)4242, Id);
        // Each byte opens another group inside the one before, so the body nests 65,535 levels
        // deep without closing any. Decoding it must not bring the process down.
        Room.Send(CommandID.Header_RoomPush, [.. Enumerable.Repeat(StartOfGroup, ushort.MaxValue)]);
        for (var i = 0; i < 200; i++)
            Room.Send(i % 2 == 0 ? CommandID.Header_RoomPush : CommandID.Header_Game, random.GetItems(anyByte, i));
        // A sound push goes last. Frames on a link arrive in order, so if its event is the first
        // one heard, nothing before it raised any.
        Room.Push(CMD_MATCH_LEAVE_PUSH, "7"u8.ToArray());

        Assert.Equal(["7"], Next(ROOM_MATCH_LEAVE_PUSH));
        Assert.Contains("不存在监听 -- 4242", Driver.Log.Errors);
    }

    [ClientFact]
    public void A_lost_room_is_reported_only_while_the_lobby_is_up_and_so_never_at_log_out()
    {
        // Disconnecting before a room link exists must do nothing and raise no event.
        Manager.Do_SSDisChildGameConnect();
        OpenRoom();
        // No lobby link is open yet, so losing the room stays silent.
        Room.Drop();
        ExpectSilence();

        OpenLobby();
        OpenRoom();
        Room.Drop();
        // The loss is reported on the main thread, while the "1" taken in OpenRoom comes off it.
        Assert.Equal(["0"], Next(ROOM_LINK_STATE));

        OpenRoom();
        // The lobby goes first, as at log-out, so it is already down when the room closes and no
        // loss is reported.
        Manager.Do_SSDisCenterConnect();
        Manager.Do_SSDisChildGameConnect();
        ExpectSilence();
    }
}
