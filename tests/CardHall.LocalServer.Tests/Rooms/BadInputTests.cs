/*
 * Sends a running back end what a faulty or dishonest client might send and checks that it refuses
 * without harming anybody else. The tests act through TablePeer connections on real sockets, at
 * the tables and, with hand-made requests, in the lobby. Refusal shows either as an error message,
 * as a failed connect or login, or as a closed connection, and several tests go on afterwards to
 * prove that the rest still works.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using CardHall.Protocol.Framing;
using CardHall.TestPeers;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;
using static TServerBase.Protobuf.ErrorCode;

namespace CardHall.LocalServer.Tests.Rooms;

public sealed class BadInputTests : RoomTest
{
    [Fact]
    public async Task Unlawful_requests_get_an_error_and_change_nothing()
    {
        // All three have looked at their cards and it is asha's turn, with 20 as her lowest stake.
        // So bala's moves are out of turn, and asha's own fail by kind, amount or number format.
        var (asha, bala, _) = await ThreeWhoHaveSeen();
        var before = PbHelper.Pack(await asha.SnapshotAsync());
        Action[] attempts =
        [
            bala.Call, bala.Pack, bala.See, bala.Enter, bala.Connect, asha.AcceptSideShow,
            () => bala.Operate(GAME_TEENPATTI_PLAYEROPERATE_PACKED, inNameOf: asha.Id),
            () => bala.Send(RoomCmd.CMD_MATCH_LEAVE_REQ, Encoding.UTF8.GetBytes($"{asha.Id}")),
            () => bala.ThrowProp(asha.Id, item: 7),
            () => bala.ThrowProp(targetId: 5, item: 1),
            () => asha.Operate(GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT),
            () => asha.Operate(GAME_TEENPATTI_PLAYEROPERATE_BILND, "20.0"),
            .. new[] { "10.0", "20.5", "80.0", "-20.0", "20,0", "NaN", "" }
                .Select<string, Action>(stake => () => asha.Operate(GAME_TEENPATTI_PLAYEROPERATE_CHAAL, stake)),
        ];

        Array.ForEach(attempts, attempt => attempt());
        await Settle();

        // One error is due per attempt. The codes are all alike, so joining the two lists checks
        // their number but not which of the two got which.
        Assert.Equal(attempts.Select(_ => ERROR_CODE_INVALID_OPERATION), asha.Errors.Concat(bala.Errors));
        // The packed bytes take in the whole snapshot, so a change to any seat, purse or pot would
        // show.
        Assert.Equal(before, PbHelper.Pack(await asha.SnapshotAsync()));
    }

    [Fact]
    public async Task Too_few_coins_is_error_1_and_the_turn_is_offered_again_with_the_time_left()
    {
        var (asha, _, _) = await ThreeWhoHaveSeen();
        // 39 coins cover the lowest stake of 20 but not the raise, so asha can still go on with
        // the hand after the refusal.
        BackEnd.SetCoins(asha.Id, 39);
        Clock.Advance(TimeSpan.FromSeconds(5));
        await OnTurn(asha, peer => peer.Raise());

        Assert.Equal([ERROR_CODE_COIN_NOT_ENOUGH], asha.Errors);
        // Five seconds were used up before the raise, and the repeated offer must show the 15,000
        // ms that remain. A full countdown here would let a player gain time by failing on
        // purpose.
        Assert.Equal((true, 15_000, 20), (asha.IsOnTurn, asha.Turn!.Countdown, asha.Turn.CurrentMinChipChaal));
    }

    [Fact]
    public async Task Garbage_closes_that_one_connection()
    {
        var (asha, bala) = (await Seat("asha"), await Seat("bala"));
        // Each string gets a connection of its own, so every one of them has to bring about a
        // close by itself.
        foreach (var garbage in new[] { "00630000", "000500022AFF", "00050003088F4E" })
        {
            using var stranger = new TablePeer(BackEnd.PortOf(Room), id: 0);
            stranger.SendBytes(Convert.FromHexString(garbage));
            await stranger.Closed.WaitAsync(TablePeer.Patience);
        }

        // Two players seated before the garbage came can still reach each other through the room.
        var prop = await bala.RequestAsync(() => asha.ThrowProp(bala.Id, item: 3), RoomCmd.CMD_GAME_ROOMALLPUSH_PUSH);
        Assert.Equal((asha.Id, 3), (prop.As<PlayerCustomDTO>().starterID, prop.As<PlayerCustomDTO>().itemID));
    }

    [Fact]
    public async Task A_room_refuses_strangers_the_poor_and_everybody_when_closed_or_full()
    {
        // Five players fill the room, which is why the last case below is refused although its
        // player has an account.
        for (var seat = 0; seat < 5; seat++)
            await Seat($"player{seat}");
        var known = BackEnd.CreatePlayer("asha");

        foreach (var (room, id) in new[] { (101, 42L), (105, known), (104, known), (Room, known) })
        {
            using var peer = new TablePeer(BackEnd.PortOf(room), id);
            Assert.False(await peer.ConnectAsync());
        }
    }

    [Fact]
    public async Task Sitting_down_again_replaces_the_older_link()
    {
        var first = await Seat("asha");
        using var second = new TablePeer(BackEnd.PortOf(Room), first.Id);
        await second.SitDownAsync();

        await first.Closed.WaitAsync(TablePeer.Patience);
        // A single seat shows that the new link took over the old place instead of adding a second
        // one.
        Assert.Single((await second.SnapshotAsync()).playerDTOList);
    }

    [Fact]
    public async Task A_second_lobby_login_closes_the_first()
    {
        var id = BackEnd.CreatePlayer("asha");
        // The time limit starts here and is shared by all the reads of the test.
        using var patience = new CancellationTokenSource(TablePeer.Patience);
        using TcpClient first = new(), second = new();
        await first.ConnectAsync(IPAddress.Loopback, BackEnd.LobbyPort);
        await second.ConnectAsync(IPAddress.Loopback, BackEnd.LobbyPort);

        // A failed login leaves the connection open, as the next login goes over the same one.
        Assert.False(await SignIn(first, "42"));
        Assert.True(await SignIn(first, $"{id}"));
        Assert.True(await SignIn(second, $"{id}"));
        // Reading 0 bytes means that the other side has closed the stream. The answers to earlier
        // logins have been read by then and cannot be mistaken for it.
        Assert.Equal(0, await first.GetStream().ReadAsync(new byte[1], patience.Token));
        Assert.True(await SignIn(second, $"{id}"));

        async Task<bool> SignIn(TcpClient client, string playerId)
        {
            var request = new BaseHandlerRequest { cmd = HandlerCmd.CMD_USER_LOGIN_REQ, data = Encoding.UTF8.GetBytes(playerId) };
            await client.GetStream().WriteAsync(Frame.Encode(CommandID.Header_UserData, PbHelper.Pack(request)));
            // A new decoder reads each answer and stops at the first frame, so only one request
            // may be under way on a connection at a time.
            var answer = await FrameDecoder.ReadAllAsync(client.GetStream()).FirstAsync(patience.Token);
            return PbHelper.Parse<BaseHandlerResponse>(answer.Body).isOk;
        }
    }
}
