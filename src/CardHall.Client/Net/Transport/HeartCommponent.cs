using System.Globalization;
using CardHall.Client.Net.Transport;
using CardHall.Engine.Services;
using SSCommonLib;

namespace SSClient;

/// <summary>Sends a heartbeat at once and then every five seconds, until it finds the link down.</summary>
public sealed class HeartCommponent(FrameSocketClient? _client, TimeProvider time)
{
    private const int _heartDelay = 5000;

    private volatile bool _isConnect = true;

    public async Task RunAsync(string heartID)
    {
        while (_isConnect && _client is { IsConnected: true })
        {
            _client.Send(CommandBuilder.BuildHeartCmd(string.IsNullOrEmpty(heartID) ? LocalTime() : heartID));
            await Task.Delay(TimeSpan.FromMilliseconds(_heartDelay), time).ConfigureAwait(false);
        }

        _isConnect = false;
        Log.Info("心跳包结束");
    }

    public void Stop() => _isConnect = false;

    private string LocalTime() => time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
