/*
 * Logs the user in over the lobby link: the connect request event becomes a login command, and the
 * login response becomes an event that carries its success flag.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Transport;
using CardHall.Engine.Services;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.Client.Net.Lobby;

/// <summary>The lobby's one exchange: the user's login.</summary>
public sealed class CenterSocketLogic : SocketLogic
{
    protected override (string Key, Action<object[]> Handler)[] Handlers =>
    [
        (SSEventsID.CENTER_CONNECT_REQ, Do_ConnectReq),
        (nameof(HandlerCmd.CMD_USER_LOGIN_RESP), Do_ConnectResp),
    ];

    public void DoSend_ClientReq(HandlerCmd cmd, byte[] datas)
    {
        // Packed in two layers: the request holds the command and its data, and forms the body of
        // a user data command. With no socket instance, nothing is sent.
        var body = PbHelper.Pack(new BaseHandlerRequest { cmd = cmd, data = datas });
        CenterClientSocket._init?._client.SendMessage(CommandBuilder.BuildCmd(CommandID.Header_UserData, body));
    }

    public void Do_ConnectReq(object[] args)
    {
        Log.Info("进行连入请求发送~~");
        DoSend_ClientReq(HandlerCmd.CMD_USER_LOGIN_REQ, TextPayload(args[0]));
    }

    public void Do_ConnectResp(object[] args)
    {
        Log.Info("收到 连入 回调");
        Loom.DispatchToMainThread(() => Events.Brocast(SSEventsID.CENTER_CONNECT_RESP, ((BaseHandlerResponse)args[0]).isOk));
    }
}
