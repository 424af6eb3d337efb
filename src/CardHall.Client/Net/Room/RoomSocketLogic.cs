using CardHall.Client.Net.Transport;
using static CardHall.Client.Framework.SSEventsID;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.Client.Net.Room;

/// <summary>Turns the bus's request events into room frames, and received envelopes into room events.</summary>
public sealed partial class RoomSocketLogic : SocketLogic
{
    protected override (string Key, Action<object[]> Handler)[] Handlers =>
    [
        (ROOM_CONNECT_REQ, Do_ConnectReq),
        (nameof(CMD_USER_CONNECT_RESP), Do_ConnectResp),
        (ROOM_MATCH_ENTER_REQ, Do_MatchEnterReq),
        (nameof(CMD_MATCH_ENTER_RESP), Do_MatchEnterResp),
        (nameof(CMD_MATCH_ENTER_PUSH), Do_MatchEnterPush),
        (ROOM_MATCH_LEAVE_REQ, Do_MatchLeaveReq),
        (nameof(CMD_MATCH_LEAVE_PUSH), Do_MatchLeavePush),
        (nameof(CMD_MATCHROOM_INFO_PUSH), Get_RoomInfoPush),
        (ROOM_MATCHROOM_READY_REQ, Do_ReadyReq),
        (nameof(CMD_MATCH_READY_PUSH), Do_ReadyPush),
        (ROOM_MATCHROOM_CANCELREADY_REQ, Do_CancelReadyReq),
        (nameof(CMD_MATCH_CANCELREADY_PUSH), Do_CancelReadyPush),
        (nameof(CMD_MATCH_START_PUSH), Start_Game),
        (nameof(CMD_GAME_PROCESS_PUSH), Do_GameProcessPush),
        (ROOM_GAME_PLAYEROPERATE_REQ, Do_PlayerOperateReq),
        (nameof(CMD_GAME_PLAYEROPERATE_RESP), Do_PlayerOperateResp),
        (nameof(CMD_GAME_PLAYEROPERATE_PUSH), Do_PlayerOperatePush),
        (ROOM_GAME_DATASYNC_REQ, Do_SyncDataReq),
        (nameof(CMD_SYNC_GAME_ROOM_DATA_RESP), Do_SyncDataResp),
        (nameof(CMD_ERR_CODE_PUSH), Do_ErrCodePush),
        (ROOM_GAME_ROOMALLPUSH_REQ, Do_RoomAllPushReq),
        (nameof(CMD_GAME_ROOMALLPUSH_PUSH), Do_RoomAllPushPush),
    ];
}
