using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Engine.Services;
using TServerBase.Protobuf;
using static CardHall.Client.Framework.SSEventsID;

namespace CardHall.Client.Net.Room;

// These run on the socket thread. All but the first decode and fire on the main thread, in the order of arrival; an
// envelope of the wrong kind or a bad payload stops only its own event.
public sealed partial class RoomSocketLogic
{
    public void Do_ConnectResp(object[] args)
    {
        Log.Info("收到 连入 回调");
        Events.Brocast(ROOM_CONNECT_RESP, ((RoomResponse)args[0]).isOk);
    }

    public void Do_MatchEnterResp(object[] args) => Loom.DispatchToMainThread(() => Events.Brocast(ROOM_MATCH_ENTER_RESP));

    public void Start_Game(object[] args) => Loom.DispatchToMainThread(() => Events.Brocast(ROOM_MATCHROOM_START_PUSH));

    public void Do_MatchEnterPush(object[] args) => RelayPush(args, ROOM_MATCH_ENTER_PUSH, PbHelper.Parse<PlayerRoomDTO>);

    public void Do_MatchLeavePush(object[] args) => RelayPush(args, ROOM_MATCH_LEAVE_PUSH, UniversalUtil.ByteArrayToString);

    public void Get_RoomInfoPush(object[] args) => RelayPush(args, ROOM_MATCHROOM_INFO_PUSH, PbHelper.Parse<MatchRoomDTO>);

    public void Do_ReadyPush(object[] args) => RelayPush(args, ROOM_MATCHROOM_READY_PUSH, Number<long>);

    public void Do_CancelReadyPush(object[] args) => RelayPush(args, ROOM_MATCHROOM_CANCELREADY_PUSH, Number<long>);

    public void Do_GameProcessPush(object[] args) => RelayPush(args, ROOM_GAME_PROCESS_PUSH, data => data);

    public void Do_PlayerOperatePush(object[] args) => RelayPush(args, ROOM_GAME_PLAYEROPERATE_PUSH, data => data);

    public void Do_ErrCodePush(object[] args) => RelayPush(args, ROOM_GAME_ERR_CODE_PUSH, data => (ErrorCode)Number<int>(data));

    public void Do_SyncDataResp(object[] args) =>
        RelayResponse(args, ROOM_GAME_DATASYNC_RESP, PbHelper.Parse<SyncRoomDTO_50000100>);

    public void Do_PlayerOperateResp(object[] args)
    {
        Log.Info("玩家操作 响应");
        RelayResponse(args, ROOM_GAME_PLAYEROPERATE_RESP, data => data);
    }

    public void Do_RoomAllPushPush(object[] args)
    {
        Log.Info("自定义消息 推送");
        RelayPush(args, ROOM_GAME_ROOMALLPUSH_PUSH, PbHelper.Parse<PlayerCustomDTO>);
    }

    private static void RelayPush<T>(object[] args, string roomEvent, Func<byte[]?, T> decode) =>
        Loom.DispatchToMainThread(() => Events.Brocast(roomEvent, [decode(((RoomPush)args[0]).data)]));

    private static void RelayResponse<T>(object[] args, string roomEvent, Func<byte[]?, T> decode) =>
        Loom.DispatchToMainThread(() => Events.Brocast(roomEvent, [decode(((RoomResponse)args[0]).data)]));

    private static T Number<T>(byte[]? data)
        where T : IParsable<T> => T.Parse(UniversalUtil.ByteArrayToString(data), CultureInfo.InvariantCulture);
}
