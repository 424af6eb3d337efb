/*
 * Binds the lobby's connection type to the logic that handles its messages, for the shared socket
 * base.
 */
using CardHall.Client.Net.Transport;

namespace CardHall.Client.Net.Lobby;

public sealed class CenterClientSocket : ClientSocket<CenterClientSocket, CenterClientConnect>
{
    protected override CenterClientConnect CreateConnection(string host, int port) => new(host, port);

    protected override SocketLogic CreateLogic() => new CenterSocketLogic();
}
