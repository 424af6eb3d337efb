/*
 * Holds the five places of a table, indexed by seat number, with null for a free one. Enumeration
 * skips the free places, and the searches and the broadcast are built on it. There is no lock in
 * here, so callers must keep changes and reads apart.
 */
using System.Collections;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rules;

namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>The taken seats of a table, by rising number.</summary>
internal sealed class Seats : IEnumerable<Seat>
{
    private readonly Seat?[] _places = new Seat?[5];

    public int FreeCount => _places.Count(seat => seat is null);

    public bool HasPerson => this.Any(seat => !seat.IsComputer);

    /// <summary>
    /// A computer's seat has a null link and so matches no client's.
    /// </summary>
    public Seat? Find(ILink link) => this.FirstOrDefault(seat => seat.Link == link);

    public Seat? Find(long playerId) => this.FirstOrDefault(seat => seat.Player.Id == playerId);

    /// <summary>Null once the player has left, even if they have sat down again.</summary>
    public Seat? Find(Contestant? contestant) => this.FirstOrDefault(seat => seat.Contestant is { } own && own == contestant);

    /// <summary>Takes the lowest free seat.</summary>
    public Seat Add(PlayerProfile player, ILink? link)
    {
        // On a full table this is -1 and the next line throws, so check FreeCount first.
        var number = Array.IndexOf(_places, null);
        return _places[number] = new Seat(number, player, link);
    }

    public void Remove(Seat seat) => _places[seat.Number] = null;

    public void Broadcast(byte[] frame, Seat? except = null)
    {
        foreach (var seat in this.Where(seat => seat != except))
            seat.Send(frame);
    }

    public IEnumerator<Seat> GetEnumerator() => _places.OfType<Seat>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
