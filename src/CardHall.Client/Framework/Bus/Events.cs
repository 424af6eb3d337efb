using System.Collections.Concurrent;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>
/// The event bus. Any thread may use it. Handlers run on the thread that fires, in the order of their registration,
/// and an error in one ends the firing and reaches the code that fired.
/// </summary>
public static class Events
{
    private static readonly ConcurrentDictionary<string, EventLib> events = [];

    public static void AddListener(string eventKey, Action<object[]> handler) => Admit(eventKey, handler).Connect(handler);

    /// <summary>Makes the handler the event's only one.</summary>
    public static void AddAloneListener(string eventKey, Action<object[]> handler) => Admit(eventKey, handler).ReSet(handler);

    public static void RemoveListener(string eventKey, Action<object[]> handler)
    {
        if (events.TryGetValue(eventKey, out var known))
            known.Disconnect(handler);
        else
            Log.Error($"不存在要移除的监听 -- {eventKey}");
    }

    /// <summary>Fires an event. A name that nobody has ever listened to logs an error.</summary>
    public static void Brocast(string eventKey, params object?[]? args)
    {
        if (events.TryGetValue(eventKey, out var known))
            known.Fire(args!);
        else
            Log.Error($"不存在监听 -- {eventKey}");
    }

    private static EventLib Admit(string? eventKey, Action<object[]>? handler)
    {
        if (string.IsNullOrEmpty(eventKey))
            throw new ArgumentException("event parameter in addlistener function has to be string");
        if (handler is null)
            throw new ArgumentException("handler parameter in addlistener function has to be function");

        Log.Info($"添加监听 -- {eventKey}");
        return events.GetOrAdd(eventKey, name => new EventLib(name));
    }
}

public abstract class ServiceBase
{
    public abstract void Init_Event();
}
