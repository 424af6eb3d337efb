using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Hall;

// The two ways into a game: an HTTP check, or a handshake with the selected room's server.
//
// Only the join that the player still waits for may act on its answer: the newest, with nothing else begun behind a note
// since (another room, the bank, a purchase, a window's content). A join he has left loads nothing and says nothing, so
// that it can neither open a game over the one he chose last nor end the wait of the request he turned to.
public sealed partial class HallManager
{
    private const float CheckPatience = 1.5f;
    private const float HandshakePatience = 30;

    private bool _listening;
    private WaitingNote? _join;
    private bool _joinBySocket;

    /// <summary>Whether the room link's news belongs to the join that the player waits for.</summary>
    private bool AwaitsRoom => _joinBySocket && _join is { IsNewest: true };

    public void Add_Events()
    {
        Events.AddListener(SSEventsID.ROOM_LINK_STATE, Do_LinkRoomSate);
        Events.AddListener(SSEventsID.ROOM_CONNECT_RESP, Do_ConnectUserReq);
        _listening = true;
    }

    public void Remove_Events()
    {
        if (!_listening)
            return;
        Events.RemoveListener(SSEventsID.ROOM_LINK_STATE, Do_LinkRoomSate);
        Events.RemoveListener(SSEventsID.ROOM_CONNECT_RESP, Do_ConnectUserReq);
        _listening = false;
    }

    public void JoinGame(string gameID)
    {
        var join = BeginJoin(bySocket: false, CheckPatience);
        this.Request(() => HttpServerModule.DoCheckGameAction(gameID), data =>
        {
            join.Close();
            if (join.IsNewest)
                JoinGameCallBack(gameID, data);
            else
                Log.Info($"The check of the game {gameID} came after the player had left it: {data}");
        });
    }

    public void JoinGameCallBack(string gameID, string data)
    {
        if (data == NetSocketIDString._err)
        {
            Notes.Warn("GameNotStart");
        }
        else if (data == NetSocketIDString._ok)
        {
            GameData._nextSceneName = gameID;
            Stage.Load(SceneNames.Loading);
        }
    }

    /// <summary>The room must be selected already. The waiting note lasts until a refusal replaces it or the hall goes.</summary>
    public void JoinSSGame(string gameID)
    {
        BeginJoin(bySocket: true, HandshakePatience);
        GameData._nextSceneName = gameID;
        try
        {
            Events.Brocast(SSEventsID.ROOM_DO_CONNECT);
        }
        catch (FormatException badAddress)
        {
            GiveUpJoin(badAddress.Message);
        }
    }

    /// <summary>"1", the link is up, arrives on the socket's thread; any other state on the main thread.</summary>
    public void Do_LinkRoomSate(object[] args)
    {
        if (args is not ["1", ..])
        {
            if (AwaitsRoom)
                GiveUpJoin("The room link closed.");
            return;
        }

        Log.Info("The room link is up.");
        Events.Brocast(SSEventsID.ROOM_CONNECT_REQ, PlayerData.SignedIn.id);
    }

    /// <summary>The room's answer to the login; it arrives on the socket's thread.</summary>
    public void Do_ConnectUserReq(object[] args)
    {
        Log.Info("The room answered the login.");
        Loom.DispatchToMainThread(() =>
        {
            if (!IsAlive)
                return;
            if (AwaitsRoom)
                EnterRoom(accepted: args is [true, ..]);
            else
                LeaveRoom();
        });
    }

    private WaitingNote BeginJoin(bool bySocket, float patience)
    {
        _joinBySocket = bySocket;
        return _join = WaitingNote.Show(this, "IsJoinGame", patience);
    }

    /// <summary>The room has let in a player who has gone on to something else; it is not left holding his seat.</summary>
    private static void LeaveRoom()
    {
        Log.Info("The room answered a join that the player had left.");
        RoomClientSocket._init?.Do_CloseConnect();
    }

    private void EnterRoom(bool accepted)
    {
        if (!accepted || GameData.Get_GameInfoByGameID(GameData._nextSceneName) is not { } game)
            GiveUpJoin("The room refused the player.");
        else if (game.isNetRes == "0")
            Stage.Load(SceneNames.Loading);
        else
            BundleManager.LoadScene(SceneNames.LoadingHF);
    }

    /// <summary>The join has failed: its wait ends with the warning, so that it does not come back after it.</summary>
    private void GiveUpJoin(string reason)
    {
        Log.Info(reason);
        _join?.Close();
        Notes.Warn("GameNotStart");
    }
}
