using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>One player's stay at a table.</summary>
internal sealed class Seat(int number, PlayerProfile player, ILink? link)
{
    public int Number { get; } = number;

    /// <summary>As on sitting down; only the ledger knows the coins.</summary>
    public PlayerProfile Player { get; } = player;

    public ILink? Link { get; } = link;

    public bool IsComputer => Link is null;

    /// <summary>Sat down after the start or cannot pay the boot. Clients deal in every seat that is not announced so.</summary>
    public bool IsWatching { get; set; }

    /// <summary>Its part in the current hand, if it was dealt in.</summary>
    public Contestant? Contestant { get; set; }

    public Cmd_TeenPatti_50000100? LastOperation { get; set; }

    public void Send(byte[] frame) => Link?.Send(frame);
}
