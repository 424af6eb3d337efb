using System.Diagnostics;

namespace CardHall.Benchmarks;

/// <summary>Prints each figure beside its target.</summary>
internal sealed class Report
{
    // The client and the back end print lines of their own, which are no part of the report.
    private readonly TextWriter _output = Console.Out;

    public Report() => Console.SetOut(TextWriter.Null);

    public bool HasMiss { get; private set; }

    public void Say(string line) => _output.WriteLine(line);

    /// <param name="atMost">The target; null for a figure that has none.</param>
    public void Add(string what, double value, string unit, double? atMost = null, string remark = "")
    {
        var isMissed = value > atMost;
        HasMiss |= isMissed;
        var verdict = atMost is null ? "" : isMissed ? "MISSED" : "ok";
        var target = atMost is null ? "" : $"at most {atMost} {unit}";
        Say($"{what,-52}{value,8:0.##} {unit,-4}{target,-17}{verdict,-8}{remark}".TrimEnd());
    }

    /// <summary>Passes on the report of another process.</summary>
    public void Include(Process other)
    {
        var errors = other.StandardError.ReadToEndAsync();
        while (other.StandardOutput.ReadLine() is { } line)
            Say(line);
        other.WaitForExit();
        Console.Error.Write(errors.Result);
        HasMiss |= other.ExitCode != 0;
    }
}
