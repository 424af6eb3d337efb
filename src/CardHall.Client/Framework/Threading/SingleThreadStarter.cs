using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>Starts and tracks the worker threads. Main thread only.</summary>
public static class SingleThreadStarter
{
    private static readonly TimeSpan AbortWait = TimeSpan.FromMilliseconds(100);
    private static readonly List<Thread> startedThreads = [];

    /// <summary>Whether any tracked worker is still at work.</summary>
    public static bool IsBusy => startedThreads.Exists(thread => thread.IsAlive);

    public static void Init() => ValidateThreadStates();

    internal static Thread Start(ThreadStart body, ThreadPriority priority)
    {
        // A background thread, so that a request under way does not keep the process alive at quit.
        var thread = new Thread(body) { Name = "Loom worker", Priority = priority, IsBackground = true };
        startedThreads.Add(thread);
        thread.Start();
        return thread;
    }

    internal static void AbortAll()
    {
        ValidateThreadStates();
        Log.Info($"Abort running Threads: {startedThreads.Count}");
        foreach (var thread in startedThreads)
        {
            thread.Interrupt();
            thread.Join(AbortWait);
        }

        startedThreads.Clear();
    }

    private static void ValidateThreadStates() => startedThreads.RemoveAll(thread => !thread.IsAlive);
}
