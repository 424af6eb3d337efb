using System.Globalization;
using CardHall.Client.Framework;

namespace CardHall.Client.Net.Transport;

/// <summary>The bus handlers of one link. They listen from construction until <see cref="Remove_Events"/>.</summary>
public abstract class SocketLogic
{
    protected SocketLogic() => Init_Events();

    protected abstract (string Key, Action<object[]> Handler)[] Handlers { get; }

    public virtual void Init_Events()
    {
        foreach (var (key, handler) in Handlers)
            Events.AddListener(key, handler);
    }

    public void Remove_Events()
    {
        foreach (var (key, handler) in Handlers)
            Events.RemoveListener(key, handler);
    }

    /// <summary>A value as a request's payload: its text in UTF-8.</summary>
    protected static byte[] TextPayload(object value) =>
        UniversalUtil.StringToByteArray(Convert.ToString(value, CultureInfo.InvariantCulture));
}
