using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace CardHall.Driver;

/// <summary>
/// Tells when every other thread of the process is asleep. The manual clock moves only then: requests, sockets and the
/// in-process back end thus take no game time however slow the machine, and a peer that never answers still runs into its
/// time-out. Bytes sent over loopback wake their receiver before the send returns, so nothing is left in flight unseen.
/// </summary>
internal sealed class OtherThreads : IDisposable
{
    private const string Folder = "/proc/self/task";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, SafeFileHandle> _statusFiles = [];
    private readonly string? _own =
        OperatingSystem.IsLinux() ? Path.Combine(Folder, Path.GetFileName(new FileInfo("/proc/thread-self").LinkTarget)!) : null;

    public void WaitUntilAsleep()
    {
        // Elsewhere than on Linux there is no cheap way to know, and a short sleep has to do.
        if (_own is null)
            Thread.Sleep(2);

        var started = Stopwatch.GetTimestamp();
        for (var round = 0; IsAnyBusy() && Stopwatch.GetElapsedTime(started) < Patience; round++)
        {
            if (round < 3)
                Thread.Yield();
            else
                Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        foreach (var file in _statusFiles.Values)
            file.Dispose();
        _statusFiles.Clear();
    }

    private bool IsAnyBusy()
    {
        var threads = _own is null ? [] : Directory.GetFileSystemEntries(Folder);
        if (_statusFiles.Count > threads.Length)
            Dispose();
        return threads.Any(thread => thread != _own && IsBusy(thread)) || ThreadPool.PendingWorkItemCount > 0;
    }

    private bool IsBusy(string thread)
    {
        try
        {
            if (!_statusFiles.TryGetValue(thread, out var file))
                _statusFiles[thread] = file = File.OpenHandle(thread + "/stat");
            Span<byte> status = stackalloc byte[48];
            status = status[..RandomAccess.Read(file, status, 0)];

            // The line reads "id (name) state ..."; the background compiler is no part of the app.
            return status[status.LastIndexOf((byte)')') + 2] is (byte)'R' or (byte)'D' && status.IndexOf("Tiered"u8) < 0;
        }
        catch (IOException)
        {
            // It has just ended, and may have woken another on its way out.
            return true;
        }
    }
}
