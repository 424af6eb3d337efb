namespace CardHall.Client.Framework;

/// <summary>The handlers of one event.</summary>
public sealed class EventLib(string name)
{
    public readonly string _eventName = name;

    private readonly List<Action<object[]>> _handlers = [];

    // The firings under way. The lock of _handlers guards them too.
    private readonly List<Walk> _walks = [];

    public void Connect(Action<object[]> handler)
    {
        lock (_handlers)
            _handlers.Add(handler);
    }

    public void ReSet(Action<object[]> handler)
    {
        lock (_handlers)
        {
            Removed(0, _handlers.Count);
            _handlers.Clear();
            _handlers.Add(handler);
        }
    }

    public void Disconnect(Action<object[]> handler)
    {
        lock (_handlers)
        {
            var index = _handlers.IndexOf(handler);
            if (index < 0)
                return;
            Removed(index, 1);
            _handlers.RemoveAt(index);
        }
    }

    /// <summary>
    /// Walks the live list by position: a handler added meanwhile runs too, and one that a handler removes moves the next one
    /// into its place. No lock is held while one runs.
    /// </summary>
    public void Fire(object[] args)
    {
        var walk = new Walk(Environment.CurrentManagedThreadId);
        lock (_handlers)
            _walks.Add(walk);
        try
        {
            while (NextOf(walk) is { } handler)
                handler(args);
        }
        finally
        {
            lock (_handlers)
                _walks.Remove(walk);
        }
    }

    private Action<object[]>? NextOf(Walk walk)
    {
        lock (_handlers)
            return walk.Next < _handlers.Count ? _handlers[walk.Next++] : null;
    }

    // A removal on another thread steps back the firings that have passed the removed entries, so that it never makes them
    // skip a handler that nobody touched. A firing's own handlers keep the plain walk by position.
    private void Removed(int index, int count)
    {
        foreach (var walk in _walks)
            if (walk.Thread != Environment.CurrentManagedThreadId && walk.Next > index)
                walk.Next = Math.Max(index, walk.Next - count);
    }

    private sealed class Walk(int thread)
    {
        public readonly int Thread = thread;
        public int Next;
    }
}
