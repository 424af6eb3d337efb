/*
 * Registers a component's messages with TMsgManager and remembers their names by channel, so that
 * OnDestroy can take them all back. The global variants are shorthands for the channel ones. A
 * subclass that overrides OnDestroy must call the base, or its handlers stay registered.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Client.Framework;

/// <summary>The base of the client's components. Its channelled messages are unregistered when it is destroyed.</summary>
public abstract class TBehaviour : TBehaviourBase, IMsgTransceiver
{
    /// <summary>
    /// Null once everything has been unregistered; a later registration creates it anew.
    /// </summary>
    private Dictionary<TMsgChannel, List<string>>? m_msgHandlerDict = [];

    /// <summary>Moves the object under <paramref name="obj"/> when asked to, keeping its place in the world.</summary>
    public override void Initialization(SceneObject? obj, bool beChild)
    {
        if (obj is not null && beChild)
            Owner.SetParent(obj, keepWorldPlacement: true);
    }

    public void GoRegisterGlobalMsg(string msgName, VoidDelegate.WithParams callback) =>
        GoRegisterMsgByChannel(TMsgChannel.Global, msgName, callback);

    public void GoRegisterMsgByChannel(TMsgChannel channel, string msgName, VoidDelegate.WithParams callback)
    {
        // A refused registration leaves no trace in the record either.
        if (!TMsgManager.CanRegister(msgName, callback))
            return;

        var names = (m_msgHandlerDict ??= []).GetOrCreate(channel);
        // Unregistering goes by name and not by callback, so one entry serves several callbacks.
        if (!names.Contains(msgName))
            names.Add(msgName);
        TMsgManager.RegisterMsgByChannel(this, channel, msgName, callback);
    }

    public void GoUnRegisterGlobalMsg(string msgName) => GoUnRegisterMsgByChannel(TMsgChannel.Global, msgName);

    /// <summary>
    /// Leaves the name in the record. GoUnAllReqisterMsg calls this from within List.ForEach, which
    /// throws if the list changes under it. A name unregistered early is therefore unregistered
    /// once more on destruction.
    /// </summary>
    public void GoUnRegisterMsgByChannel(TMsgChannel channel, string msgName)
    {
        if (string.IsNullOrEmpty(msgName))
            Log.Error($"UnRegisterMsg:{msgName} is Null or Empty");
        else
            TMsgManager.UnRegisterMsgByChannel(this, channel, msgName);
    }

    public void GoUnAllReqisterMsg()
    {
        foreach (var (channel, names) in m_msgHandlerDict ?? [])
            names.ForEach(name => GoUnRegisterMsgByChannel(channel, name));
        m_msgHandlerDict = null;
    }

    public void GoSendGlobalMsg(string msgName, params object[] paramList)
    {
        // An empty name is dropped silently here, while unregistering one logs an error.
        if (!string.IsNullOrEmpty(msgName))
            TMsgManager.SendGlobalMsg(this, msgName, paramList);
    }

    public void GoSendMsgByChannel(TMsgChannel channel, string msgName, params object[] paramList)
    {
        if (!string.IsNullOrEmpty(msgName))
            TMsgManager.SendMsgByChannel(this, channel, msgName, paramList);
    }

    protected override void OnDestroy() => GoUnAllReqisterMsg();
}
