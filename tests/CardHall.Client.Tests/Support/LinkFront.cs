using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using CardHall.Protocol.Framing;

namespace CardHall.Client.Tests.Support;

/// <summary>
/// Puts a proxy before each lobby or room server whose port a reply of the web server names, so that a test can change the
/// frames of its links.
/// </summary>
internal sealed partial class LinkFront(ScriptedWebServer web) : IDisposable
{
    private readonly ConcurrentDictionary<int, FrameProxy> _proxies = [];
    private readonly Lock _gate = new();

    public IEnumerable<FrameProxy> Proxies => _proxies.Values;

    /// <summary>Sends the links to the servers that this reply names through proxies that tamper as the choice of the moment.</summary>
    public void Route(string key, Func<Tampering> current) => web.Edit(key, reply => Port().Replace(reply, port =>
    {
        var real = int.Parse(port.Value, CultureInfo.InvariantCulture);
        return $"{_proxies.GetOrAdd(real, _ => new FrameProxy(real, Tamper)).Port}";

        byte[]? Tamper(Frame frame, bool toClient)
        {
            // Both directions of every link take their turns with one choice, which may keep count.
            lock (_gate)
                return current()(frame, toClient);
        }
    }));

    public void Dispose()
    {
        foreach (var proxy in _proxies.Values)
            proxy.Dispose();
    }

    [GeneratedRegex("""(?<=[pP]ort":"?)\d+""")]
    private static partial Regex Port();
}
