using System.Globalization;
using System.Text;
using CardHall.Protocol.Framing;
using SSCommonLib;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;
using static TServerBase.Protobuf.RoomCmd;

namespace CardHall.TestPeers;

/// <summary>
/// A player who speaks the room protocol over any transport and records what it is told. Sends return at once and the state
/// may be read from any thread, so a test that steps frames can poll it.
/// </summary>
public abstract class RoomPlayer(long id)
{
    private readonly List<RoomMessage> _messages = [];
    private volatile CurrentPlayerOperateDTO? _turn;
    private volatile bool _hasSeen;

    /// <summary>Raised on the transport's thread once a message is recorded; a handler may send.</summary>
    public event Action<RoomMessage>? Received;

    public long Id { get; } = id;

    /// <summary>Everything received so far.</summary>
    public IReadOnlyList<RoomMessage> Messages
    {
        get
        {
            lock (_messages)
                return [.. _messages];
        }
    }

    /// <summary>The turn or side-show request that is open at the table, whoever it is for.</summary>
    public CurrentPlayerOperateDTO? Turn => _turn;

    /// <summary>True from the turn notice until this player sends a move or times out.</summary>
    public bool IsOnTurn => _turn is { ShowCheckReqPlayerId: 0 } turn && turn.CurrentPlayerID == Id;

    public bool IsAskedForSideShow => _turn is { ShowCheckReqPlayerId: not 0 } turn && turn.CurrentPlayerID == Id;

    public bool HasSeen => _hasSeen;

    public IEnumerable<ErrorCode> Errors => All(CMD_ERR_CODE_PUSH).Select(message => (ErrorCode)message.Number);

    public IEnumerable<RoomMessage> All(RoomCmd command) => Messages.Where(message => message.Command == command);

    public IEnumerable<RoomMessage> All(Cmd_TeenPatti_50000100 kind) => Messages.Where(message => message.Kind == kind);

    public void Connect() => SendOwnId(CMD_USER_CONNECT_REQ);

    public void Enter() => SendOwnId(CMD_MATCH_ENTER_REQ);

    public void Leave() => SendOwnId(CMD_MATCH_LEAVE_REQ);

    public void AskForSnapshot() => SendOwnId(CMD_SYNC_GAME_ROOM_DATA_REQ);

    public void See() => Operate(GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN);

    /// <summary>Pays the minimum, as a blind or a chaal. After <see cref="See"/>, wait for <see cref="HasSeen"/> first.</summary>
    public void Call() => Stake(times: 1);

    public void Raise() => Stake(times: 2);

    /// <summary>Asks for a show or a side show; the table decides which.</summary>
    public void Show() => EndTurn(GAME_TEENPATTI_PLAYEROPERATE_SHOW);

    public void Pack() => EndTurn(GAME_TEENPATTI_PLAYEROPERATE_PACKED);

    public void AcceptSideShow() => EndTurn(GAME_TEENPATTI_PLAYEROPERATE_SHOW_ARGEE);

    public void RefuseSideShow() => EndTurn(GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE);

    public void ThrowProp(long targetId, int item) => Send(
        CMD_GAME_ROOMALLPUSH_REQ,
        PbHelper.Pack(new PlayerCustomDTO { starterID = Id, receiverID = targetId, itemID = item, actionID = 1 }));

    /// <summary>Sends any operation, lawful or not.</summary>
    public void Operate(Cmd_TeenPatti_50000100 operation, string data = "", long? inNameOf = null)
    {
        var dto = new PlayerOperateDTO { playerID = inNameOf ?? Id, _cmdType = operation, data = Encoding.UTF8.GetBytes(data) };
        Send(CMD_GAME_PLAYEROPERATE_REQ, PbHelper.Pack(dto));
    }

    public void Send(RoomCmd command, byte[] data) =>
        SendBytes(Frame.Encode(CommandID.Header_Game, PbHelper.Pack(new RoomRequest { cmd = command, data = data })));

    public abstract void SendBytes(byte[] bytes);

    protected void Receive(Frame frame)
    {
        var message = RoomMessage.Read(frame);
        lock (_messages)
        {
            _messages.Add(message);
            Follow(message);
        }

        Received?.Invoke(message);
    }

    private void Follow(RoomMessage message)
    {
        switch (message.Kind)
        {
            case GAME_TEENPATTI_GAMEPROCESS_BLINDCHECK or GAME_TEENPATTI_GAMEPROCESS_SHOWCHECK:
                _turn = message.As<CurrentPlayerOperateDTO>();
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN:
                _hasSeen |= message.PlayerId == Id;
                break;
            case GAME_TEENPATTI_GAMEPROCESS_STANDBY:
                _hasSeen = false;
                break;
            case { } kind when kind == GAME_TEENPATTI_GAMEPROCESS_END || message.PlayerId == _turn?.CurrentPlayerID:
                _turn = null;
                break;
        }
    }

    private void Stake(int times)
    {
        var seenStake = _turn?.CurrentMinChipChaal ?? throw new InvalidOperationException("No turn is open.");
        var amount = times * (HasSeen ? seenStake : seenStake / 2);
        EndTurn(
            HasSeen ? GAME_TEENPATTI_PLAYEROPERATE_CHAAL : GAME_TEENPATTI_PLAYEROPERATE_BILND,
            amount.ToString("0.0", CultureInfo.InvariantCulture));
    }

    private void EndTurn(Cmd_TeenPatti_50000100 operation, string data = "")
    {
        if (_turn?.CurrentPlayerID == Id)
            _turn = null;
        Operate(operation, data);
    }

    private void SendOwnId(RoomCmd command) => Send(command, Encoding.UTF8.GetBytes(Id.ToString(CultureInfo.InvariantCulture)));
}
