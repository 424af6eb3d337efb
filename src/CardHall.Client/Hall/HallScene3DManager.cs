using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.Space.Shapes;

namespace CardHall.Client.Hall;

/// <summary>Connects the room to the hall's screen: it describes the games and sends the camera to the chosen one.</summary>
public sealed class HallScene3DManager : Component
{
    public SceneCameraControl _sceneCameraControl = null!;

    /// <summary>The description of each listed game, in the list's order; null for a game that has none in the room.</summary>
    public Text3D?[] _gameNameArray = [];

    public void Initialization()
    {
        _sceneCameraControl = Owner.Require<SceneCameraControl>();
        InitGamedescription();
        if (HallUIManager._Init is not { } screen)
            return;

        screen._chooseGameDele += ChooseGame;
        screen._cancelChooseGameDele += CancelChooseGame;
        // The list that is known now is that of an earlier visit, if there was one.
        screen.GamesListed += InitGamedescription;
    }

    public void InitGamedescription() => _gameNameArray = [.. (GameData._GameListInfoList ?? []).Select(Describe)];

    public void ChooseGame(object? gameID)
    {
        if ((string?)gameID is { Length: > 0 } id)
            _sceneCameraControl.LookGamePoint(id);
        else
            _sceneCameraControl.LookHallPoint();
    }

    public void CancelChooseGame(object? gameID)
    {
        if ((string?)gameID is not { Length: > 0 } id)
            _sceneCameraControl.RangeLookHallPoint();
        else if (id[0] == '1')
            _sceneCameraControl.LookHallPoint();
        else
            _sceneCameraControl.LookHallPoint1();
    }

    protected override void OnStart()
    {
        if (GameData._nowGameProcess == GameProcessEnum.hall)
            Initialization();
    }

    private Text3D? Describe(GameListInfo game)
    {
        var text = Owner.Find($"{game.gameID}/gameDescription")?.Get<Text3D>();
        if (text is null)
            Log.Info($"The hall has no place for the description of the game {game.gameID}.");
        else
            text.Value = game.description.Replace('&', '\n');
        return text;
    }
}
