/*
 * Builds room messages with short arguments and raises them on the client's event bus, so a test
 * can speak for the server. Room, Enter, Leave and Snapshot hand over objects or text, while Step
 * and Operation go out as packed bytes, with their data packed first by Bytes. Nothing is
 * validated and no state is kept here, so a test may send any value in any order.
 */
using System.Text;
using CardHall.Client.Framework;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;

namespace CardHall.Client.Tests.Table;

/// <summary>Fires the events of the room link, as if the server had sent them.</summary>
internal static class RoomEvents
{
    public static PlayerRoomDTO Player(long id, int seat, double coin = 1000, int playing = 1, int icon = 1) => new()
    {
        tableIndex = seat,
        playerInfo = new PlayerDTO { id = id, nickName = $"P{id}", coin = coin, iconIndex = icon },
        playerRoomState = new PlayerRoomState { playerIsGameing = playing },
    };

    /// <summary>
    /// An id is the colour times 100 plus the number: 314 becomes colour 3, number 14.
    /// </summary>
    public static IEnumerable<CardDTO> Cards(params int[] ids) =>
        ids.Select(id => new CardDTO { color = id / 100, number = id % 100 });

    public static PlayerCardDTO_50000100 Hand(long id, params int[] cards)
    {
        // Without cards the record still names its player and has an empty list, which is how a
        // test sends a hand that is not revealed.
        var hand = new PlayerCardDTO_50000100 { playerID = id };
        hand.cardInfoList.AddRange(Cards(cards));
        return hand;
    }

    /// <summary>
    /// The order of the arguments decides the result: the first hand's player becomes the winner.
    /// </summary>
    public static SHOWCHECKDTO_50000100 SideShow(PlayerCardDTO_50000100 winner, PlayerCardDTO_50000100 loser) =>
        new() { winnerID = winner.playerID, playerCardInfo = { winner, loser } };

    public static CurrentPlayerOperateDTO Turn(long id, int milliseconds = 20000) =>
        new() { CurrentPlayerID = id, Countdown = milliseconds, LeftCountdown = milliseconds, CurrentMinChipChaal = 20 };

    /// <summary>A side show that <paramref name="asker"/> has asked of <paramref name="id"/>, with 9 seconds to answer.</summary>
    public static CurrentPlayerOperateDTO Asked(long id, long asker) =>
        new() { CurrentPlayerID = id, ShowCheckReqPlayerId = asker, LeftCountdown = 9000 };

    public static void Room(double baseCoin, params PlayerRoomDTO[] players)
    {
        var room = new MatchRoomDTO { baseCoin = baseCoin };
        room.playerDTOList.AddRange(players);
        Events.Brocast(ROOM_MATCHROOM_INFO_PUSH, room);
    }

    public static void Enter(PlayerRoomDTO player) => Events.Brocast(ROOM_MATCH_ENTER_PUSH, player);

    /// <summary>
    /// The id travels as text, so a test can also name someone who is no number, such as "nobody".
    /// </summary>
    public static void Leave(object id) => Events.Brocast(ROOM_MATCH_LEAVE_PUSH, $"{id}");

    /// <summary>With a pot of 70 and no current turn.</summary>
    public static void Snapshot(int step, params PlayerRoomDTO[] players)
    {
        var snapshot = new SyncRoomDTO_50000100 { currentGameProcessId = step, nowRoomTotalChips = 70 };
        snapshot.playerDTOList.AddRange(players);
        Events.Brocast(ROOM_GAME_DATASYNC_RESP, snapshot);
    }

    public static void Countdown(string milliseconds) =>
        Step(Cmd_TeenPatti_50000100.GAME_TEENPATTI_GAMEPROCESS_TRYSTART, Encoding.UTF8.GetBytes(milliseconds));

    /// <summary>
    /// Two layers are packed: the data becomes bytes first, then the record that carries it with
    /// the step.
    /// </summary>
    public static void Step(Cmd_TeenPatti_50000100 step, object? data = null) =>
        Events.Brocast(ROOM_GAME_PROCESS_PUSH, [PbHelper.Pack(new ProcessDTO_50000100 { processID = step, data = Bytes(data) })]);

    public static void Operation(long id, Cmd_TeenPatti_50000100 operation, object? data = null) => Events.Brocast(
        ROOM_GAME_PLAYEROPERATE_PUSH,
        [PbHelper.Pack(new PlayerOperateDTO { playerID = id, _cmdType = operation, data = Bytes(data) })]);

    /// <summary>
    /// Null becomes an empty body and other objects are packed, but a byte array passes unchanged,
    /// so text and deliberately broken records reach the client as given.
    /// </summary>
    private static byte[] Bytes(object? data) => data is null ? [] : data as byte[] ?? PbHelper.Pack(data);
}
