/*
 * Tests how Loom and TimerManager bring work to the main thread, whether from other threads,
 * delayed or timed. Callbacks record their name and the frame in which they ran, and the driver
 * advances the frames, so expected lists fix both order and pace. The tests with workers make sure
 * that a thread has reached a known point before acting on it.
 */
using System.Reflection;
using CardHall.Client.Framework;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.Framework;

public sealed class LoomTests : ClientTest
{
    private readonly List<(string What, int Frame)> _ran = [];

    [ClientFact]
    public void Work_from_other_threads_runs_one_a_frame_in_order_despite_errors()
    {
        Driver.Log.Allow("broken");
        var early = new Thread(() =>
        {
            Loom.DispatchToMainThread(() => Note("a"));
            Loom.DispatchToMainThread(() => throw new FormatException("broken"));
            Loom.DispatchToMainThread(() => Note("b"));
        });
        early.Start();
        // The thread ends before Loom.Init, so its three items must be kept until there is a
        // dispatcher to run them.
        early.Join();

        Loom.Init();
        Loom.DispatchToMainThread(() => Note("at once"));
        Loom.DispatchToMainThread(null);
        Driver.Advance(0.1);

        // Work given on the main thread after Init runs at once in frame 0, ahead of the queue.
        // The failing item takes up frame 2, so "b" comes in frame 3; the null is ignored.
        Assert.Equal([("at once", 0), ("a", 1), ("b", 3)], _ran);
        Assert.Single(Driver.Log.Errors);
    }

    [ClientFact]
    public void A_waiting_worker_goes_on_after_its_callback_or_at_a_pause()
    {
        var seen = -1;
        var worker = Loom.StartSingleThread(() =>
        {
            Loom.DispatchToMainThread(() => Note("a"), waitForExecution: true);
            // Read after the waiting call returns, so 1 proves that the callback had run by then.
            seen = _ran.Count;
        });
        Driver.WaitUntil(() => _ran.Count == 1);
        worker.Join();

        worker = Loom.StartSingleThread(() => Loom.DispatchToMainThread(() => Note("b"), waitForExecution: true));
        // No frame runs after "b" is handed over, so only the pause can free the worker. The count
        // stays at 1 because its callback has not run.
        Driver.World.NotifyPause(true);
        worker.Join();

        Assert.Equal((1, 1), (seen, _ran.Count));
    }

    [ClientFact]
    public void Neither_an_error_nor_an_abort_escapes_a_worker()
    {
        Driver.Log.Allow("broken");
        Thread[] workers =
        [
            Loom.StartSingleThread(() => Thread.Sleep(Timeout.Infinite)),
            Loom.StartSingleThread(() => throw new FormatException("broken")),
        ];
        // The backlog of one is the second worker's error, waiting for the main thread. Aborting
        // only then makes sure the error is already queued; the abort itself must add no second
        // one.
        SpinWait.SpinUntil(() => MainThreadDispatcher.Backlog == 1);

        Loom.AbortRunningThreads();

        Driver.WaitUntil(() => !workers.Any(worker => worker.IsAlive) && MainThreadDispatcher.Backlog == 0);
        Assert.Contains("Abort running Threads: 2", Driver.Log.Lines);
        Assert.Single(Driver.Log.Errors);
    }

    /// <summary>
    /// The stop of every worker lands while one waits for the queue of the main thread, held by another thread: what it
    /// hands over may be the answer that a caller waits for, and is queued all the same. The worker is still stopped.
    /// </summary>
    [ClientFact]
    public void Work_handed_over_as_its_worker_is_stopped_still_runs()
    {
        Loom.Init();
        // The private fields are looked up by name, so renaming dispatchActions or _gate breaks
        // this test at run time and not when it is built.
        var queue = typeof(MainThreadDispatcher).GetField("dispatchActions", BindingFlags.NonPublic | BindingFlags.Static)!;
        var gate = (Lock)queue.FieldType.GetField("_gate", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(queue.GetValue(null))!;
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            lock (gate)
            {
                held.Set();
                release.Wait();
            }
        });
        other.Start();
        held.Wait();

        var worker = Loom.StartSingleThread(() =>
        {
            Loom.DispatchToMainThread(() => Note("handed over"));
            Thread.Sleep(Timeout.Infinite);
        });
        // The worker now blocks on the gate inside its dispatch, so the stop reaches it there. The
        // gate is released only after the abort; the other order could let the dispatch finish
        // first and prove nothing.
        SpinWait.SpinUntil(() => worker.ThreadState.HasFlag(ThreadState.WaitSleepJoin));
        Loom.AbortRunningThreads();
        release.Set();
        other.Join();

        Driver.WaitUntil(() => _ran.Count == 1, seconds: 1, what: "the work handed over");
        Assert.True(worker.Join(TimeSpan.FromSeconds(10)), "The worker goes on after its stop.");
    }

    [ClientFact]
    public void Queued_work_runs_one_a_frame_and_delayed_work_together()
    {
        Driver.FrameTime = 0.25;
        Loom.Init();
        Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(() => Note("later"), 0.1f), 0.7f);
        Loom.QueueOnMainThread(() => Note("c"), 0.7f);
        Loom.QueueOnMainThread(() => Note("d"), 0.6f);
        Loom.QueueOnMainThread(() => Note("a"));
        Loom.QueueOnMainThread(() => Note("b"));

        Driver.Advance(2);

        // Undelayed work takes one frame each. Delays of 0.7 and 0.6 are both due by the third
        // frame, at 0.75 seconds, and run together in the order queued, not by due time. "later"
        // is queued in that frame, due at 0.85, and runs in the fourth.
        Assert.Equal([("a", 1), ("b", 2), ("c", 3), ("d", 3), ("later", 4)], _ran);
    }

    [ClientFact]
    public void Timers_fire_once_at_the_first_tick_after_they_are_due()
    {
        Driver.Log.Allow("broken");
        Driver.FrameTime = 0.1;
        Loom.Init();
        var timers = TimerManager.Instance;
        Assert.Equal(0, timers.AddTimerEvent(0, () => Note("waited for the start")));
        Driver.Advance(1);

        timers.AddTimer(1, () => throw new FormatException("broken"));
        timers.AddTimer(1, () => Note("second"));
        // AddTimerEvent returns the id that RemoveEvent takes; the first id handed out is 0, so 0
        // does not mean failure.
        timers.RemoveEvent(timers.AddTimerEvent(0, () => Note("removed")));
        Driver.Advance(0.2);
        timers.AddTimer(5, () => Note("cleared"));
        Driver.Advance(1.8);
        timers.RemoveAllTimer();
        timers.AddTimer(0, () => Note("after the clearing"));
        Driver.Advance(6);

        // "second" is added at frame 10 and due at frame 20, but runs with the tick at frame 23,
        // unharmed by the error of the timer before it. "cleared" would have been due within the
        // last six seconds, so its absence shows the clearing worked.
        Assert.Equal([("waited for the start", 13), ("second", 23), ("after the clearing", 31)], _ran);
    }

    private void Note(string what) => _ran.Add((what, Clock.Frame));
}
