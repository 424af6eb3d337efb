using System.Globalization;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using SSClient;

namespace CardHall.Client.Net.Transport;

/// <summary>The component that owns one connection and its request logic for the whole run.</summary>
public abstract class ClientSocket<TSelf, TConnect> : Component
    where TSelf : ClientSocket<TSelf, TConnect>
    where TConnect : ClientConnectBase
{
    // These only seed the connection: the address is set anew before every connect.
    public string ipText = "127.0.0.1";
    public string netIPText = "";
    public bool useNetIP;
    public string port = "9010";

    /// <summary>The live instance, from its <see cref="Initialization"/> to its end.</summary>
    public static TSelf? _init { get; private set; }

    public TConnect _client { get; private set; } = null!;

    public SocketLogic? _clientLogic { get; private set; }

    public void Initialization()
    {
        _init = (TSelf)this;
        if (useNetIP && netIPText.Length > 0)
            ipText = netIPText;
        _client ??= CreateConnection(ipText, int.Parse(port, CultureInfo.InvariantCulture));
        _clientLogic ??= CreateLogic();
    }

    public void Reset(string ip, int port) => (_client._host, _client._port) = (ip, port);

    /// <summary>Never fails: the outcome arrives as the connection's notifications.</summary>
    public async Task Do_CreateConnect()
    {
        Log.Info($"开始连接服务器 IP: {_client._host} -- Port: {_client._port}");
        await _client.Start_Connect().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    public void Do_CloseConnect() => _client?.CloseConnect();

    public void Do_AbandonConnect() => _client?.AbandonConnect();

    protected abstract TConnect CreateConnection(string host, int port);

    protected abstract SocketLogic CreateLogic();

    protected override void OnDestroy()
    {
        Do_CloseConnect();
        _init = null;
        _clientLogic?.Remove_Events();
    }
}
