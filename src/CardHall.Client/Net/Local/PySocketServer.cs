using System.Net;
using System.Net.Sockets;
using CardHall.Client.Framework;
using CardHall.Engine.Services;

namespace CardHall.Client.Net.Local;

/// <summary>
/// The connecting side of the control socket. There is no framing: each send is one text, and each read is taken as one.
/// </summary>
public class PySocketServer : IDisposable
{
    public string _host = "";
    public int _port;
    public volatile bool _startSocked;
    public Thread? ReceiveThread;

    private readonly byte[] bytes = new byte[16400];
    private Socket? _client;
    private PySocketAction? _socketAction;

    /// <summary>Connects, blocking the caller. A failure is logged and not retried.</summary>
    public void Initialization(PySocketAction socketAction)
    {
        _socketAction = socketAction;
        _client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            _client.Connect(IPAddress.Parse(_host), _port);
            Log.Info("连接成功");
            _startSocked = true;
            StartListen();
        }
        catch (Exception error) when (error is SocketException or FormatException or ArgumentException or NotSupportedException)
        {
            Log.Warning(error.Message);
            _client.Dispose();
        }
    }

    public void StartListen()
    {
        ReceiveThread = new Thread(ReceiveSorket) { Name = "ReceiveSocketThread", IsBackground = true };
        ReceiveThread.Start();
        Log.Info("启动 Socket 接收线程!!!");
    }

    /// <summary>Hands every message to the action object, on the calling thread, until either side closes.</summary>
    public void ReceiveSorket()
    {
        while (_startSocked && _client is { } client)
        {
            if (Read(client) is { } message)
                Handle(message);
            else if (_startSocked)
                Drop("-->Failed to clientSocket server.");
        }
    }

    public void CloseSocket()
    {
        Log.Info("关闭Socket");
        _startSocked = false;
        _client?.Dispose();
    }

    /// <summary>A send that fails closes the socket.</summary>
    public void SendToServer(string sendValue)
    {
        Log.Info($"Send to server: {sendValue}");
        try
        {
            var client = _client ?? throw new SocketException((int)SocketError.NotConnected);
            client.Send(UniversalUtil.StringToByteArray(sendValue));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Drop($"The control socket could not send: {error.Message}");
        }
    }

    public void Dispose()
    {
        CloseSocket();
        GC.SuppressFinalize(this);
    }

    /// <summary>The next message; null when the link is down.</summary>
    private string? Read(Socket client)
    {
        try
        {
            return client.Receive(bytes) is > 0 and var count ? UniversalUtil.ByteArrayToString(bytes[..count]) : null;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    private void Handle(string message)
    {
        Log.Info($"New message from server: {message}");
        try
        {
            _socketAction?.LoadMessage(message);
        }
        catch (Exception error)
        {
            // An error that left this thread would end the process.
            Log.Warning($"A control message was skipped: {error.Message}");
        }
    }

    private void Drop(string reason)
    {
        Log.Warning(reason);
        CloseSocket();
    }
}
