using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Flow;

/// <summary>The steps of each hall visit. It sits on the object that the hall screen shows once it has started.</summary>
public sealed class HallFlow : Component
{
    private const float GameListRetrySeconds = 5;

    protected override void OnStart()
    {
        var screen = HallManager._Init._HallUIManager;
        screen.GamesListed += () =>
        {
            // A hall without games is of no use, and nothing on the screen asks for them again.
            if (GameData._GameListInfoList is null)
                CallAfter(GameListRetrySeconds, screen.Get_GameList);
        };
        screen.Get_GameList();
        HallManager._Init._VipManager.Initialization();
        VTGameManager.Instance._startDownAssetsDele += screen.DownLoadAsset;
        VTGameManager.Instance._endDownAssetsDele += screen.DownLoadAssetFinish;
    }
}
