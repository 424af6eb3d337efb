using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Client.Table.Props;
using CardHall.Engine.Bundles;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;

namespace TeenPattiBase_50000100;

/// <summary>The root of a table's scene: it builds the table, enters the room, and leads back to the hall.</summary>
public sealed class TeenPattiRootManager : Component
{
    private const float SyncDelay = 1;
    private const float SyncDeadline = 5;

    public static TeenPattiRootManager _init = null!;

    /// <summary>Whether this visit's snapshot has arrived.</summary>
    public static bool _syncReceived;

    private static Type? _lastVariant;

    public GameDataControl _gameData = null!;
    public TeenPattiUIManager _uiManager = null!;
    public TeenPattiNetManager _netManager = null!;
    public GameProcessManager _processmanager = null!;

    public TableVariant Variant { get; private set; } = null!;

    public bool IsLeaving { get; private set; }

    public void Initialization()
    {
        _gameData = new GameDataControl();
        _netManager = new TeenPattiNetManager();
        Init_Module();
    }

    public void Init_Module()
    {
        _uiManager = AddModule<TeenPattiUIManager>();
        _uiManager.Initialization();
        _processmanager = AddModule<GameProcessManager>();
        _processmanager.Init_GameEvent();
        AddModule<InteractiveManager>();
    }

    /// <summary>Takes a step after a while, unless the player has left the table by then.</summary>
    public void After(float seconds, Action step) => TimerManager.Instance.AddTimerEvent((long)(seconds * 1000), () =>
    {
        // A timer that has just come due is on its way to the main thread, and can no longer be removed.
        if (IsAlive && !IsLeaving)
            step();
    });

    /// <summary>
    /// As <see cref="After"/>, for a step that belongs to its hand: a later step that begins a hand, or a snapshot, drops it.
    /// </summary>
    public void AfterInHand(float seconds, Action step)
    {
        var handSteps = _gameData.HandSteps;
        After(seconds, () =>
        {
            if (_gameData.HandSteps == handSteps)
                step();
        });
    }

    public void Quite_Game()
    {
        IsLeaving = true;
        ClearnGame();
        InteractiveManager._instance.RemoveAllPropItem();
        VTMainControl.Instance._netWorkManager?.Do_SSDisChildGameConnect();
        GameData._nextSceneName = SceneNames.HallHF;
        BundleManager.LoadScene(SceneNames.LoadingHF);
    }

    public void ClearnGame()
    {
        StopAllRoutines();
        TimerManager.Instance.RemoveAllTimer();
        Tweens.KillAll();
    }

    protected override void OnWake()
    {
        _init = this;
        Variant = Owner.GetOrAdd<TableVariant>();

        // The base coin outlasts a visit, but it belongs to one game.
        if (_lastVariant != Variant.GetType())
            GameDataControl.SetBaseCoin(0);
        _lastVariant = Variant.GetType();
    }

    protected override void OnStart()
    {
        _syncReceived = false;
        Initialization();
        _processmanager.Do_MatchRoomReq();
        MessageUI.Instance.ShowWiteMessage("Please wait.Data sync! ", 0);
        TimerManager.Instance.Do_Start();
        After(SyncDelay, _processmanager.Do_SyncDataReq);
        After(SyncDeadline, () =>
        {
            if (!_syncReceived)
                _uiManager.ShowDisconnected();
        });
    }

    private T AddModule<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name, Owner).Add<T>();
}
