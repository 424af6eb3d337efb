using CardHall.Client.Net.Transport;
using SSClient;

namespace CardHall.Client.Net.Room;

public sealed class RoomClientSocket : ClientSocket<RoomClientSocket, RoomClientConnect>
{
    protected override RoomClientConnect CreateConnection(string host, int port) => new(host, port);

    protected override SocketLogic CreateLogic() => new RoomSocketLogic();
}
