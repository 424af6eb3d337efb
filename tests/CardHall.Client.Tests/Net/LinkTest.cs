/*
 * Gives link tests a scripted lobby server, a scripted room server and a queue of the events that
 * the links raise. The constructor points the client's settings at the two ports and starts
 * listening before a test opens a link. A test then opens a link, makes a server speak and takes
 * the events off the queue one at a time, so their order and their thread are checked along with
 * their arguments.
 */
using System.Collections.Concurrent;
using CardHall.Client.Framework;
using CardHall.Client.Net.Lobby;
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Scenes;
using static CardHall.Client.Framework.SSEventsID;

namespace CardHall.Client.Tests.Net;

/// <summary>A network manager, a scripted server for each of its links, and a record of the events that they fire.</summary>
public abstract class LinkTest : ClientTest
{
    /// <summary>
    /// Concurrent because some events are raised off the main thread while the test reads the
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<(string Name, bool OnMainThread, object[] Args)> _heard = [];

    protected LinkTest()
    {
        Loom.Init();
        Manager = new SceneObject("NetWorkManager").Add<NetWorkManager>();
        Manager.Initialization();
        GameData._gameBaseData = new() { _center_serverPath = "127.0.0.1", _center_serverPort = Amount.Write(Lobby.Port) };
        RoomInfo._instance.Set(new() { ip = "127.0.0.1", port = Amount.Write(Room.Port) });
        foreach (var name in typeof(SSEventsID).GetFields().Select(constant => constant.Name))
        {
            // The last part of the constant's name decides: ROOM_LINK_STATE is recorded,
            // ROOM_DO_CONNECT is not. Requests thus stay out of the queue and cannot disturb Next.
            if (name.Split('_')[^1] is "RESP" or "PUSH" or "STATE")
                Events.AddListener(name, args => _heard.Enqueue((name, MainThreadWatchdog.CheckIfMainThread(), args)));
        }
    }

    protected static CenterClientConnect LobbyLink => CenterClientSocket._init!._client;

    protected NetWorkManager Manager { get; }

    protected ScriptedFrameServer Lobby { get; } = new();

    protected ScriptedFrameServer Room { get; } = new();

    public override void Dispose()
    {
        base.Dispose();
        Lobby.Dispose();
        Room.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void OpenLobby()
    {
        Events.Brocast(CENTER_DO_CONNECT);
        // Comparing accepted with ended links lets this work again after an earlier link has gone:
        // with one ended, the second accept makes it 2 > 1.
        Driver.WaitUntil(() => LobbyLink._isConnected && Lobby.LinksAccepted > Lobby.LinksEnded);
    }

    protected void OpenRoom()
    {
        // Counted before the request, so that the wait below cannot be satisfied by an earlier
        // link.
        var accepted = Room.LinksAccepted;
        Events.Brocast(ROOM_DO_CONNECT);
        // Takes the "link is up" event off the queue, so a test that calls OpenRoom starts with
        // what comes after it.
        Assert.Equal(["1"], Next(ROOM_LINK_STATE, onMainThread: false));
        Driver.WaitUntil(() => Room.LinksAccepted > accepted);
    }

    /// <summary>Waits for the next event, which must be the given one, and returns its arguments.</summary>
    protected object[] Next(string name, bool onMainThread = true)
    {
        Driver.WaitUntil(() => !_heard.IsEmpty, what: name);
        _heard.TryDequeue(out var heard);
        Assert.Equal((name, onMainThread), (heard.Name, heard.OnMainThread));
        return heard.Args;
    }

    protected void ExpectSilence()
    {
        // Gives a stray event time to arrive. Events that the test has left in the queue fail this
        // check too.
        Driver.Advance(0.2);
        Assert.Empty(_heard);
    }
}
