using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Flow;

/// <summary>The steps of each hall visit. It sits on the object that the hall screen shows once it has started.</summary>
public sealed class HallFlow : Component
{
    protected override void OnStart()
    {
        var screen = HallManager._Init._HallUIManager;
        screen.Get_GameList();
        HallManager._Init._VipManager.Initialization();
        VTGameManager.Instance._startDownAssetsDele += screen.DownLoadAsset;
        VTGameManager.Instance._endDownAssetsDele += screen.DownLoadAssetFinish;
    }
}
