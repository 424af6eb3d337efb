using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>A thread body from which no error escapes: it is logged on the main thread.</summary>
public sealed class SafeSingleThreadSession(ThreadStart targetMethod)
{
    public void Run()
    {
        try
        {
            targetMethod();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    private static void Report(Exception error)
    {
        var text = $"{error.Message}{error.StackTrace}\n\n";
        try
        {
            if (error is ThreadInterruptedException)
                Loom.DispatchToMainThread(() => Log.Info(text));
            else
                Loom.DispatchToMainThread(() => Log.Error(text), waitForExecution: true);
        }
        catch (ThreadInterruptedException)
        {
            // Aborted while waiting for the line to be written; the thread ends here anyway.
        }
    }
}
