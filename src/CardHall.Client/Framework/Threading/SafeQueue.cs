namespace CardHall.Client.Framework;

/// <summary>A first-in, first-out queue that any thread may use.</summary>
public sealed class SafeQueue<T>
{
    private readonly Lock _gate = new();
    private Queue<T>? list = [];

    public int Count
    {
        get
        {
            lock (_gate)
                return Items.Count;
        }
    }

    private Queue<T> Items => list ?? throw new InvalidOperationException("The queue has been destroyed.");

    public void Enqueue(T t)
    {
        lock (_gate)
            Items.Enqueue(t);
    }

    public T Dequeue()
    {
        lock (_gate)
            return Items.Dequeue();
    }

    public T Peek()
    {
        lock (_gate)
            return Items.Peek();
    }

    public void Clear()
    {
        lock (_gate)
            Items.Clear();
    }

    /// <summary>Drops the items; any later use is an error.</summary>
    public void DestroySelf()
    {
        lock (_gate)
            list = null;
    }
}
