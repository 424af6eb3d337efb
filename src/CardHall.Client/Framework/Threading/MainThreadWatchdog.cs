/*
 * Remembers the engine's main thread the first time that thread calls, and compares later callers
 * with it.
 */
using CardHall.Engine;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>Knows which thread is the main thread.</summary>
public static class MainThreadWatchdog
{
    private static volatile Thread? mainThread;

    public static void Init()
    {
        if (mainThread is not null)
            return;

        if (Thread.CurrentThread == World.Current.MainThread)
            mainThread = Thread.CurrentThread;
        else
            Log.Info("Trying to Init a WorkerThread as the MainThread! ");
    }

    public static bool CheckIfMainThread()
    {
        // A worker that asks first records nothing, so the comparison with null still answers
        // false.
        Init();
        return Thread.CurrentThread == mainThread;
    }
}
