/*
 * Connects the room's events with the table's over the event bus. Initialization subscribes the
 * handlers and OnDestroy takes them off again. Pushes about leaving and props go on with their
 * arguments untouched, and known error codes become a warning. Requests go the other way and
 * return nothing; what the room sends back comes in through the handlers.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;

namespace TeenPattiBase_50000100;

/// <summary>Turns the room's events into the table's, and sends the table's requests. It keeps nothing between events.</summary>
public sealed partial class GameProcessManager : Component
{
    /// <summary>
    /// Built anew at each read, yet removal can still match what was added, because delegates for
    /// the same method of the same instance are equal. An event listed here is both subscribed and
    /// removed.
    /// </summary>
    private (string Key, Action<object[]> Handler)[] Handlers =>
    [
        (ROOM_MATCHROOM_INFO_PUSH, Do_MatchRoomInfoPush),
        (ROOM_MATCH_ENTER_PUSH, Do_MatchEnterPush),
        (ROOM_MATCH_LEAVE_PUSH, Do_MatchLeavePush),
        (ROOM_GAME_PROCESS_PUSH, Do_RoomProcessPush),
        (ROOM_GAME_PLAYEROPERATE_RESP, Do_PlayerOperateResp),
        (ROOM_GAME_PLAYEROPERATE_PUSH, Do_PlayerOperatePush),
        (ROOM_GAME_DATASYNC_RESP, Do_SyncDataResp),
        (ROOM_GAME_ERR_CODE_PUSH, Do_ErrCodePush),
        (ROOM_GAME_ROOMALLPUSH_PUSH, Do_RoomAllPushPush),
    ];

    public void Initialization() => Init_GameEvent();

    public void Init_GameEvent()
    {
        foreach (var (key, handler) in Handlers)
            Events.AddListener(key, handler);
    }

    public void Remove_GameEvent()
    {
        foreach (var (key, handler) in Handlers)
            Events.RemoveListener(key, handler);
    }

    /// <summary>
    /// Needs a signed-in player, whose id is the whole request.
    /// </summary>
    public void Do_MatchRoomReq() => Events.Brocast(ROOM_MATCH_ENTER_REQ, PlayerData.SignedIn.id);

    public void Do_MatchLeaveReq() => Events.Brocast(ROOM_MATCH_LEAVE_REQ, PlayerData.SignedIn.id);

    public void Do_SyncDataReq() => Events.Brocast(ROOM_GAME_DATASYNC_REQ, PlayerData.SignedIn.id);

    /// <summary>Throws the prop <paramref name="id2"/> at the player <paramref name="id1"/>.</summary>
    public void Do_RoomAllPushReq(long id1, int id2, int actionId)
    {
        // The sender is filled in here, so callers name only the target, the prop and the action.
        var prop = new PlayerCustomDTO { starterID = PlayerUtil.OwnId, receiverID = id1, itemID = id2, actionID = actionId };
        Events.Brocast(ROOM_GAME_ROOMALLPUSH_REQ, [PbHelper.Pack(prop)]);
    }

    public void Do_MatchLeavePush(object[] args) => Events.Brocast(EventID.PLAYERLEFT_NOTIFY, args);

    public void Do_RoomAllPushPush(object[] args) => Events.Brocast(EventID.PLAYER_CUSTOM_NOTIFY, args);

    public void Do_ErrCodePush(object[] args)
    {
        // Matches only a list of exactly one element, of the constant's own type and value. An
        // empty list, a second element or another code gives null, and no note is shown.
        var key = args switch
        {
            [ErrorCode.ERROR_CODE_COIN_NOT_ENOUGH] => "GoldNotEnough",
            [ErrorCode.ERROR_CODE_INVALID_OPERATION] => "InvalidOperation",
            _ => null,
        };
        if (key is not null)
            Notes.Warn(key, 2);
    }

    protected override void OnDestroy() => Remove_GameEvent();
}
