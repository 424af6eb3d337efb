using CardHall.Client.Framework;
using CardHall.Client.Net.Lobby;
using SSCommonLib;
using TServerBase.Core;
using TServerBase.Protobuf;

namespace SSClient;

/// <summary>The room link. It reports "1" on the socket thread when it opens, and "0" on the main thread when it ends.</summary>
public sealed class RoomClientConnect(string host, int port) : ClientConnectBase(host, port)
{
    protected override void OnClientConnected(object? sender, EventArgs args)
    {
        base.OnClientConnected(sender, args);
        Events.Brocast(SSEventsID.ROOM_LINK_STATE, "1");
    }

    protected override void Client_NewPackageReceived(object? sender, TClientBinaryPackageInfo package)
    {
        if (DropHeartbeat(package))
            return;

        if (package.Command == CommandID.Header_RoomPush)
        {
            // Escaped, since a binary body would otherwise put control characters on the terminal.
            Log_Info($"收到推送 -- {Uri.EscapeDataString(package.Body)} -- {package.BodyBytes.Length} bytes");
            var push = PbHelper.Parse<RoomPush>(package.BodyBytes);
            FireEnvelope(push.cmd, push);
        }
        else
        {
            var response = PbHelper.Parse<RoomResponse>(package.BodyBytes);
            FireEnvelope(response.cmd, response);
        }
    }

    protected override void OnClientClosed(object? sender, EventArgs args)
    {
        base.OnClientClosed(sender, args);
        Loom.DispatchToMainThread(ReportLoss);
    }

    // With the lobby down too, the player has logged out or is being told about that loss already.
    private static void ReportLoss()
    {
        if (CenterClientSocket._init is { _client._isConnected: true })
            Events.Brocast(SSEventsID.ROOM_LINK_STATE, "0");
    }
}
