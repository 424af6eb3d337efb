using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Hall;

// The two ways into a game: an HTTP check, or a handshake with the selected room's server.
public sealed partial class HallManager
{
    private const float CheckPatience = 1.5f;
    private const float HandshakePatience = 30;

    private bool _listening;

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

    public void JoinGame(string gameID) => this.RequestWithNote(
        "IsJoinGame", () => HttpServerModule.DoCheckGameAction(gameID), data => JoinGameCallBack(gameID, data), CheckPatience);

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
        WaitingNote.Show(this, "IsJoinGame", HandshakePatience);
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
            if (IsAlive)
                EnterRoom(accepted: args is [true, ..]);
        });
    }

    private static void EnterRoom(bool accepted)
    {
        if (!accepted || GameData.Get_GameInfoByGameID(GameData._nextSceneName) is not { } game)
            GiveUpJoin("The room refused the player.");
        else if (game.isNetRes == "0")
            Stage.Load(SceneNames.Loading);
        else
            BundleManager.LoadScene(SceneNames.LoadingHF);
    }

    private static void GiveUpJoin(string reason)
    {
        Log.Info(reason);
        Notes.Warn("GameNotStart");
    }
}
