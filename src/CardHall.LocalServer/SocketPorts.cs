namespace CardHall.LocalServer;

/// <summary>Where the socket servers listen, for the base data and the room lists to tell.</summary>
/// <param name="Rooms">The port by room id. A room without one is listed as closed.</param>
internal sealed record SocketPorts(int Lobby, IReadOnlyDictionary<int, int> Rooms);
