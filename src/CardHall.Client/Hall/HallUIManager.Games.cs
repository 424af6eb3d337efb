using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

// The game tiles.
public sealed partial class HallUIManager
{
    /// <summary>Told the id of a game when its tile is pressed, before <see cref="_choosedGameID"/> changes.</summary>
    public VoidDelegate.WithParam? _chooseGameDele;

    /// <summary>Told the chosen game's id when the confirm item is cancelled.</summary>
    public VoidDelegate.WithParam? _cancelChooseGameDele;

    public string _choosedGameID = "";

    private SceneObject _gamePanel = null!;
    private SceneObject _gameList = null!;

    /// <summary>A fetch of the game list has ended, well or not. That is always after the scene has started.</summary>
    public event Action? GamesListed;

    public void Get_GameList()
    {
        var controller = HallManager._Init;
        Loom.StartSingleThread(() => controller.GetGameList(() => Loom.DispatchToMainThread(() =>
        {
            if (IsAlive)
                Guard(ShowGamePanel);
        })));
    }

    public void ShowGamePanel()
    {
        InitGameList();
        GamesListed?.Invoke();
    }

    public void InitGameList()
    {
        foreach (var game in GameData._GameListInfoList ?? [])
            AddGameTile(game);
    }

    private static void ShowGameIcon(SceneObject frame, string gameID)
    {
        if (ResourcesManager.Instance.GetIniTemplateResourceByName($"{gameID}_GameIcon", frame) is null)
            Log.Info($"The game {gameID} has no hall icon.");
        else
            frame.Require<Image>().Enabled = false;
    }

    private void FindGameChildren()
    {
        _gamePanel = Owner.Child("HallUI/GamePanel");
        _gameList = _gamePanel.Child("GameListRoot/GameList");
    }

    private void AddGameTile(GameListInfo game)
    {
        if (ResourcesManager.Instance.GetIniTemplateResourceByName("gameInfoBtn", _gameList) is not { } tile)
            return;
        tile.Name = game.gameID;
        tile.Child<Text>("name").Value = game.gameName;
        tile.Child<Text>("description").Value = game.description;
        ShowGameIcon(tile.Child("IconMask"), game.gameID);
        tile.OnClick(".", AudioUniversalNameString.btn_menu, () =>
        {
            _chooseGameDele?.Invoke(game.gameID);
            _choosedGameID = game.gameID;
        });
    }
}
