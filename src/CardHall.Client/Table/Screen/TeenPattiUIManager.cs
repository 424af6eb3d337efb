/*
 * Joins the table's events to the model and the seats, and the buttons to the server.
 * Initialization finds the scene's objects, binds the buttons, subscribes the handlers and then
 * sets the table's information; the later stages rely on what the first one found. After that,
 * events reach the handlers by key, and the player's operations leave through Send. QuitGame or
 * the destruction of the component ends the subscription.
 */
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;
using TServerBase.Protobuf;
using static TeenPattiBase_50000100.EventID;

namespace TeenPattiBase_50000100;

/// <summary>
/// The table's screen: it applies the table's events to the model and the views, and sends what the player presses. It does not
/// check the order of events, and it skips whatever concerns a player who is not seated.
/// </summary>
public sealed partial class TeenPattiUIManager : Component
{
    /// <summary>Every countdown ends this long before the server's, so that a last-moment move arrives in time.</summary>
    public const float SafetySeconds = 3;

    private SceneObject _gameUIRoot = null!;

    /// <summary>
    /// Read afresh at each use, so it follows whichever root woke last.
    /// </summary>
    private static TeenPattiRootManager Root => TeenPattiRootManager._init;

    private static GameDataControl Data => Root._gameData;

    private static TeenPattiAudioManager Audio => TeenPattiAudioManager._instance;

    /// <summary>
    /// Built anew at each read, so the delegates given for removal are not the objects that were
    /// added. They still compare equal, being the same method on the same instance. An event listed
    /// here is both subscribed and unsubscribed.
    /// </summary>
    private (string Key, Action<object[]> Handler)[] Handlers =>
    [
        (ROOMPLAYER_NOTIFY, Do_RoomPlayerNotify),
        (ROOMBASECOIN_NOTIFY, Do_RoomBaseCoinNotify),
        (WAITSTART_NOTIFY, Do_WaitStartNotify),
        (GAMETRYSTART_NOTIFY, Do_GameTryStartNotify),
        (GAMESTART_NOTIFY, Do_GameStartNotify),
        (PLAYERBOOT_NOTIFY, Do_PlayerBootNotify),
        (DEALCARD_NOTIFY, Do_DealCardNotify),
        (PLAYERCOMMAND_NOTIFY, Do_PlayerCommandNotify),
        (PLAYERBLIND_NOTIFY, Do_PlayerBlindNotify),
        (PLAYERCHAAL_NOTIFY, Do_PlayerChaalNotify),
        (PLAYERSEEN_NOTIFY, Do_PlayerSeenNotify),
        (PLAYERPACKED_NOTIFY, Do_PlayerPackedNotify),
        (PLAYERTIMEDOUT_NOTIFY, Do_PlayerTimedOutNotify),
        (PLAYERSHOW_NOTIFY, Do_PlayerShowNotify),
        (SHOWCHECK_NOTIFY, Do_PlayerShowCheckNotify),
        (PLAYERAGREESHOW_NOTIFY, Do_PlayerAgreeShowNotify),
        (PLAYERREFUSESHOW_NOTIFY, Do_PlayerRefuseShowNotify),
        (PLAYERENTER_NOTIFY, Do_PlayerEnterNotify),
        (PLAYERLEFT_NOTIFY, Do_PlayerLeftNotify),
        (SYNCDATA_RESPONSE, Do_SyncDataResponse),
        (GAMEEND_NOTIFY, Do_GameEndNotify),
        (SSEventsID.ROOM_LINK_STATE, Do_LinkState),
        (PLAYER_CUSTOM_NOTIFY, Do_RoomAllPushPush),
        (SHOWPANEL_PERSONAL, ShowPersonalPanel),
    ];

    /// <summary>
    /// The root calls this before it creates its _processmanager, so nothing that runs here may use
    /// that field. The data and the net manager already exist.
    /// </summary>
    public void Initialization()
    {
        Find_Child();
        AddBtnListener();
        AddEventListener();
        SetInfo();
    }

    public void QuitGame()
    {
        // Quite_Game sets IsLeaving, so a second press, or a confirmed disconnection message after
        // leaving, does nothing.
        if (Root.IsLeaving)
            return;
        // Unsubscribed first, so that no later event is applied to a table that is being cleared.
        // The leave request then goes out before Quite_Game drops the connection.
        RemoveEventListener();
        Root._processmanager.Do_MatchLeaveReq();
        Root.Quite_Game();
    }

    public void ShowDisconnected() =>
        MessageUI.Instance.ShowClickPanel("You are disconnected. Click confirm to return to the lobby", QuitGame, false, null);

    protected override void OnFrame() => ShowOwnCoin();

    /// <summary>
    /// Covers a scene that ends without QuitGame; after QuitGame it removes the same handlers a
    /// second time.
    /// </summary>
    protected override void OnDestroy() => RemoveEventListener();

    private static void Send(Cmd_TeenPatti_50000100 operation, string data = "") =>
        Root._netManager.Do_PlayerOperateReq(operation, UniversalUtil.StringToByteArray(data));

    /// <summary>
    /// The id must be a boxed long, since unboxing an int this way throws. Callers take null as a
    /// player who is not seated.
    /// </summary>
    private static PlayerInfo? PlayerOf(object id) => PlayerUtil.FindPlayerByID((long)id);

    private void Find_Child()
    {
        // Comes before the other searches, which start from this object.
        _gameUIRoot = Stage.Find("GameUIRoot") ?? throw new InvalidOperationException("The scene has no GameUIRoot.");
        FindSeats();
        FindHand();
        FindControls();
        FindSideShow();
        FindMenus();
        FindPersonalPanel();
    }

    private void AddBtnListener()
    {
        BindControls();
        BindSideShow();
        BindMenus();
        BindPersonalPanel();
    }

    private void AddEventListener()
    {
        foreach (var (key, handler) in Handlers)
            Events.AddListener(key, handler);
    }

    private void RemoveEventListener()
    {
        foreach (var (key, handler) in Handlers)
            Events.RemoveListener(key, handler);
    }

    /// <summary>"1" arrives on the socket's thread, and must touch nothing.</summary>
    private void Do_LinkState(object[] args)
    {
        // Only a first argument equal to the text "1" is passed over; an empty array also counts
        // as a lost link.
        if (args is not ["1", ..])
            ShowDisconnected();
    }

    private void Bind(string path, Action action) => _gameUIRoot.Child<Button>(path).OnMenuPress(action);

    private void SetShown(string path, bool shown) => _gameUIRoot.Child(path).SetActive(shown);
}
