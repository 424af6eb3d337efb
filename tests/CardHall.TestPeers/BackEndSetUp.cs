using CardHall.LocalServer;

namespace CardHall.TestPeers;

/// <summary>Short cuts past the web server, for the players that a test needs only as opponents.</summary>
public static class BackEndSetUp
{
    extension(LocalBackEnd backEnd)
    {
        public int LobbyPort => backEnd.Ports.Lobby;

        public int PortOf(int roomId) => backEnd.Ports.Rooms[roomId];

        /// <summary>The coins in a player's purse, without what is staked or banked.</summary>
        public long CoinsOf(long playerId) => backEnd.Ledger.CoinsOf(playerId);

        public void SetCoins(long playerId, long coins) => backEnd.Players.TryAdd(playerId, coins - backEnd.CoinsOf(playerId));

        /// <returns>The id of a new account with a new player's coins.</returns>
        public long CreatePlayer(string name) =>
            backEnd.Players.Create(name)?.Id ?? throw new InvalidOperationException($"The name {name} is taken.");

        /// <summary>Creates an account and puts it in the lowest free seat of a room.</summary>
        public async Task<TablePeer> SeatPlayerAsync(string name, int roomId)
        {
            var peer = new TablePeer(backEnd.PortOf(roomId), backEnd.CreatePlayer(name));
            await peer.SitDownAsync().ConfigureAwait(false);
            return peer;
        }
    }
}
