using System.Collections.Concurrent;
using CardHall.Client.Framework;
using CardHall.Engine.Services;

namespace CardHall.Driver;

/// <summary>The client's log, and the errors in it that nobody expected.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _lines = [];
    private readonly List<Predicate<string>> _allowed = [];

    public LogRecorder() => Log.Written += Record;

    public IReadOnlyList<string> Lines => [.. _lines.Select(line => line.Text)];

    public IReadOnlyList<string> Errors => [.. _lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text)];

    public IReadOnlyList<string> UnexpectedErrors => [.. Errors.Where(error => !_allowed.Exists(allows => allows(error)))];

    /// <summary>Error lines that hold this text do not fail the test.</summary>
    public void Allow(string text) => Allow(error => error.Contains(text, StringComparison.Ordinal));

    public void Allow(Predicate<string> isExpected) => _allowed.Add(isExpected);

    public void Clear() => _lines.Clear();

    public void Dispose() => Log.Written -= Record;

    // The dispatcher logs a failed callback only as information, but for a test it is an error like any other.
    private void Record(LogLevel level, string text) =>
        _lines.Enqueue((text.Contains(nameof(DispatchAction.ExecuteDispatch)) ? LogLevel.Error : level, text));
}
