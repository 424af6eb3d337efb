using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>One-shot callbacks. Each reaches the main thread with the first 300 ms tick at or after its due time.</summary>
public sealed class TimerManager
{
    private const int _timeInterval = 300;

    private static readonly Lazy<TimerManager> instance = new(() => new TimerManager(Clock.Provider));

    private readonly Lock _gate = new();
    private readonly TimeProvider _time;
    private readonly ITimer timer;
    private readonly Dictionary<int, TimerModel> idModelDict = [];
    private readonly List<int> removeList = [];
    private readonly ConcurrentInt id = new(-1);
    private bool _ticking;

    private TimerManager(TimeProvider time)
    {
        _time = time;
        timer = time.CreateTimer(_ => Timer_Elapsed(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public static TimerManager Instance => instance.Value;

    // Universal time, or the end of summer time would hold every pending timer for an hour.
    private long Now => _time.GetUtcNow().Ticks;

    /// <summary>Adds a timer and starts the ticks.</summary>
    /// <param name="delayTime">Seconds.</param>
    public void AddTimer(float delayTime, TimerDelegate timeDelegate)
    {
        AddTimerEvent((long)(delayTime * 1000), timeDelegate);
        Do_Start();
    }

    /// <summary>Adds a timer without starting the ticks, and returns its id.</summary>
    /// <param name="delayTime">Milliseconds.</param>
    public int AddTimerEvent(long delayTime, TimerDelegate timeDelegate)
    {
        lock (_gate)
        {
            var model = new TimerModel(id.Add_Get(), Now + (delayTime * TimeSpan.TicksPerMillisecond), timeDelegate);
            idModelDict.Add(model.Id, model);
            return model.Id;
        }
    }

    public void Do_Start()
    {
        Tick(true);
        Console.WriteLine($"### TimerManager 定时器已启动 当前刷新时间间隔为 {_timeInterval} 毫秒 ###");
    }

    public void Do_Stop()
    {
        Tick(false);
        Console.WriteLine("### TimerManager 定时器已停止 ###");
    }

    public void RemoveEvent(int idL)
    {
        lock (_gate)
            removeList.Add(idL);
    }

    /// <summary>Cancels every pending timer. A callback that a tick has already handed to the main thread still runs.</summary>
    public void RemoveAllTimer()
    {
        lock (_gate)
            removeList.AddRange(idModelDict.Keys);
    }

    private void Tick(bool on)
    {
        // Restarting a running timer would put off its next tick.
        if (_ticking == on)
            return;
        _ticking = on;
        var interval = on ? TimeSpan.FromMilliseconds(_timeInterval) : Timeout.InfiniteTimeSpan;
        timer.Change(interval, interval);
    }

    private void Timer_Elapsed()
    {
        lock (_gate)
        {
            removeList.ForEach(gone => idModelDict.Remove(gone));
            removeList.Clear();

            var now = Now;
            foreach (var due in idModelDict.Values.Where(model => model.Time <= now).OrderBy(model => (model.Time, model.Id)))
            {
                removeList.Add(due.Id);
                // Always queued: a time provider may tick on the main thread, and no callback may run under the lock.
                MainThreadDispatcher.Enqueue(due.Run);
            }
        }
    }
}
