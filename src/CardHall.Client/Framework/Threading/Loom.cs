using CardHall.Engine.Services;
using TFrameWork.Tools;

namespace CardHall.Client.Framework;

/// <summary>Starts worker threads, and brings work from any thread to the main thread.</summary>
public static class Loom
{
    /// <summary>Call on the main thread before any other thread hands work over. Calling it again does no harm.</summary>
    public static void Init()
    {
        SingleThreadStarter.Init();
        MainThreadWatchdog.Init();
        MainThreadDispatcher.Init();
        ActivityWatchdog.Init();
    }

    /// <summary>Main thread only. In safe mode an error in the body is logged instead of ending the process.</summary>
    public static Thread StartSingleThread(
        ThreadStart targetMethod, ThreadPriority priority = ThreadPriority.Normal, bool safeMode = true)
    {
        Init();
        return SingleThreadStarter.Start(safeMode ? new SafeSingleThreadSession(targetMethod).Run : targetMethod, priority);
    }

    /// <summary>
    /// On the main thread, runs the callback at once. From another thread it is queued: one runs in each frame, in order,
    /// and in safe mode an error in it is only logged, as information.
    /// </summary>
    public static void DispatchToMainThread(CallBack? dispatchCall, bool waitForExecution = false, bool safeMode = true)
    {
        if (MainThreadWatchdog.CheckIfMainThread())
        {
            dispatchCall?.Invoke();
            return;
        }

        var action = MainThreadDispatcher.Enqueue(dispatchCall, safeMode);
        while (waitForExecution && !action.Executed && ActivityWatchdog.combinedActive)
            Thread.Sleep(5);
    }

    /// <summary>Interrupts every worker, whichever screen started it, and waits up to 100 ms for each.</summary>
    public static void AbortRunningThreads() => SingleThreadStarter.AbortAll();

    /// <summary>Queues work for a later frame, <paramref name="time"/> seconds from now.</summary>
    public static void QueueOnMainThread(Action? action, float time = 0)
    {
        if (time == 0)
            MainThreadDispatcher.Queue(action);
        else
            MainThreadDispatcher.QueueAt(Clock.Now + time, action);
    }
}
