/*
 * Carries a callback from the thread that queues it to the main thread, which runs it through
 * ExecuteDispatch. The dispatcher sees only the interface, while the generic class holds the
 * callback, its argument and its result. A thread that waits in Loom polls Executed.
 */
using System.Diagnostics.CodeAnalysis;
using CardHall.Engine.Services;
using TFrameWork.Tools;

namespace CardHall.Client.Framework;

[SuppressMessage("Naming", "CA1715", Justification = "The established name.")]
public interface DispatchAction
{
    bool Executed { get; }

    void ExecuteDispatch();
}

/// <summary>One callback on its way to the main thread, in whichever of its forms is set.</summary>
public sealed class ThreadDispatchAction<T> : DispatchAction
{
    public CallBack? dispatchCallClean;
    public CallBackArg<T?>? dispatchCallArg;
    public CallBackArgRturn<T?>? dispatchCallArgReturn;
    public CallBackReturn? dispatchCallReturn;
    public CallBackReturn<T>? dispatchCallReturn2;
    public T? dispatchArgParam;
    public object? dispatchExecutionResult;
    public T? dispatchExecutionResult2;
    public bool safeMode;

    /// <summary>
    /// Volatile, because one thread sets it while another polls it; a reader that sees true also
    /// sees the results stored before it.
    /// </summary>
    private volatile bool executed;

    public bool Executed => executed;

    public void ExecuteDispatch()
    {
        try
        {
            Call();
        }
        catch (Exception error) when (safeMode)
        {
            Log.Info(error.Message + error.StackTrace);
        }

        // Also reached after an error that safe mode has logged, so a waiting thread is released
        // then too.
        executed = true;
    }

    private void Call()
    {
        // The first form that is set wins and the rest are ignored; with none set, nothing runs
        // and the action still counts as executed.
        if (dispatchCallClean is not null)
            dispatchCallClean();
        else if (dispatchCallArg is not null)
            dispatchCallArg(dispatchArgParam);
        else if (dispatchCallArgReturn is not null)
            dispatchExecutionResult = dispatchCallArgReturn(dispatchArgParam);
        else if (dispatchCallReturn is not null)
            dispatchExecutionResult = dispatchCallReturn();
        else if (dispatchCallReturn2 is not null)
            dispatchExecutionResult2 = dispatchCallReturn2();
    }
}
