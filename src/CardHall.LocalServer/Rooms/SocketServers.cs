using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rooms.Tables;

namespace CardHall.LocalServer.Rooms;

/// <summary>The lobby and every room, listening. No message names a room, so each room has a port of its own.</summary>
internal sealed class SocketServers : IAsyncDisposable
{
    private readonly FrameListener _lobby;
    private readonly Dictionary<int, (Table Table, FrameListener Listener)> _rooms = [];

    public SocketServers(IEnumerable<RoomDefinition> rooms, Players players, TableLedger ledger, LocalBackEndOptions options)
    {
        _lobby = new FrameListener(new Lobby(players).OpenSession, options);
        foreach (var room in rooms)
        {
            var table = new Table(room, ledger, options);
            _rooms[room.Id] = (table, new FrameListener(link => new RoomSession(link, table, players), options));
        }
    }

    public int LobbyPort => _lobby.Port;

    public Dictionary<int, int> RoomPorts => _rooms.ToDictionary(room => room.Key, room => room.Value.Listener.Port);

    public async ValueTask DisposeAsync()
    {
        foreach (var (table, listener) in _rooms.Values)
        {
            // The table first: a hand cut short by the shutdown is called off, not lost by whoever is dropped first.
            table.Dispose();
            await listener.DisposeAsync().ConfigureAwait(false);
        }

        await _lobby.DisposeAsync().ConfigureAwait(false);
    }
}
