using CardHall.Client.Framework;
using SSClient;

namespace CardHall.Client.Net.Lobby;

/// <summary>The lobby link. Its state and its three actions belong to the main thread.</summary>
public sealed class CenterClientConnect(string host, int port) : ClientConnect(host, port)
{
    public Action? _clientConnected;
    public Action? _clientError;
    public Action? _clientClosed;

    public bool _isConnected { get; private set; }

    protected override void OnClientConnected(object? sender, EventArgs args)
    {
        base.OnClientConnected(sender, args);
        Report(connected: true, () => _clientConnected);
    }

    protected override void OnClientError(object? sender, Exception error)
    {
        base.OnClientError(sender, error);
        Report(connected: false, () => _clientError);
    }

    protected override void OnClientClosed(object? sender, EventArgs args)
    {
        base.OnClientClosed(sender, args);
        Report(connected: false, () => _clientClosed);
    }

    // The action is looked up on the main thread, where it may have been cleared meanwhile.
    private void Report(bool connected, Func<Action?> action) => Loom.DispatchToMainThread(() =>
    {
        _isConnected = connected;
        action()?.Invoke();
    });
}
