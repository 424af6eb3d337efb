/*
 * Keeps a list of handlers for each channel and message name. Registration creates the channel and
 * the name on first use and appends the handler; sending first drops the handlers whose receivers
 * are gone, then calls the rest on the caller's stack. The methods for global messages only fix
 * the channel to Global. The table is static and has no lock, so its handlers outlive a scene
 * until they are unregistered or dropped by a send.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>Named messages on three channels, delivered to the newest handler first. Main thread only.</summary>
public static class TMsgManager
{
    /// <summary>
    /// Lists run from oldest to newest. Emptied lists stay, so a name once registered remains
    /// known.
    /// </summary>
    private static readonly Dictionary<TMsgChannel, Dictionary<string, List<TMsgHandler>>> mMsgHandlerDict = [];

    public static void RegisterGlobalMsg(IMsgReceiver? self, string msgName, VoidDelegate.WithParams callback) =>
        RegisterMsgByChannel(self, TMsgChannel.Global, msgName, callback);

    public static void RegisterMsgByChannel(
        IMsgReceiver? self, TMsgChannel channel, string msgName, VoidDelegate.WithParams callback)
    {
        if (!CanRegister(msgName, callback))
            return;

        var handlers = mMsgHandlerDict.GetOrCreate(channel).GetOrCreate(msgName);
        var handler = new TMsgHandler(self, callback);
        // Records compare by value: the same receiver with an equal callback counts as a repeat,
        // while another callback of that receiver is added beside the first.
        if (handlers.Contains(handler))
            Log.Warning($"RegisterMsg:{msgName} ayready Register");
        else
            handlers.Add(handler);
    }

    public static void UnRegisterGlobalMsg(IMsgReceiver? self, string msgName) =>
        UnRegisterMsgByChannel(self, TMsgChannel.Global, msgName);

    /// <summary>Removes the receiver's newest handler of that name.</summary>
    /// <exception cref="KeyNotFoundException">The name was never registered on the channel.</exception>
    public static void UnRegisterMsgByChannel(IMsgReceiver? self, TMsgChannel channel, string msgName)
    {
        // A channel exists only after its first registration; before that NamesOn logs an error
        // and nothing is removed.
        if (CheckStrNullOrEmpty(msgName) || NamesOn(channel) is not { } names)
            return;

        var handlers = names[msgName];
        // A receiver with two handlers under one name needs two calls to remove both. No match
        // leaves the list as it is.
        if (handlers.FindLastIndex(handler => handler.receiver == self) is >= 0 and var newest)
            handlers.RemoveAt(newest);
    }

    public static void SendGlobalMsg(IMsgSender? sender, string msgName, params object[] paramList) =>
        Send(TMsgChannel.Global, msgName, paramList, $"SendMsg is UnRegister :: {msgName}");

    public static void SendMsgByChannel(IMsgSender? sender, TMsgChannel channel, string msgName, params object[] paramList) =>
        Send(channel, msgName, paramList, "SendMsg is UnRegister");

    public static bool CheckStrNullOrEmpty(string? str) => WarnIf(string.IsNullOrEmpty(str), "str is Null or Empty");

    public static bool CheckDelegateNull(VoidDelegate.WithParams? callback) => WarnIf(callback is null, "callback is Null");

    /// <summary>
    /// Logs an error and returns false for an empty name or a null callback. The name is tested
    /// first, so it alone is reported when both are wrong.
    /// </summary>
    internal static bool CanRegister(string? msgName, VoidDelegate.WithParams? callback)
    {
        var fault = string.IsNullOrEmpty(msgName) ? "is Null or Empty" : callback is null ? "callback is Null" : null;
        if (fault is not null)
            Log.Error($"RegisterMsg:{msgName} {fault}");
        return fault is null;
    }

    private static void Send(TMsgChannel channel, string msgName, object[] paramList, string unknownNameWarning)
    {
        if (CheckStrNullOrEmpty(msgName) || NamesOn(channel) is not { } names)
            return;
        // Only a name that was never registered warns; one whose handlers have all been removed is
        // sent to nobody in silence.
        if (!names.TryGetValue(msgName, out var handlers))
        {
            Log.Warning(unknownNameWarning);
            return;
        }

        // Handlers without a receiver go too, so they are not called. A receiver that is not a
        // Component stays until it unregisters.
        handlers.RemoveAll(handler => handler.receiver is null or Component { IsAlive: false });
        // A copy, since a handler may register or unregister; one that is removed meanwhile is not called.
        foreach (var handler in handlers.ToArray().Reverse().Where(handlers.Contains))
        {
            Log.Info($"SendLogicMsg:{msgName} Succeed");
            // Handlers share one argument array, so a change to it by one is seen by the next. An
            // exception ends the delivery and reaches the sender.
            handler.callback(paramList);
        }
    }

    private static Dictionary<string, List<TMsgHandler>>? NamesOn(TMsgChannel channel)
    {
        if (!mMsgHandlerDict.TryGetValue(channel, out var names))
            Log.Error($"Channel:{channel} doesn't exist");
        return names;
    }

    /// <summary>
    /// Returns the condition it was given, so a caller can warn and branch in one expression.
    /// </summary>
    private static bool WarnIf(bool fault, string warning)
    {
        if (fault)
            Log.Warning(warning);
        return fault;
    }
}
