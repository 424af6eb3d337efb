/*
 * Seats players at a table and takes them away again, keeping the hand and the other clients in
 * step. Enter and Leave work under the table's lock through Run. Enter answers first, then Welcome
 * clears any older seat of the same player and calls SitDown. StandUp serves leavers and replaced
 * seats alike, and packs the player if the hand is still undecided.
 */
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Rooms.Links;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.LocalServer.Rooms.Tables;

// Sitting down and getting up.
internal sealed partial class Table
{
    public bool Admits(PlayerProfile player)
    {
        // Enter comes here with the lock already held; Lock lets the same thread in again.
        lock (_gate)
        {
            // A player already seated passes even at a full table, because Welcome frees the older
            // seat first.
            var hasSeat = _seats.FreeCount > 0 || _seats.Find(player.Id) is not null;
            return hasSeat && !_room.IsClosed && player.Coins >= _room.EntryLimit;
        }
    }

    public void Enter(ILink link, PlayerProfile player) => Run(() =>
    {
        if (_seats.Find(link) is not null)
        {
            link.Send(Wire.Error(ErrorCode.ERROR_CODE_INVALID_OPERATION));
            return;
        }

        var isAdmitted = Admits(player);
        link.Send(Wire.Response(CMD_MATCH_ENTER_RESP, [], isAdmitted));
        if (isAdmitted)
            Welcome(link, player);
        else
            link.Close(); // The client does not read the answer, but it does report a lost link.
    });

    public void Leave(ILink link) => Run(() =>
    {
        if (_seats.Find(link) is { } seat)
            StandUp(seat);
    });

    private void Welcome(ILink link, PlayerProfile player)
    {
        if (_seats.Find(player.Id) is { } older)
        {
            // The seat goes before its link is closed, so a Leave for that link finds no seat and
            // does nothing.
            StandUp(older);
            older.Link?.Close();
        }

        var seat = SitDown(player, link);
        seat.Send(SeatList());
        if (_step == TableStep.Countdown)
            seat.Send(CountdownNotice(_timer.MillisecondsLeft));
        else if (_isResting)
            WaitForPlayers();
    }

    private Seat SitDown(PlayerProfile player, ILink? link)
    {
        var seat = _seats.Add(player, link);
        seat.IsWatching = _hand is not null;
        _seats.Broadcast(Wire.Push(CMD_MATCH_ENTER_PUSH, PbHelper.Pack(Describe(seat))), except: seat);
        return seat;
    }

    private void StandUp(Seat seat)
    {
        // With the seat gone first, the leaver gets neither the pack nor the leave push.
        _seats.Remove(seat);
        var changesTheHand = TryPackLeaver(seat);
        _seats.Broadcast(Wire.Push(CMD_MATCH_LEAVE_PUSH, Wire.Text(seat.Player.Id)));
        if (seat.IsComputer)
            _ledger.DismissComputer(seat.Player.Id);

        if (changesTheHand)
            GoOnWithoutLeaver();
        else if (_isResting)
            WaitForPlayers(); // The computer players may have to go too, or a seat has come free for one.
    }
}
