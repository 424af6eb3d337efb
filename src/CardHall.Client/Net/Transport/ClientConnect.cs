using TServerBase.Core;
using TServerBase.Protobuf;

namespace SSClient;

/// <summary>A link that speaks the lobby's protocol: every frame but a heartbeat holds a lobby response.</summary>
public class ClientConnect(string host, int port) : ClientConnectBase(host, port)
{
    protected override void Client_NewPackageReceived(object? sender, TClientBinaryPackageInfo package)
    {
        if (DropHeartbeat(package))
            return;
        var response = PbHelper.Parse<BaseHandlerResponse>(package.BodyBytes);
        FireEnvelope(response.cmd, response);
    }
}
