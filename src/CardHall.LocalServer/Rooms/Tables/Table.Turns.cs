/*
 * Drives the betting by joining the rules in Hand to the timer, the ledger and the clients. A turn
 * goes from BeginTurn to Await, which sets a time-out or lets a computer player think. Requests,
 * time-outs and computer players all end in Play, which applies the move, announces it, pays a
 * winner and then calls Await for a side show or Pause for the rest. Pause leads to the next
 * BeginTurn or to the end. The methods share _step, _hand and _timer, so they must run under the
 * table's lock.
 */
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Rooms.Tables;

// The betting: turns, side shows, time-outs, and telling the table of each move.
internal sealed partial class Table
{
    /// <summary>
    /// Request earns the mover a response instead of a push, and TimeOut marks the operation as
    /// timed out.
    /// </summary>
    private enum Cause
    {
        Request,
        TimeOut,
        Table,
    }

    public void Operate(ILink link, PlayerOperateDTO request) => RunSeated(link, seat =>
    {
        // The step test also lets End through, but by then the hand has a winner and refuses every
        // move.
        var verdict = _step >= TableStep.Dealt && _hand is { } hand && seat.Contestant is { } player
            && Operations.ToMove(request, hand, player) is { } move
            ? Play(hand, player, move, Cause.Request)
            : Verdict.NotAllowed;
        if (verdict != Verdict.Done)
            Refuse(seat, verdict);
    });

    private void Refuse(Seat seat, Verdict verdict)
    {
        var tooFewCoins = verdict == Verdict.TooFewCoins;
        seat.Send(Wire.Error(tooFewCoins ? ErrorCode.ERROR_CODE_COIN_NOT_ENOUGH : ErrorCode.ERROR_CODE_INVALID_OPERATION));

        // The client locked its controls when it sent the move, and only a turn notice brings them back.
        if (_hand is { Awaited: { } awaited } hand && awaited == seat.Contestant)
            seat.Send(TurnNotice(hand, TurnTimeLeft(hand)));
    }

    private static byte[] TurnNotice(Hand hand, int millisecondsLeft) => Wire.Process(
        hand.IsSideShowAsked ? GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK : GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK,
        PbHelper.Pack(DescribeTurn(hand, millisecondsLeft)));

    /// <summary>Lets the client show what happened; then comes the next turn or the end.</summary>
    private void Pause(Hand hand, TimeSpan pause)
    {
        _step = TableStep.Dealt;
        _timer.AfterPause(pause, () =>
        {
            // The winner is looked up when the pause ends, since a player leaving meanwhile can
            // decide the hand.
            if (hand.Winner is { } winner)
                End(hand, winner);
            else
                BeginTurn(hand);
        });
    }

    private void BeginTurn(Hand hand)
    {
        hand.BeginTurn();
        // BeginTurn has just counted this turn, so with MaxBlinds at 4 the fifth unseen turn shows
        // the cards. Seeing schedules nothing in Play, so Await must still follow.
        if (hand.MustSee)
            Play(hand, hand.Current, Move.See, Cause.Table);
        Await(hand, hand.Current);
    }

    private void Await(Hand hand, Contestant player)
    {
        _step = hand.IsSideShowAsked ? TableStep.SideShow : TableStep.Turn;
        if (IsComputer(player))
            Think(hand, player);
        else
            _timer.After(TimeAllowed(hand), () => Play(hand, player, MoveByDefault(hand, player), Cause.TimeOut));

        _seats.Broadcast(TurnNotice(hand, (int)TimeAllowed(hand).TotalMilliseconds));
    }

    private void Think(Hand hand, Contestant player) => _timer.AfterPause(_computers.ThinkingTime(), () =>
    {
        // Seeing keeps the turn, so the player thinks again. A refused move, such as a raise
        // without the coins, gives way to the default, or the turn would stall.
        var move = _computers.ChooseMove(hand, player);
        if (Play(hand, player, move, Cause.Table) != Verdict.Done)
            Play(hand, player, MoveByDefault(hand, player), Cause.Table);
        else if (move == Move.See)
            Think(hand, player);
    });

