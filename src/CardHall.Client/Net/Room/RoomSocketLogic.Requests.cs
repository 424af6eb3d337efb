using System.Globalization;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.Client.Net.Room;

// These run on the sender's thread.
public sealed partial class RoomSocketLogic
{
    private static byte[] OwnId => TextPayload(long.Parse(PlayerData.SignedIn.id, CultureInfo.InvariantCulture));

    public void DoSend_RoomReq(RoomCmd roomCmd, byte[] datas)
    {
        var body = PbHelper.Pack(new RoomRequest { cmd = roomCmd, data = datas });
        RoomClientSocket._init?._client.SendMessage(CommandBuilder.BuildCmd(CommandID.Header_Game, body));
    }

    public void Do_ConnectReq(object[] args) => Send("进行连入请求发送~~", CMD_USER_CONNECT_REQ, TextPayload(args[0]));

    public void Do_MatchEnterReq(object[] args) => Send("发送 加入 匹配 请求", CMD_MATCH_ENTER_REQ, TextPayload(args[0]));

    public void Do_MatchLeaveReq(object[] args) => Send("发送 离开 匹配 请求", CMD_MATCH_LEAVE_REQ, TextPayload(args[0]));

    public void Do_ReadyReq(object[] args) => Send("准备 请求", CMD_MATCH_READY_REQ, OwnId);

    public void Do_CancelReadyReq(object[] args) => Send("取消准备 请求", CMD_MATCH_CANCELREADY_REQ, OwnId);

    public void Do_SyncDataReq(object[] args) =>
        Send("发送 数据同步 请求", CMD_SYNC_GAME_ROOM_DATA_REQ, TextPayload(args[0]));

    public void Do_PlayerOperateReq(object[] args) => Send("玩家操作 请求", CMD_GAME_PLAYEROPERATE_REQ, (byte[])args[0]);

    public void Do_RoomAllPushReq(object[] args) => Send("自定义消息 请求", CMD_GAME_ROOMALLPUSH_REQ, (byte[])args[0]);

    private void Send(string logLine, RoomCmd cmd, byte[] data)
    {
        Log.Info(logLine);
        DoSend_RoomReq(cmd, data);
    }
}
