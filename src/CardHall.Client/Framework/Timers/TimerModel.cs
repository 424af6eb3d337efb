namespace CardHall.Client.Framework;

public delegate void TimerDelegate();

/// <param name="Time">When it is due, in wall-clock ticks.</param>
public sealed record TimerModel(int Id, long Time, TimerDelegate timeDelegate)
{
    public void Run() => timeDelegate();
}

/// <summary>A counter that any thread may step.</summary>
public sealed class ConcurrentInt(int value)
{
    private int value = value;

    public int Add_Get() => Interlocked.Increment(ref value);

    public int Reduce_Get() => Interlocked.Decrement(ref value);

    public int Get() => Volatile.Read(ref value);
}
