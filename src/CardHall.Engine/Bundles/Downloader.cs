using CardHall.Engine.Bundles.Formats;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;

namespace CardHall.Engine.Bundles;

/// <summary>A file of the queue. It appears at its save path only whole, with the length and hash of its entry.</summary>
public sealed record Download(string Address, string SavePath, FileEntry Entry)
{
    /// <summary>The ending of a file that is still being downloaded, or whose download was cut off.</summary>
    public const string PartialExtension = ".part";

    /// <summary>Whether a file's name is that of a partial download, in a folder that holds nothing but the downloader's.</summary>
    public static bool IsPartial(string fileName) => fileName.EndsWith(PartialExtension, StringComparison.Ordinal);

    internal string PartialPath => SavePath + PartialExtension;
}

/// <summary>Downloads a queue of files one after another. What was cut off, even in an earlier run, is resumed.</summary>
public sealed class Downloader : Component
{
    private const int Attempts = 3;
    private const double RetryPause = 1;
    private const double ReportInterval = 0.1;

    private readonly List<Download> _queue = [];
    private Routine? _run;
    private WebRequest? _request;
    private int _finished;

    /// <summary>Bytes done, bytes in all, and bytes a second.</summary>
    public event Action<long, long, float>? Progressed;

    /// <summary>Every file is in place. They stay in <see cref="Queue"/>.</summary>
    public event Action? Finished;

    /// <summary>A file failed every attempt, for the given reason. The downloader has stopped at it.</summary>
    public event Action<string>? Failed;

    /// <summary>The disk did not take a file, with this error. The downloader has stopped at it at once: a retry would not help.</summary>
    public event Action<Exception>? SaveFailed;

    public IReadOnlyList<Download> Queue => _queue;

    /// <summary>The size of the whole queue in bytes.</summary>
    public long Size => SizeOf(_queue);

    public void Add(Download download) => _queue.Add(download);

    /// <summary>Starts, or goes on where it stopped.</summary>
    public void Start()
    {
        Stop();
        _run = StartRoutine(Run());
    }

    public void Stop() => _run?.Stop();

    public void Clear()
    {
        Stop();
        _queue.Clear();
        _finished = 0;
    }

    // The lengths come from a server, and their sum must not wrap round.
    private static long SizeOf(IEnumerable<Download> files) => (long)files.Sum(file => (double)file.Entry.len);

    private static Fault? FaultOf(WebRequest request) =>
        request.Error is { } error ? new Fault(error, request.SaveFault) : null;

    /// <returns>Why the file was not accepted; null if it is in place.</returns>
    private static Fault? MoveIn(Download file)
    {
        try
        {
            if (file.Entry.MatchesFile(file.PartialPath))
            {
                File.Move(file.PartialPath, file.SavePath, overwrite: true);
                return null;
            }

            File.Delete(file.PartialPath);
            return new Fault($"\"{file.Entry.name}\" arrived damaged.", OfDisk: null);
        }
        catch (Exception error) when (FileFault.Is(error))
        {
            return new Fault(error.Message, error);
        }
    }

    private IEnumerable<Wait> Run()
    {
        // A request that was just aborted may still hold its partial file.
        yield return _request?.Completion ?? Wait.Frame;

        for (var failures = 0; _finished < _queue.Count;)
        {
            var file = _queue[_finished];
            using var request = _request = WebRequest.Resume(file.Address, file.PartialPath, file.Entry.len);
            foreach (var wait in Watch(request, SizeOf(_queue.Take(_finished))))
                yield return wait;

            if ((FaultOf(request) ?? MoveIn(file)) is not { } fault)
            {
                (_finished, failures) = (_finished + 1, 0);
                continue;
            }

            Log.Warning($"The download of {file.Address} failed: {fault.Reason}");
            if (fault.OfDisk is { } diskError)
            {
                SaveFailed?.Invoke(diskError);
                yield break;
            }

            if (++failures == Attempts)
            {
                Failed?.Invoke(fault.Reason);
                yield break;
            }

            yield return Wait.Seconds(RetryPause);
        }

        Finished?.Invoke();
    }

    private IEnumerable<Wait> Watch(WebRequest request, long doneBefore)
    {
        var began = Clock.Now;
        do
        {
            var due = Clock.Now + ReportInterval;
            yield return Wait.Until(() => request.IsDone || Clock.Now >= due);
            var speed = (request.BytesReceived - request.BytesResumed) / Math.Max(Clock.Now - began, 0.001);
            Progressed?.Invoke(Math.Min(doneBefore + request.BytesReceived, Size), Size, (float)Math.Max(0, speed));
        }
        while (!request.IsDone);
    }

    /// <param name="OfDisk">What the disk raised, when it did not take the file; null when the server or the link failed.</param>
    private sealed record Fault(string Reason, Exception? OfDisk);
}
