namespace CardHall.Client.Framework;

/// <summary>The handlers of one event.</summary>
public sealed class EventLib(string name)
{
    public readonly string _eventName = name;

    private readonly List<Action<object[]>> _handlers = [];

    public void Connect(Action<object[]> handler)
    {
        lock (_handlers)
            _handlers.Add(handler);
    }

    public void ReSet(Action<object[]> handler)
    {
        lock (_handlers)
        {
            _handlers.Clear();
            _handlers.Add(handler);
        }
    }

    public void Disconnect(Action<object[]> handler)
    {
        lock (_handlers)
            _handlers.Remove(handler);
    }

    /// <summary>Walks the live list by position: a handler added meanwhile runs too. No lock is held while one runs.</summary>
    public void Fire(object[] args)
    {
        for (var position = 0; HandlerAt(position) is { } handler; position++)
            handler(args);
    }

    private Action<object[]>? HandlerAt(int position)
    {
        lock (_handlers)
            return _handlers.ElementAtOrDefault(position);
    }
}
