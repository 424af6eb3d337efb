using CardHall.LocalServer.Rooms.Computers;
using CardHall.TestPeers;
using Microsoft.Extensions.Time.Testing;
using TServerBase.Protobuf;

namespace CardHall.LocalServer.Tests.Rooms;

/// <summary>A whole back end on a manual clock, with players on real sockets. By default it has no computer players.</summary>
public abstract class RoomTest : IAsyncLifetime, IDisposable
{
    /// <summary>The base game at a boot of 10.</summary>
    protected const int Room = 102;

    private readonly TempFolder _folder = new();
    private readonly List<TablePeer> _seated = [];

    protected FakeTimeProvider Clock { get; } = new();

    protected StackedDecks Decks { get; } = new();

    protected LocalBackEnd BackEnd { get; private set; } = null!;

    protected LocalBackEndOptions Options =>
        new() { DataFolder = _folder.Path, Time = Clock, Seed = 1, Decks = Decks, Computers = ComputerPolicy.None };

    public async Task InitializeAsync() => BackEnd = await LocalBackEnd.StartAsync(Options);

    public async Task DisposeAsync() => await BackEnd.DisposeAsync();

    public void Dispose()
    {
        _seated.ForEach(peer => peer.Dispose());
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected async Task Restart(LocalBackEndOptions options)
    {
        await BackEnd.DisposeAsync();
        _seated.ForEach(peer => peer.Dispose());
        _seated.Clear();
        BackEnd = await LocalBackEnd.StartAsync(options);
    }

    protected async Task<TablePeer> Seat(string name, int room = Room)
    {
        _seated.Add(await BackEnd.SeatPlayerAsync(name, room));
        return _seated[^1];
    }

    /// <summary>Drops a player's link and waits until a witness hears of it.</summary>
    protected async Task Drop(TablePeer peer, TablePeer witness)
    {
        _seated.Remove(peer);
        await witness.RequestAsync(peer.Dispose, RoomCmd.CMD_MATCH_LEAVE_PUSH);
    }

    /// <summary>Waits until all that was sent is handled, and then until all that it caused has arrived.</summary>
    protected async Task Settle()
    {
        foreach (var peer in _seated.Concat(_seated).Where(peer => !peer.Closed.IsCompleted))
            await peer.SnapshotAsync();
    }

    protected async Task RunUntil(Func<bool> condition)
    {
        var limit = Clock.GetUtcNow().AddMinutes(5);
        await Settle();
        while (!condition())
        {
            Assert.True(Clock.GetUtcNow() < limit, "The table never got there.");
            Clock.Advance(TimeSpan.FromSeconds(0.5));
            await Settle();
        }
    }

    protected async Task OnTurn(TablePeer peer, Action<TablePeer> move)
    {
        await RunUntil(() => peer.IsOnTurn);
        move(peer);
        await Settle();
    }

    /// <summary>Runs on to the next step or operation of a kind.</summary>
    protected async Task<RoomMessage> Next(TablePeer peer, Cmd_TeenPatti_50000100 kind)
    {
        var before = peer.All(kind).Count();
        await RunUntil(() => peer.All(kind).Count() > before);
        return peer.All(kind).ElementAt(before);
    }

    /// <summary>Three players who have all seen their cards, at the first turn. The second has the best hand.</summary>
    protected async Task<(TablePeer, TablePeer, TablePeer)> ThreeWhoHaveSeen()
    {
        Decks.Deal("2S 5H 9D", "AS AH AD", "KS KH 3D");
        TablePeer[] peers = [await Seat("asha"), await Seat("bala"), await Seat("chitra")];
        await RunUntil(() => peers[0].IsOnTurn);
        Array.ForEach(peers, peer => peer.See());
        await Settle();
        return (peers[0], peers[1], peers[2]);
    }
}
