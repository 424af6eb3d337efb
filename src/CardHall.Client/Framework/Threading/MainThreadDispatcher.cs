using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using TFrameWork.Tools;

namespace CardHall.Client.Framework;

/// <summary>The queues of work that waits for the main thread.</summary>
public static class MainThreadDispatcher
{
    private static readonly SafeQueue<DispatchAction> dispatchActions = new();
    private static readonly SafeQueue<Action?> _actions = new();
    private static readonly List<DelayedQueueItem> _delayed = [];
    private static readonly List<DelayedQueueItem> _currentDelayed = [];
    private static bool helperCreated;

    public static int currentFrame { get; private set; }

    /// <summary>How many callbacks from other threads have yet to run.</summary>
    public static int Backlog => dispatchActions.Count;

    public static void Init()
    {
        if (helperCreated)
            return;
        helperCreated = true;
        new SceneObject(nameof(MainThreadDispatchHelper)).Add<MainThreadDispatchHelper>().Owner.KeepAcrossScenes();
    }

    /// <summary>Queues a callback behind those handed over before, whichever thread calls.</summary>
    /// <remarks>
    /// A worker that is stopped while it waits for the queue still queues its callback, which may be the answer that its
    /// caller waits for, and stays marked as stopped, so its next wait ends it.
    /// </remarks>
    internal static DispatchAction Enqueue(CallBack? callback, bool safeMode = true)
    {
        var action = new ThreadDispatchAction<object> { dispatchCallClean = callback, safeMode = safeMode };
        var stopped = false;
        while (!TryEnqueue(action))
            stopped = true;
        if (stopped)
            Thread.CurrentThread.Interrupt();
        return action;
    }

    internal static void Queue(Action? action) => _actions.Enqueue(action);

    internal static void QueueAt(double time, Action? action)
    {
        lock (_delayed)
            _delayed.Add(new DelayedQueueItem(time, action));
    }

    internal static void Pump()
    {
        currentFrame = Clock.Frame;
        DispatchActionsIfPresent();
        RunActioin();
        RunDelayAction();
    }

    /// <returns>False if the thread was interrupted while it waited for the queue, and queued nothing.</returns>
    private static bool TryEnqueue(DispatchAction action)
    {
        try
        {
            dispatchActions.Enqueue(action);
            return true;
        }
        catch (ThreadInterruptedException)
        {
            return false;
        }
    }

    private static void DispatchActionsIfPresent()
    {
        if (dispatchActions.Count > 0 && dispatchActions.Dequeue() is { Executed: false } action)
            action.ExecuteDispatch();
    }

    private static void RunActioin()
    {
        if (_actions.Count > 0)
            _actions.Dequeue()?.Invoke();
    }

    private static void RunDelayAction()
    {
        _currentDelayed.Clear();
        lock (_delayed)
        {
            if (_delayed.Count == 0)
                return;
            _currentDelayed.AddRange(_delayed.Where(IsDue));
            _delayed.RemoveAll(IsDue);
        }

        foreach (var item in _currentDelayed)
            item.action?.Invoke();
    }

    private static bool IsDue(DelayedQueueItem item) => item.time <= Clock.Now;

    private readonly record struct DelayedQueueItem(double time, Action? action);
}

/// <summary>Serves the dispatcher's queues once in every frame.</summary>
public sealed class MainThreadDispatchHelper : Component
{
    protected override void OnStart()
    {
        MainThreadWatchdog.Init();
        ActivityWatchdog.Init();
    }

    protected override void OnFrame() => MainThreadDispatcher.Pump();
}
