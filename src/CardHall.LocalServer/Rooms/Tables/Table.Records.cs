/*
 * Turns the state of the table into wire records: the seat list, the snapshot, and the details of
 * a turn or a stake. SeatList and Snapshot both describe seats through Describe and take the pot
 * from ShownPot, so coins, bets and pot agree while the boots are hidden. Nothing here changes the
 * table, but the records mix the hand, the step, the timer and the ledger, so these must not move
 * while one is built.
 */
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace CardHall.LocalServer.Rooms.Tables;

// The table as the wire describes it. None of these records carries a card.
internal sealed partial class Table
{
    /// <summary>
    /// Values of playerIsGameing. A seat that is neither watching nor dealt in, as during the
    /// countdown, sends 0.
    /// </summary>
    private const int Playing = 1;
    private const int Watching = 2;

    /// <summary>Boots are collected at the start but shown a step later, when the client deducts them by itself.</summary>
    private bool AreBootsHidden => _step == TableStep.Start;

    private long ShownPot => AreBootsHidden ? 0 : _hand?.Pot ?? 0;

    private byte[] SeatList()
    {
        var record = new MatchRoomDTO { id = _room.Id, baseCoin = _room.Boot, nowRoomTotalChips = ShownPot };
        record.playerDTOList.AddRange(_seats.Select(Describe));
        return Wire.Push(RoomCmd.CMD_MATCHROOM_INFO_PUSH, PbHelper.Pack(record));
    }

    private SyncRoomDTO_50000100 Snapshot()
    {
        // Only a hand that awaits somebody has a turn to describe. Otherwise the countdown comes
        // from the step timer and an empty operation is sent in place of null.
        var turn = _hand is { Awaited: not null } hand ? DescribeTurn(hand, TurnTimeLeft(hand)) : null;
        var record = new SyncRoomDTO_50000100
        {
            currentGameProcessId = (int)_step,
            nowRoomTotalChips = ShownPot,
            bankerId = _hand?.Banker.PlayerId ?? 0,
            processLeftCountdown = turn?.LeftCountdown ?? _timer.MillisecondsLeft,
            currentOperate = turn ?? new CurrentPlayerOperateDTO(),
        };
        record.playerDTOList.AddRange(_seats.Select(Describe));
        return record;
    }

    private PlayerRoomDTO Describe(Seat seat)
    {
        var paid = seat.Contestant?.TotalPaid ?? 0;
        // The ledger has already taken the boot at the start, so it is added back to the coins and
        // left out of the bet. With a boot of 100 and 900 coins left, the client reads 1000 and 0
        // in that step, then 900 and 100 in the next.
        var hidden = AreBootsHidden ? paid : 0;
        return new PlayerRoomDTO
        {
            tableIndex = seat.Number,
            playerInfo = new PlayerDTO
            {
                id = seat.Player.Id,
                nickName = seat.Player.NickName,
                iconIndex = seat.Player.Icon,
                coin = _ledger.CoinsOf(seat.Player.Id) + hidden,
                score = seat.Player.Score,
                isRobot = seat.IsComputer ? 1 : 0,
            },
            playerRoomState = new PlayerRoomState
            {
                playerState = StateOf(seat),
                nowRoundBetCoinsTotal = paid - hidden,
                playerIsGameing = seat.IsWatching ? Watching : seat.Contestant is null ? 0 : Playing,
            },
        };
    }

    /// <summary>"Packed" is the one way to tell a newcomer that a player is out, so it stands for a lost side show too.</summary>
    private static Cmd_TeenPatti_50000100 StateOf(Seat seat) => seat.Contestant switch
    {
        null => GAME_TEENPATTI_GAMEPROCESS_STANDBY,
        { IsIn: false } => GAME_TEENPATTI_PLAYEROPERATE_PACKED,
        _ => seat.LastOperation ?? GAME_TEENPATTI_PLAYEROPERATE_BOOT,
    };

    /// <summary>
    /// Needs a hand that awaits somebody. Both countdowns carry the time passed in, so a snapshot
    /// in mid-turn does not tell how long the whole turn was.
    /// </summary>
    private static CurrentPlayerOperateDTO DescribeTurn(Hand hand, int millisecondsLeft)
    {
        var record = new CurrentPlayerOperateDTO
        {
            CurrentPlayerID = hand.Awaited!.PlayerId,
            Countdown = millisecondsLeft,
            LeftCountdown = millisecondsLeft,
            CurrentGameRound = hand.Current.Turns,
            CurrentMinChipChaal = hand.SeenStake,
        };
        // While a side show is asked, the awaited player is the one who must answer, and the
        // current player is still the one who asked.
        if (hand.IsSideShowAsked)
            record.ShowCheckReqPlayerId = hand.Current.PlayerId;
        else
            record.CurrentCanShowCheck = (int)hand.ShowRightOf(hand.Current);
        return record;
    }

    /// <summary>
    /// Call it once the stake is paid: the pot and the amounts come from the hand, but the
    /// remaining coins come from the ledger.
    /// </summary>
    private ChipsInfo DescribeStake(Hand hand, Contestant player) => new()
    {
        nowRoomTotalChips = hand.Pot,
        nowPlayerChips = player.LastPaid,
        nowPlayerTotalChips = player.TotalPaid,
        nowPlayerRemainChips = _ledger.CoinsOf(player.PlayerId),
    };
}