    private bool IsComputer(Contestant? player) => _seats.Find(player) is { IsComputer: true };

    private static TimeSpan TimeAllowed(Hand hand) => hand.IsSideShowAsked ? Pauses.Answer : Pauses.Turn;

    /// <summary>A computer player's thinking time is its secret.</summary>
    private int TurnTimeLeft(Hand hand) =>
        IsComputer(hand.Awaited) ? (int)TimeAllowed(hand).TotalMilliseconds : _timer.MillisecondsLeft;

    /// <summary>
    /// Hand allows two refusals: with Refusals at 0 or 1 the default is to refuse, at 2 only
    /// accepting is left.
    /// </summary>
    private static Move MoveByDefault(Hand hand, Contestant player) =>
        !hand.IsSideShowAsked ? Move.Pack : Hand.MayRefuse(player) ? Move.RefuseSideShow : Move.AcceptSideShow;

    private Verdict Play(Hand hand, Contestant player, Move move, Cause cause)
    {
        var verdict = hand.Play(player, move);
        if (verdict != Verdict.Done)
            return verdict;

        Announce(hand, player, move, cause);
        PayWinner(hand);
        // Seeing does not end a turn, so the running timer is left alone and the player gains no
        // time.
        if (move == Move.See)
            return verdict;

        // After a move other than See, somebody is awaited only if a side show was just asked for:
        // with three or more in, Show makes the previous player Awaited.
        if (hand.Awaited is { } asked)
            Await(hand, asked);
        else
            Pause(hand, move == Move.AcceptSideShow ? Pauses.Compare : Pauses.AfterMove);
        return verdict;
    }

    /// <summary>The pot is paid the moment it is won, so the winner may leave before the end is shown.</summary>
    private void PayWinner(Hand hand)
    {
        if (hand.Winner is { } winner)
            _ledger.Settle(_handId, winner.PlayerId);
    }

    private bool TryPackLeaver(Seat seat)
    {
        if (_hand is not { Winner: null } hand || seat.Contestant is not { IsIn: true } player)
            return false;

        // Drop works out of turn, where Play would refuse a pack.
        hand.Drop(player);
        PayWinner(hand);
        Announce(hand, player, Move.Pack, Cause.Table);
        return true;
    }

    /// <summary>A running pause leads on by itself, and a turn that does not concern the leaver goes on.</summary>
    private void GoOnWithoutLeaver()
    {
        // Drop clears Awaited if the leaver was on turn, was part of the side show or left one
        // player in. Otherwise the timer still belongs to someone else's turn.
        if (_step is TableStep.Turn or TableStep.SideShow && _hand is { Awaited: null } hand)
            Pause(hand, Pauses.AfterMove);
    }

    /// <summary>The client treats a response and a push alike, so each seat gets just one of the two.</summary>
    private void Announce(Hand hand, Contestant player, Move move, Cause cause)
    {
        var operation = Operations.FromMove(move, player, timedOut: cause == Cause.TimeOut);
        // A leaver's seat is already removed, hence the null check.
        _seats.Find(player)?.LastOperation = operation;
        var chips = move is Move.Call or Move.Raise or Move.Show ? PbHelper.Pack(DescribeStake(hand, player)) : [];
        foreach (var seat in _seats.Where(seat => !seat.IsComputer))
        {
            var isOwn = seat.Contestant == player;
            // Only the player who looks gets the cards; the others get empty data for See. A side
            // show is packed anew for each viewer.
            var data = move switch
            {
                Move.See when isOwn => PbHelper.Pack(_cards.Seen(hand, player)),
                Move.AcceptSideShow => PbHelper.Pack(_cards.SideShow(player, hand.Current, viewer: seat.Contestant)),
                _ => chips,
            };
            var record = PbHelper.Pack(new PlayerOperateDTO { playerID = player.PlayerId, _cmdType = operation, data = data });
            seat.Send(isOwn && cause == Cause.Request
                ? Wire.Response(RoomCmd.CMD_GAME_PLAYEROPERATE_RESP, record)
                : Wire.Push(RoomCmd.CMD_GAME_PLAYEROPERATE_PUSH, record));
        }
    }
}
