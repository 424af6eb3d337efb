/*
 * Decides whether the player may enter the chosen game and passes the join on to HallManager. A
 * room's button leads through ChooseRoom, which checks the room and stores it before DoJionGame
 * picks the kind of join; the confirm item goes without a room and its checks. Both ways pass
 * AdmitToChosenGame, which looks the game up by _choosedGameID, so that id has to be set
 * beforehand.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

// The gates between a room's button and the join. A text that is no number passes none of them.
public sealed partial class HallUIManager
{
    private const string RoomSocketServer = "2";
    private const int Landscape = 1;
    private const float RefusalSeconds = 2;

    private SceneObject _checkGameBtnItem => field ??= Owner.Child("HallUI/CheckGameBtnItem");

    private Button _joinGameBtn => _checkGameBtnItem.Child<Button>("JoinGameBtn");

    private Button _cancelBtn => _checkGameBtnItem.Child<Button>("CancelBtn");

    public void DoJionGame()
    {
        if (AdmitToChosenGame() is not { } game)
            return;
        if (game.serverType == RoomSocketServer)
            HallManager._Init.JoinSSGame(game.gameID);
        else
            HallManager._Init.JoinGame(game.gameID);
    }

    /// <summary>Offers to join the chosen game without picking a room, always by the HTTP check.</summary>
    public void ShowCheckStartGame()
    {
        _checkGameBtnItem.SetActive(true);
        // Without clearing, showing the item a second time would leave two handlers on the button,
        // and one press would begin two joins.
        _joinGameBtn.ClearListeners();
        _joinGameBtn.OnClick(AudioUniversalNameString.btn_ok, () =>
        {
            if (AdmitToChosenGame() is { } game)
                HallManager._Init.JoinGame(game.gameID);
        });
        _cancelBtn.ClearListeners();
        _cancelBtn.OnClick(AudioUniversalNameString.btn_return, () =>
        {
            // The id is handed out before it is emptied below, because HallScene3DManager chooses
            // the camera's move by its first character.
            _cancelChooseGameDele?.Invoke(_choosedGameID);
            _checkGameBtnItem.SetActive(false);
            _choosedGameID = "";
        });
    }

    private void ChooseRoom(RoomInfoData room)
    {
        if (!Amount.TryRead(room.limit, out var limit) || !Wallet.Holds(limit))
        {
            MessageUI.Instance.ShowWarnningMessage($"You must have at least {room.limit} Coin to enter the room", RefusalSeconds);
        }
        else if (room.enter != "1")
        {
            Notes.Warn("GameNotStart", RefusalSeconds);
        }
        else
        {
            // The room is stored first because DoJionGame may begin a socket join, which needs a
            // selected room. It stays stored even if the player is then turned away from the game.
            RoomInfo._instance.Set(room);
            DoJionGame();
        }
    }

    /// <summary>The chosen game if the player may enter it; otherwise null, and the player has been told why.</summary>
    private GameListInfo? AdmitToChosenGame()
    {
        // A list that was never fetched ends here too, just like an id that is not listed.
        if (GameData._GameListInfoList?.Find(listed => listed.gameID == _choosedGameID) is not { } game)
        {
            Notes.Warn("GameNotStart");
            return null;
        }

        // Set before the funds are checked, so it changes even when the player is then refused. A
        // text that cannot be read as a number gives Landscape.
        GameData._nextSceneScreenOrientation = Amount.TryRead(game.screenOrientation, out var turn) ? (int)turn : Landscape;
        var player = PlayerData.SignedIn;
        // One of the three is enough. With freeJoin "0", a player with coin "0" and score "1" gets
        // in, while one with "0" for both is warned.
        if (game.freeJoin != "0" || Amount.Read(player.coin) > 0 || Amount.Read(player.score) >= 1)
            return game;
        Notes.Warn("NoMoreCoinScore");
        return null;
    }
}
