using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Hall;

/// <summary>
/// The hall's controller: it fetches the player and the games, starts the screen, and joins a game. All of its entry happens
/// while the scene wakes, so the scene's other components find the screen started.
/// </summary>
public sealed partial class HallManager : Component
{
    private const int FewestGamesSorted = 4;

    private bool _warnedOfMissingGames;

    /// <summary>The controller of the latest hall visit.</summary>
    public static HallManager _Init { get; private set; } = null!;

    public HallUIManager _HallUIManager => Owner.Require<HallUIManager>();

    public void Init()
    {
        if (!GetPlayerInfo(PlayerData._userName))
        {
            Owner.SetActive(false);
            Notes.Tell("getGameBaseDataErr", VTGameManager.Instance.LoginOut);
            return;
        }

        _HallUIManager.Initialization();
        MessageUI.Instance.CloseAll();
    }

    /// <summary>Blocks the frame loop on purpose: nothing of the hall can be shown without the record.</summary>
    /// <returns>Whether a record arrived.</returns>
    public bool GetPlayerInfo(string name)
    {
        var asked = Freshness.Ask();
        var reply = HttpServerModule.DoGetPlayerInfoAction(name);
        Log.Info($"Player information: {HTTPServerBase.WithoutSecrets(reply)}");
        if (JsonReply.Read<PlayerInfo>(reply) is not { id.Length: > 0 } player)
            return false;
        PlayerData._playerInfo = player;
        PlayerFigures.TakeRecord(asked);
        return true;
    }

    /// <summary>Blocks, and calls back on the same thread. After a failure the list of an earlier visit stays in use.</summary>
    public void GetGameList(VoidDelegate.WithVoid? callBack)
    {
        var reply = HttpServerModule.DoGetGameListAction();
        Log.Info($"Game list: {reply}");
        if (JsonReply.Read<List<GameListInfo>>(reply) is { } games)
        {
            GameData._GameListInfoList = games;
            if (games.Count >= FewestGamesSorted)
                BubbleSort_GameList();
            Log.Info($"Games listed: {games.Count}");
        }
        else
        {
            Loom.DispatchToMainThread(WarnOfMissingGames);
        }

        callBack?.Invoke();
    }

    /// <summary>By numeric id. Equal ids keep their order, and ids that are no numbers come last.</summary>
    public void BubbleSort_GameList() => GameData._GameListInfoList =
        GameData._GameListInfoList?.OrderBy(game => Amount.TryRead(game.id, out var id) ? id : double.MaxValue).ToList();

    public void Test() => Stage.Load("12010000");

    protected override void OnWake()
    {
        _Init = this;
        if (GameData._nowGameProcess != GameProcessEnum.hall)
        {
            Owner.SetActive(false);
            return;
        }

        Init();
        Add_Events();
    }

    protected override void OnDestroy() => Remove_Events();

    /// <summary>Once a visit: the fetch is tried again and again, and each warning would lock the screen.</summary>
    private void WarnOfMissingGames()
    {
        if (IsAlive && !_warnedOfMissingGames)
            Notes.Warn("receiveHttpResponse_Err");
        _warnedOfMissingGames = true;
    }
}
