/*
 * Keeps the seats in step with the room. The room's list and a snapshot both go through Seat,
 * which fills the seat objects and replaces the player array, while arrivals and departures deal
 * with one player at a time. A snapshot begins its step, then seats its players, and only then
 * restores the pot, the cards and the turn, because these count players or look them up by id.
 * FindSeats must have run before any event is handled.
 */
using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Engine.Services;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// Who sits where: the room's list, arrivals, departures, and the snapshot of a running table.
public sealed partial class TeenPattiUIManager
{
    private List<SitObject> _sitList = [];

    /// <summary>
    /// Text that is not a number gives null, so that departure is ignored.
    /// </summary>
    private static PlayerInfo? PlayerNamedBy(object idText) =>
        long.TryParse((string)idText, CultureInfo.InvariantCulture, out var id) ? PlayerUtil.FindPlayerByID(id) : null;

    private void FindSeats()
    {
        // The scene numbers its seats from 1 and the list from 0, so slot 2 is Sit_3.
        var seats = Enumerable.Range(1, GameDataControl.SeatCount).Select(number => _gameUIRoot.Child($"Sit_Panel/Sit_{number}"));
        _sitList = [.. seats.Select(seat => seat.Add<SitObject>())];
        _sitList.ForEach(seat => seat.Vacate());
    }

    private void Do_RoomPlayerNotify(object[] args) => Seat((PlayerInfo?[])args[0]);

    private void Do_RoomBaseCoinNotify(object[] args)
    {
        Data._minBet = Amount.ToTenths((double)args[0]);
        GameDataControl.SetBaseCoin(Data._minBet);
    }

    private void Do_PlayerEnterNotify(object[] args)
    {
        if (PlayerInfo.From((PlayerRoomDTO)args[0]) is not { HasLawfulSeat: true } player)
        {
            Log.Warning("A newcomer could not be given a place.");
        }
        else if (player.IsOwn)
        {
            // The own seat comes with the room's list alone. Taken over by this model, it would neither show the own cards
            // nor follow the own coins.
            Log.Info("The own arrival was announced, and the own seat stays as it is.");
        }
        else if (PlayerUtil.InsertPlayer(player) is >= 0 and var slot)
        {
            // A negative slot from InsertPlayer never gets here, so such a newcomer is not shown.
            player.SitDown(_sitList[slot], isPlayerSelf: false);
            player.PlayerEnter();
        }
    }

    private void Do_PlayerLeftNotify(object[] args)
    {
        if (PlayerNamedBy(args[0]) is not { } player)
            return;
        player.SitUp();
        PlayerUtil.RemovePlayer(player, Data._playerInfoArray);
        // The next PassTurn would otherwise call UnCommand on a player who has left.
        if (Data._lastCommandPlayer == player)
            Data._lastCommandPlayer = null;
        // What the own turn was offered dates from when more players were in; with two left it
        // becomes a show.
        if (PlayerUtil.AreTwoLeft && Data._lastCommandPlayer is { IsOwn: true })
            CanShowCheck(MayShow);
    }

    private void Seat(PlayerInfo?[] players)
    {
        // Entry and seat are paired by position, and Zip ends with the shorter of the two.
        foreach (var (player, seat) in players.Zip(_sitList))
        {
            if (player is null)
                seat.Vacate();
            else
                player.SitDown(seat, PlayerUtil.IsOwn(player._playerID));
        }

        Data._playerInfoArray = players;
        // A list without the own player keeps the earlier _clientPlayer.
        Data._clientPlayer = Data.Players.FirstOrDefault(player => player._isPlayerSelf) ?? Data._clientPlayer;
    }

    private void Do_SyncDataResponse(object[] args)
    {
        var snapshot = (SyncRoomDTO_50000100)args[0];
        var step = (HandStep)snapshot.currentGameProcessId;
        ShowPot(snapshot.nowRoomTotalChips);
        // The known steps run from 0 (Standby) to 8 (End). With any other number only the pot is
        // updated.
        if (!Enum.IsDefined(step))
            return;

        // Without the flag, a snapshot of Turn would not raise HandSteps, and delayed actions from
        // before it could still land on the restored table.
        BeginStep(step, isSnapshot: true);
        Seat(PlayerInfo.FromList(snapshot.playerDTOList));
        // True for Start to SideShow and for End. It has to follow Seat, which brings in the
        // players of this snapshot.
        if (step is >= HandStep.Start and not HandStep.Compare)
            PlayerUtil.FindPlayerByID(snapshot.bankerId)?.Banker();
        Restore(step, snapshot);
    }

    private void Restore(HandStep step, SyncRoomDTO_50000100 snapshot)
    {
        switch (step)
        {
            case HandStep.Countdown:
                StartCountDown(snapshot.processLeftCountdown);
                break;
            case HandStep.Boot:
                // Only the boot is in at this step, so three players give three stakes of the
                // lower limit.
                RestorePot(Enumerable.Repeat(GameDataControl._roomLowerLimit, PlayerUtil.GetPlayerCount()));
                break;
            case HandStep.Deal or HandStep.Turn or HandStep.SideShow:
                RestorePot([snapshot.nowRoomTotalChips]);
                Deal();
                if (step != HandStep.Deal && snapshot.currentOperate is { } turn)
                {
                    // During a side show the ring belongs to the player named by the request, not
                    // to CurrentPlayerID.
                    var onTurn = step == HandStep.Turn ? turn.CurrentPlayerID : turn.ShowCheckReqPlayerId;
                    PassTurn(onTurn, turn.LeftCountdown / 1000);
                }

                break;
            case HandStep.End:
                _wait.SetActive(true);
                break;
        }
    }

    /// <summary>Stakes may have flown in since the player entered; the snapshot counts them too.</summary>
    private void RestorePot(IEnumerable<double> amounts)
    {
        _chipManager.Clear();
        foreach (var amount in amounts)
            _chipManager.SyncChip(amount);
    }
}
