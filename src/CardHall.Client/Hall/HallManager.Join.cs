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
// A join acts on its answer only in the player's turn in which it began (see PlayerTurn): once he has pressed anything else,
// or been asked something, he has given it up, whether or not what he turned to waits behind a note. A join given up loads
// nothing and says nothing, so that it can neither open a game over what he chose last nor speak over it. Its wait ends as
// it is given up, and its room link is dropped then, without a word, so that no later table sends over it and the room holds
// no seat for him.
public sealed partial class HallManager
{
    private const float CheckPatience = 1.5f;
    private const float HandshakePatience = 30;

    private bool _listening;
    private WaitingNote? _join;

    /// <summary>
    /// Whether the room link's news belongs to the join that the player waits for: one begun in this turn, that has not ended.
    /// </summary>
    private bool _awaitsRoom;

    /// <summary>The player that the room join under way logs in, read on the main thread as the join began.</summary>
    private string _roomPlayerID = "";

    public void Add_Events()
    {
        Events.AddListener(SSEventsID.ROOM_LINK_STATE, Do_LinkRoomSate);
        Events.AddListener(SSEventsID.ROOM_CONNECT_RESP, Do_ConnectUserReq);
        PlayerTurn.Began += DropLeftRoom;
        _listening = true;
    }

    public void Remove_Events()
    {
        if (!_listening)
            return;
        Events.RemoveListener(SSEventsID.ROOM_LINK_STATE, Do_LinkRoomSate);
        Events.RemoveListener(SSEventsID.ROOM_CONNECT_RESP, Do_ConnectUserReq);
        PlayerTurn.Began -= DropLeftRoom;
        _listening = false;
    }

    public void JoinGame(string gameID)
    {
        var (join, turn) = (BeginJoin(bySocket: false, CheckPatience), PlayerTurn.Now);
        this.Request(() => HttpServerModule.DoCheckGameAction(gameID), data =>
        {
            join.Close();
            if (!turn.IsOver)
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
        _roomPlayerID = PlayerData.SignedIn.id;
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
    /// <remarks>A link given up says nothing more, so the news is that of the selected room.</remarks>
    public void Do_LinkRoomSate(object[] args)
    {
        if (args is not ["1", ..])
        {
            if (_awaitsRoom)
                GiveUpJoin("The room link closed.");
            return;
        }

        Log.Info("The room link is up.");
        Events.Brocast(SSEventsID.ROOM_CONNECT_REQ, _roomPlayerID);
    }

    /// <summary>The room's answer to the login; it arrives on the socket's thread.</summary>
    public void Do_ConnectUserReq(object[] args)
    {
        Log.Info("The room answered the login.");
        Loom.DispatchToMainThread(() =>
        {
            if (!IsAlive)
                return;
            if (_awaitsRoom)
                EnterRoom(accepted: args is [true, ..]);
        });
    }

    private WaitingNote BeginJoin(bool bySocket, float patience)
    {
        _awaitsRoom = bySocket;
        return _join = WaitingNote.ShowForTurn(this, "IsJoinGame", patience);
    }

    /// <summary>The turn that has just begun gives up the room join under way, if any.</summary>
    private void DropLeftRoom()
    {
        if (_awaitsRoom)
            DropRoomLink("The player has left the join of a room.");
    }

    /// <summary>Ends a room join that will lead to no table: its link goes without a word, since nobody waits for its news.</summary>
    private void DropRoomLink(string reason)
    {
        Log.Info(reason);
        _awaitsRoom = false;
        RoomClientSocket._init?.Do_AbandonConnect();
    }

    private void EnterRoom(bool accepted)
    {
        if (!accepted || GameData.Get_GameInfoByGameID(GameData._nextSceneName) is not { } game)
        {
            GiveUpJoin("The room refused the player.");
            return;
        }

        // The link is the table's now.
        _awaitsRoom = false;
        if (game.isNetRes == "0")
            Stage.Load(SceneNames.Loading);
        else
            BundleManager.LoadScene(SceneNames.LoadingHF);
    }

    /// <summary>The join has failed: its wait ends with the warning, so that it does not come back after it.</summary>
    private void GiveUpJoin(string reason)
    {
        DropRoomLink(reason);
        _join?.Close();
        Notes.Warn("GameNotStart");
    }
}
