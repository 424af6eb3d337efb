/*
 * Moves a table from one hand to the next. Standby clears the last hand, GatherPlayers fills the
 * seats, and after a countdown Start takes the boots and deals. ShowBoots and ShowDeal pace what
 * clients see before the betting, and End leads back to Standby. Each step sets the single timer
 * for its successor; with a person seated but too few able to play, none is set and the table
 * rests. The steps share the seats, the hand, the step and the ledger's hand id, so they must run
 * under the table's lock.
 */
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Rooms.Tables;

// The steps around the betting: standby, countdown, start, boot, deal, and the end.
internal sealed partial class Table
{
    private const int LeastPlayers = 2;

    /// <summary>No step is pending: only somebody's coming or going moves the table on.</summary>
    private bool _isResting = true;

    /// <summary>
    /// The seat number of the last banker; null before the first hand and again once no person is
    /// left.
    /// </summary>
    private int? _bankerSeat;

    private void Standby()
    {
        (_step, _hand) = (TableStep.Standby, null);
        _seats.Broadcast(Wire.Process(GAME_TEENPATTI_GAMEPROCESS_STANDBY, []));
        foreach (var seat in _seats)
        {
            (seat.Contestant, seat.LastOperation) = (null, null);
            // Worked out anew each time, so a newcomer who watched the last hand joins the next if
            // its coins reach the boot.
            seat.IsWatching = _ledger.CoinsOf(seat.Player.Id) < _room.Boot;
            if (seat.IsWatching)
                seat.Send(Wire.Error(ErrorCode.ERROR_CODE_COIN_NOT_ENOUGH));
        }

        // The client does not read the winner's coins from the settlement, so this list is where it learns them.
        _seats.Broadcast(SeatList());
        WaitForPlayers();
    }

    private void WaitForPlayers()
    {
        _isResting = false;
        _computers.ChooseLeavers().ForEach(StandUp);
        _timer.AfterPause(Pauses.Standby, GatherPlayers);
    }

    /// <summary>
    /// Hires one computer per call and comes back after a pause, so they arrive one by one: if two
    /// are wanted, this runs three times. Only when no more are wanted does it look at who is
    /// there.
    /// </summary>
    private void GatherPlayers()
    {
        if (_computers.IsOneWanted)
        {
            SitDown(_computers.Hire(), link: null);
            _timer.AfterPause(Pauses.BetweenArrivals, GatherPlayers);
        }
        else if (!_seats.HasPerson)
        {
            _bankerSeat = null;
            Clear();
        }
        else if (_seats.Count(seat => !seat.IsWatching) >= LeastPlayers)
        {
            _step = TableStep.Countdown;
            // The timer is set before the notice, which reads its length: at double speed the
            // three seconds are announced as 1500 milliseconds.
            _timer.AfterPause(Pauses.Countdown, Start);
            _seats.Broadcast(CountdownNotice(_timer.MillisecondsInAll));
        }
        else
        {
            _isResting = true;
        }
    }

    private static byte[] CountdownNotice(int milliseconds) =>
        Wire.Process(GAME_TEENPATTI_GAMEPROCESS_TRYSTART, Wire.Text(milliseconds));

    private void Start()
    {
        _handId = _ledger.OpenHand();
        // The filter itself takes the boot, so ToList must run it once; a lazy query would try to
        // charge the players again whenever it was read.
        var payers = _seats.Where(seat => !seat.IsWatching && _ledger.TryStake(_handId, seat.Player.Id, _room.Boot)).ToList();
        if (payers.Count < LeastPlayers || !_seats.HasPerson)
        {
            // The boots go back before Standby compares coins with the boot, or those who had paid
            // might be marked as watching.
            _ledger.Refund(_handId);
            Standby();
            return;
        }

        var hand = _hand = DealTo(payers);
        // Set before SitOut, whose seat list hides the collected boots only in this step.
        _step = TableStep.Start;
        SitOut([.. _seats.Where(seat => seat is { IsWatching: false, Contestant: null })]);
        _seats.Broadcast(Wire.Process(GAME_TEENPATTI_GAMEPROCESS_START, Wire.Text(hand.Banker.PlayerId)));
        _timer.AfterPause(Pauses.Start, () => ShowBoots(hand));
    }

    /// <summary>The bank moves on one player each hand. It starts at the highest seat, so that the lowest plays first.</summary>
    private Hand DealTo(List<Seat> players)
    {
        foreach (var (seat, holding) in players.Zip(_variant.Deal(_decks.NextDeck())))
            seat.Contestant = new Contestant(seat.Player.Id, holding);

        // With payers in seats 0, 2 and 4, the first banker is 4; the next hand finds none higher
        // and wraps round to 0, and the one after takes 2.
        var banker = _bankerSeat is { } last ? players.Find(seat => seat.Number > last) ?? players[0] : players[^1];
        _bankerSeat = banker.Number;
        // False sorts before true and equal keys keep their order, so the seats above the banker
        // come first and the banker last: with banker 2 among 0, 2 and 4, play goes 4, 0, 2.
        var inOrderOfPlay = players.OrderBy(seat => seat.Number <= banker.Number).Select(seat => seat.Contestant!);
        return new Hand(_room, inOrderOfPlay, (player, coins) => _ledger.TryStake(_handId, player.PlayerId, coins));
    }

    /// <summary>For those whose coins went elsewhere, to the bank for one, since the seat list was sent.</summary>
    private void SitOut(List<Seat> seats)
    {
        seats.ForEach(seat => seat.IsWatching = true);
        if (seats.Count > 0)
            _seats.Broadcast(SeatList());
    }

    private void ShowBoots(Hand hand)
    {
        _step = TableStep.Boot;
        var boots = new ChipsInfo { nowRoomTotalChips = hand.Pot, nowPlayerChips = _room.Boot, nowPlayerTotalChips = _room.Boot };
        _seats.Broadcast(Wire.Process(GAME_TEENPATTI_GAMEPROCESS_BOOT, PbHelper.Pack(boots)));
        _timer.AfterPause(Pauses.Boot, () => ShowDeal(hand));
    }

    private void ShowDeal(Hand hand)
    {
        _seats.Broadcast(Wire.Process(GAME_TEENPATTI_GAMEPROCESS_SENDCARD, []));
        Pause(hand, Pauses.Deal);
    }

    private void End(Hand hand, Contestant winner)
    {
        _step = TableStep.End;
        var settlement = _cards.Settlement(hand, winner, _ledger.CoinsOf(winner.PlayerId));
        _seats.Broadcast(Wire.Process(GAME_TEENPATTI_GAMEPROCESS_END, PbHelper.Pack(settlement)));
        _timer.AfterPause(hand.Shown.Count > 0 ? Pauses.EndWithShow : Pauses.End, () =>
        {
            // Must come before Standby, which clears the contestants by which the winner's seat is
            // found.
            TeaseWinner(winner);
            Standby();
        });
    }

    private void TeaseWinner(Contestant winner)
    {
        if (_seats.Find(winner) is not { } target)
            return;
        foreach (var (thrower, item) in _computers.ChooseProps(target))
            AnnounceProp(thrower, target, item);
    }
}
