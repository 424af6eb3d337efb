/*
 * Turns the room's messages into events for the table. The two match messages and the snapshot
 * arrive as objects and are only checked; process and operation messages arrive as bytes and are
 * parsed twice, first the envelope, then the payload that its type calls for. ReadProcess and
 * ReadOperation merely build a TableEvent, inside Decode, which turns an exception into null; Fire
 * broadcasts it afterwards. Listeners read arguments by position, so their order here must match
 * EventID.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using TServerBase.Protobuf;
using static TeenPattiBase_50000100.EventID;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

// The messages that must be decoded. Each is read whole before its event is fired, so one whose move is unreadable changes
// nothing. A hand that cannot be shown is only left out of its message: the move is the server's and stands.
public sealed partial class GameProcessManager
{
    private static TableVariant Variant => TeenPattiRootManager._init.Variant;

    public void Do_MatchRoomInfoPush(object[] args)
    {
        // The cast and the index stand inside the lambda, so an empty or wrongly typed argument
        // list is dropped like any other bad message.
        if (Decode(() => CheckedRoom((MatchRoomDTO)args[0])) is not { } room)
            return;
        // The brackets make the seat array one argument. An array of a reference type converts to
        // object[], so a bare one could be taken for the whole argument list.
        Events.Brocast(ROOMPLAYER_NOTIFY, [PlayerInfo.FromList(room.playerDTOList)]);
        Events.Brocast(ROOMBASECOIN_NOTIFY, room.baseCoin);
    }

    public void Do_MatchEnterPush(object[] args)
    {
        // The check only decides whether to go on; the event carries the arguments as they came.
        if (Decode(() => RoomValues.Checked((PlayerRoomDTO)args[0])) is not null)
            Events.Brocast(PLAYERENTER_NOTIFY, args);
    }

    /// <summary>An unreadable snapshot counts as none: the table cannot be shown without it.</summary>
    public void Do_SyncDataResp(object[] args)
    {
        if (Decode(() => RoomValues.Checked((SyncRoomDTO_50000100)args[0])) is null)
            return;
        // Set only once the snapshot has passed its check, and before the broadcast, so that
        // listeners already find it true.
        TeenPattiRootManager._syncReceived = true;
        MessageUI.Instance.CloseAll();
        Events.Brocast(SYNCDATA_RESPONSE, args);
    }

    public void Do_RoomProcessPush(object[] args)
    {
        if (Decode(() => PbHelper.Parse<ProcessDTO_50000100>((byte[])args[0])) is not { } process)
            return;
        Log.Info($"{process.processID}");
        // The payload is decoded apart from its envelope: if it is unreadable or the process
        // unknown, nothing fires, but the log lines around it still name the process.
        Decode(() => ReadProcess(process))?.Fire();
        Log.Info($"收到的当前流程是:{process.processID}");
    }

    public void Do_PlayerOperateResp(object[] args) => Do_PlayerOperatePush(args);

    public void Do_PlayerOperatePush(object[] args)
    {
        if (Decode(() => PbHelper.Parse<PlayerOperateDTO>((byte[])args[0])) is { } operation)
            Load_Operate(operation);
    }

    public void Load_Operate(PlayerOperateDTO playerOperateDTO)
    {
        Decode(() => ReadOperation(playerOperateDTO))?.Fire();
        Log.Info($"收到的当前操作是:{playerOperateDTO._cmdType}");
    }

    /// <summary>
    /// Null means either that reading threw, which is logged, or that the reader itself returned
    /// null, as for an unknown process id, which is not. Callers treat both as nothing to fire.
    /// </summary>
    private static T? Decode<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            // The serializer raises a different error for nearly every way in which bytes can be wrong.
            Log.Warning($"A message of the room was dropped: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The count is tested before the seats: six entries throw, while an empty list goes on to
    /// RoomValues. A seat without its state is refused here, although PlayerInfo.From would accept
    /// one.
    /// </summary>
    private static MatchRoomDTO CheckedRoom(MatchRoomDTO room) =>
        room.playerDTOList.Count <= GameDataControl.SeatCount
        && room.playerDTOList.TrueForAll(seat => seat is { playerInfo: not null, playerRoomState: not null })
            ? RoomValues.Checked(room)
            : throw new InvalidDataException("The list of players does not fit the table.");

    /// <summary>
    /// The "is var" guards match whatever they are given; they only name the parsed payload for
    /// their arm. A guard runs only after its id has matched, so no payload is parsed as another's
    /// type, and a parsing error passes out to Decode.
    /// </summary>
    private static TableEvent? ReadProcess(ProcessDTO_50000100 process) => process.processID switch
    {
        GAME_TEENPATTI_GAMEPROCESS_STANDBY => new(WAITSTART_NOTIFY),
        GAME_TEENPATTI_GAMEPROCESS_TRYSTART =>
            new(GAMETRYSTART_NOTIFY, RoomValues.Milliseconds(UniversalUtil.ByteArrayToString(process.data))),
        GAME_TEENPATTI_GAMEPROCESS_START =>
            new(GAMESTART_NOTIFY, RoomValues.PlayerId(UniversalUtil.ByteArrayToString(process.data))),
        GAME_TEENPATTI_GAMEPROCESS_BOOT when RoomValues.Checked(PbHelper.Parse<ChipsInfo>(process.data)) is var chips =>
            new(PLAYERBOOT_NOTIFY, chips.nowPlayerChips, chips.nowRoomTotalChips),
        GAME_TEENPATTI_GAMEPROCESS_SENDCARD => new(DEALCARD_NOTIFY),
        GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK
            when RoomValues.Checked(PbHelper.Parse<CurrentPlayerOperateDTO>(process.data)) is var turn =>
            new(PLAYERCOMMAND_NOTIFY, turn.CurrentPlayerID, turn.Countdown, turn.CurrentMinChipChaal, turn.CurrentCanShowCheck),
        GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK when PbHelper.Parse<CurrentPlayerOperateDTO>(process.data) is var request =>
            new(SHOWCHECK_NOTIFY, request.CurrentPlayerID, request.ShowCheckReqPlayerId, request.LeftCountdown),
        GAME_TEENPATTI_GAMEPROCESS_END when PbHelper.Parse<GameSettleDTO_50000100>(process.data) is var end => new(
            GAMEEND_NOTIFY, end.winnerID, end.WinnerRamainCoin, end.WinnerCardType, end.settlePlayerCardInfo.ConvertAll(Shown)),
        _ => null,
    };

    /// <summary>
    /// The guarded arm for seen cards must come before the plain one: the own player's event
    /// carries the hand, anyone else's only the id.
    /// </summary>
    private static TableEvent? ReadOperation(PlayerOperateDTO operation) => operation._cmdType switch
    {
        GAME_TEENPATTI_PLAYEROPERATE_PACKED => new(PLAYERPACKED_NOTIFY, operation.playerID),
        GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT => new(PLAYERTIMEDOUT_NOTIFY, operation.playerID),
        GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN when PlayerUtil.IsOwn(operation.playerID) =>
            new(PLAYERSEEN_NOTIFY, Variant.SeenArguments(RoomHands.OwnSeen(operation.playerID, operation.data))),
        GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN => new(PLAYERSEEN_NOTIFY, operation.playerID),
        GAME_TEENPATTI_PLAYEROPERATE_BILND => ReadStake(PLAYERBLIND_NOTIFY, operation),
        GAME_TEENPATTI_PLAYEROPERATE_CHAAL => ReadStake(PLAYERCHAAL_NOTIFY, operation),
        GAME_TEENPATTI_PLAYEROPERATE_SHOW => ReadStake(PLAYERSHOW_NOTIFY, operation),
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE => ReadSideShow(operation),
        GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE => new(PLAYERREFUSESHOW_NOTIFY, operation.playerID),
        _ => null,
    };

    /// <summary>
    /// Blind, chaal and show share one payload and differ only in the event's name.
    /// </summary>
    private static TableEvent ReadStake(string name, PlayerOperateDTO operation)
    {
        var chips = RoomValues.Checked(PbHelper.Parse<ChipsInfo>(operation.data));
        return new(name, operation.playerID, chips.nowPlayerChips, chips.nowRoomTotalChips, chips.nowPlayerRemainChips);
    }

    /// <summary>
    /// The receiver is the one who answered; the starter is the other one listed, or else the winner. The move is unreadable
    /// without both, or with a winner who is neither.
    /// </summary>
    private static TableEvent ReadSideShow(PlayerOperateDTO operation)
    {
        var result = PbHelper.Parse<SHOWCHECKDTO_50000100>(operation.data);
        var (receiverId, winnerId) = (operation.playerID, result.winnerID);
        // With receiver 7 and hands of 7 and 9 listed, the starter is 9. With only 7 listed, a
        // winner 9 is the starter, but a winner 7 leaves 0, which is refused below.
        var starterId = result.playerCardInfo.LastOrDefault(hand => hand.playerID != receiverId)?.playerID
            ?? (winnerId != receiverId ? winnerId : 0);
        if (receiverId == 0 || starterId == 0 || (winnerId != receiverId && winnerId != starterId))
            throw new InvalidDataException("A side show does not name its two players and which of them won.");

        // The server may keep the hands from those who only watch.
        var takesPart = PlayerUtil.IsOwn(receiverId) || PlayerUtil.IsOwn(starterId);
        // Being either of the two players is enough to make mayBeKept false for both hands.
        var (receiver, starter) = (Compared(result, receiverId, takesPart), Compared(result, starterId, takesPart));
        // The receiver's hand alone decides whether second lists are added: without them the event
        // has seven arguments, with them nine.
        object?[] seconds = Variant.SecondList(receiver) is null
            ? []
            : [RoomHands.Ids(Variant.SecondList(receiver)), RoomHands.Ids(Variant.SecondList(starter))];
        return new(
            PLAYERAGREESHOW_NOTIFY,
            [
                receiverId, starterId, winnerId, RoomHands.Ids(receiver.cardInfoList), RoomHands.Ids(starter.cardInfoList),
                receiver.cardType, starter.cardType, .. seconds,
            ]);
    }

    /// <summary>One side of a side show. If it is listed more than once, the last entry holds.</summary>
    private static PlayerCardDTO_50000100 Compared(SHOWCHECKDTO_50000100 result, long playerId, bool takesPart) =>
        RoomHands.Shown(
            result.playerCardInfo.LastOrDefault(hand => hand.playerID == playerId) ?? new() { playerID = playerId },
            mayBeKept: !takesPart);

    /// <summary>
    /// Gives ConvertAll a method with a single parameter.
    /// </summary>
    private static PlayerCardDTO_50000100 Shown(PlayerCardDTO_50000100 hand) => RoomHands.Shown(hand);

    /// <summary>
    /// An object array passed alone after the name becomes the whole argument list, as in
    /// ReadSideShow; without arguments the list is empty, not null.
    /// </summary>
    private sealed record TableEvent(string Name, params object?[] Arguments)
    {
        /// <summary>
        /// Called outside Decode, so an error raised here is not mistaken for an unreadable
        /// message.
        /// </summary>
        public void Fire() => Events.Brocast(Name, Arguments);
    }
}
