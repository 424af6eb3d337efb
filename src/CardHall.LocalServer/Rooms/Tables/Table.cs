using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Rooms.Computers;
using CardHall.LocalServer.Rooms.Links;
using CardHall.LocalServer.Rules;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Rooms.Tables;

/// <summary>
/// The table of one room. Requests and timers come from any thread and run one at a time, so every client is told the same
/// story in the same order. Without a person at it, a table finishes its hand and then rests.
/// </summary>
internal sealed partial class Table : IDisposable
{
    public const int PropCount = 6;

    private readonly Lock _gate = new();
    private readonly Seats _seats = new();
    private readonly RoomDefinition _room;
    private readonly TableLedger _ledger;
    private readonly TextWriter _terminal;
    private readonly IDeckSource _decks;
    private readonly Variant _variant;
    private readonly CardRecords _cards;
    private readonly ComputerPlayers _computers;
    private readonly StepTimer _timer;

    private TableStep _step;
    private Hand? _hand;
    private long _handId;
    private bool _isDisposed;

    public Table(RoomDefinition room, TableLedger ledger, LocalBackEndOptions options)
    {
        var seed = unchecked(options.Seed * 1000 + room.Id);
        _room = room;
        _ledger = ledger;
        _terminal = options.Terminal;
        _decks = options.Decks ?? new Shuffler(seed);
        _variant = Variant.Of(room.GameId);
        _cards = new CardRecords(_variant);
        _computers = new ComputerPlayers(room, _seats, ledger, options.Computers, seed is { } s ? new(s ^ 0x5EED) : new());
        _timer = new StepTimer(options.Time, options.Speed, Run);
    }

    public void Sync(ILink link) =>
        RunSeated(link, seat => seat.Send(Wire.Response(RoomCmd.CMD_SYNC_GAME_ROOM_DATA_RESP, PbHelper.Pack(Snapshot()))));

    public void ThrowProp(ILink link, long targetId, int item) => RunSeated(link, seat =>
    {
        if (item is >= 1 and <= PropCount && _seats.Find(targetId) is { } target && target != seat)
            AnnounceProp(seat, target, item);
        else
            seat.Send(Wire.Error(ErrorCode.ERROR_CODE_INVALID_OPERATION));
    });

    /// <summary>Calls off the hand in play and sends everybody away.</summary>
    public void Dispose() => Run(() =>
    {
        _isDisposed = true;
        Clear();
    });

    private void AnnounceProp(Seat thrower, Seat target, int item)
    {
        var (from, to) = (thrower.Player.Id, target.Player.Id);
        var prop = new PlayerCustomDTO { starterID = from, receiverID = to, itemID = item, actionID = 1 };
        _seats.Broadcast(Wire.Push(RoomCmd.CMD_GAME_ROOMALLPUSH_PUSH, PbHelper.Pack(prop)));
    }

    private void RunSeated(ILink link, Action<Seat> action) => Run(() =>
    {
        if (_seats.Find(link) is { } seat)
            action(seat);
        else
            link.Send(Wire.Error(ErrorCode.ERROR_CODE_INVALID_OPERATION));
    });

    /// <summary>An error, such as a full disk, costs this table its hand; on a timer's thread it would end the process.</summary>
    private void Run(Action action)
    {
        lock (_gate)
        {
            try
            {
                if (!_isDisposed)
                    action();
            }
            catch (Exception e)
            {
                _terminal.WriteLine($"Room {_room.Id} failed and was cleared: {e}");
                Clear();
            }
        }
    }

    private void Clear()
    {
        var seats = _seats.ToList();
        _timer.Cancel();
        (_step, _hand, _isResting) = (TableStep.Standby, null, true);
        seats.ForEach(_seats.Remove);
        try
        {
            _ledger.Refund(_handId);
            foreach (var seat in seats.Where(seat => seat.IsComputer))
                _ledger.DismissComputer(seat.Player.Id);
        }
        catch (System.Data.Common.DbException e)
        {
            _terminal.WriteLine($"Room {_room.Id} returns its stakes at the next start: {e.Message}");
        }

        seats.ForEach(seat => seat.Link?.Close());
    }
}
