using System.Net;
using CardHall.Engine.Services;
using TServerBase.Core;

namespace CardHall.Client.Net.Transport;

/// <summary>A reusable TCP client that speaks in frames. Any thread may call it, and no call waits for the network.</summary>
public sealed class FrameSocketClient(TClientBinaryReceiveFilter filter, TimeProvider time)
{
    // All clients notify through one queue, off the main thread. Links that are closed one after the other are thus
    // heard to close in that order, on which the log-out relies.
    private static readonly TaskFactory Notifier = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private readonly Lock _gate = new();
    private SocketLink? _link;
    private volatile bool _isConnected;

    public event EventHandler? Connected;

    /// <summary>An error that a handler raises comes back as <see cref="Error"/>, and the link goes on.</summary>
    public event EventHandler<TClientBinaryPackageInfo>? NewPackageReceived;

    public event EventHandler<Exception>? Error;

    /// <summary>An open link has ended, whichever side ended it.</summary>
    public event EventHandler? Closed;

    public bool IsConnected => _isConnected;

    /// <summary>Connects, and tells whether that succeeded. An earlier link or attempt is given up quietly.</summary>
    public Task<bool> ConnectAsync(IPEndPoint server)
    {
        var link = new SocketLink(server, time);
        lock (_gate)
        {
            Drop();
            _link = link;
        }

        var opened = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(() => ServeAsync(link, opened));
        return opened.Task;
    }

    /// <summary>Queues a whole frame. While the link is not open it is dropped.</summary>
    public void Send(byte[] frame)
    {
        lock (_gate)
        {
            if (_isConnected)
                _link?.Send(frame);
        }
    }

    /// <summary>
    /// Ends the link or the attempt without a notification, and delivers nothing more that it received: nobody waits for
    /// its news any more.
    /// </summary>
    public void Abandon()
    {
        lock (_gate)
            Drop();
    }

    public void Close()
    {
        lock (_gate)
        {
            _link?.Abandon(_isConnected);
            End(_link, failure: null);
        }
    }

    private void Drop()
    {
        _link?.Abandon(_isConnected);
        (_link, _isConnected) = (null, false);
    }

    private async Task ServeAsync(SocketLink link, TaskCompletionSource<bool> opened)
    {
        Exception? failure = null;
        try
        {
            await link.ConnectAsync().ConfigureAwait(false);
            if (Open(link))
            {
                opened.SetResult(true);
                await link.RunAsync(filter, package => Notify(() => Deliver(link, package))).ConfigureAwait(false);
            }
        }
        catch (Exception error)
        {
            failure = error;
        }

        End(link, failure);
        link.Dispose();
        opened.TrySetResult(false);
    }

    private bool Open(SocketLink link)
    {
        lock (_gate)
        {
            if (link != _link)
                return false;
            _isConnected = true;
            Notify(() => Connected?.Invoke(this, EventArgs.Empty));
            return true;
        }
    }

    private void Deliver(SocketLink link, TClientBinaryPackageInfo package)
    {
        try
        {
            if (!link.IsAbandoned)
                NewPackageReceived?.Invoke(this, package);
        }
        catch (Exception error)
        {
            Error?.Invoke(this, error);
        }
    }

    private void End(SocketLink? link, Exception? failure)
    {
        lock (_gate)
        {
            if (link != _link)
                return;

            var wasOpen = _isConnected;
            (_link, _isConnected) = (null, false);
            if (failure is not null)
                Notify(() => Error?.Invoke(this, failure));
            if (wasOpen)
                Notify(() => Closed?.Invoke(this, EventArgs.Empty));
        }
    }

    private static void Notify(Action notification) => Notifier.StartNew(() =>
    {
        try
        {
            notification();
        }
        catch (Exception error)
        {
            Log.Error($"A socket notification failed: {error}");
        }
    });
}
