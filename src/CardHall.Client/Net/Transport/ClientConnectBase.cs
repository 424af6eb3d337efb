using System.Net;
using CardHall.Client.Framework;
using CardHall.Client.Net.Transport;
using CardHall.Engine.Services;
using TServerBase.Core;

namespace SSClient;

/// <summary>
/// A link to one server. It never retries, reconnects or times out by itself. Its four notifications arrive off the
/// main thread; a subclass decides what they mean.
/// </summary>
public abstract class ClientConnectBase
{
    /// <summary>A numeric IPv4 or IPv6 address, never a name.</summary>
    public string _host;

    public int _port;

    private HeartCommponent? _heartCommponent;

    protected ClientConnectBase(string host = "127.0.0.1", int port = 8090)
    {
        (_host, _port) = (host, port);
        Init_Logic();
    }

    /// <summary>Null until the first connect; every later one reuses it.</summary>
    public FrameSocketClient? _client { get; set; }

    public Task Start_Connect() => InitAsync();

    public Task InitAsync()
    {
        Init_Connect();
        return StartConnectAsync();
    }

    public void Init_Connect()
    {
        if (_client is not null)
            return;

        _client = new FrameSocketClient(new TClientBinaryReceiveFilter(), Clock.Provider);
        _client.Connected += OnClientConnected;
        _client.NewPackageReceived += Client_NewPackageReceived;
        _client.Error += OnClientError;
        _client.Closed += OnClientClosed;
    }

    /// <summary>An address that cannot be used raises no notification: it is logged, and fails the task.</summary>
    public async Task StartConnectAsync()
    {
        try
        {
            await _client!.ConnectAsync(new IPEndPoint(IPAddress.Parse(_host), _port)).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            Log_Error($"Cannot connect to \"{_host}\", port {_port}: {error.Message}");
            throw;
        }

        Log.Info($"连接状态: {_client.IsConnected}");
    }

    /// <summary>Sends one built frame from any thread. While the link is not open it is dropped.</summary>
    public void SendMessage(byte[] msg)
    {
        Log.Info("发送请求");
        _client?.Send(msg);
    }

    public void CloseConnect() => _client?.Close();

    /// <summary>Ends the link without a notification; see <see cref="FrameSocketClient.Abandon"/>.</summary>
    public void AbandonConnect() => _client?.Abandon();

    /// <summary>Keeps the open link alive until it ends, in place of any earlier heartbeat.</summary>
    /// <param name="heartID">The text to send; empty for the local time.</param>
    public void Do_Heart(string heartID)
    {
        _heartCommponent?.Stop();
        _heartCommponent = new HeartCommponent(_client, Clock.Provider);
        _ = _heartCommponent.RunAsync(heartID);
    }

    public void Log_Info(string text) => Log.Info($"Log_Info: {text}");

    public void Log_Warnning(string text) => Log.Warning($"Log_Warnning: {text}");

    public void Log_Error(string text) => Log.Error($"Log_Error: {text}");

    protected virtual void Init_Logic()
    {
    }

    protected virtual void OnClientConnected(object? sender, EventArgs args) => Log_Info("已连接");

    protected virtual void Client_NewPackageReceived(object? sender, TClientBinaryPackageInfo package) =>
        Log_Info($"收到回调 -- {package.Body}");

    protected virtual void OnClientError(object? sender, Exception error) => Log_Error($"错误 -- {error.Message}");

    protected virtual void OnClientClosed(object? sender, EventArgs args) => Log_Info("连接已断开");

    /// <summary>Logs a heartbeat's answer, which needs no other handling, and tells whether the frame was one.</summary>
    protected bool DropHeartbeat(TClientBinaryPackageInfo package)
    {
        if (package.IsHeart)
            Log_Info($"收到心跳反馈 -- {package.Body}");
        return package.IsHeart;
    }

    /// <summary>Fires a received envelope on the bus under the name of its command, on the calling thread.</summary>
    protected void FireEnvelope(Enum cmd, object envelope)
    {
        Log_Info($"收到回调 -- {cmd}");
        Events.Brocast(cmd.ToString(), envelope);
    }
}
