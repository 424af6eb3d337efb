/*
 * Starts the client's executable on a virtual display and judges its progress by looking at the
 * screen. Run first rehearses a Tour to learn what the buttons look like, then times launches in
 * turn with an empty window, and last keeps one client open for its processor use and memory. The
 * launches and that last window share one data folder, so the order of the steps decides which
 * start is the first. A wait that outlasts Patience ends the whole run with an exception.
 */
using System.Diagnostics;

namespace CardHall.Benchmarks;

/// <summary>Measures the real executable, back end included, from outside.</summary>
internal static class ExecutableBenchmark
{
    private const int Starts = 5;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(3);

    public static void Run(VirtualDisplay display, string folder, Report report)
    {
        var tour = new Tour(Path.Combine(folder, "rehearsal"));
        var dataFolder = Path.Combine(folder, "player");
        var first = TimeLaunch(display, dataFolder, tour.Guest);
        // ToList runs the launches here, once; left lazy, each Median below would start them all
        // over again. With five values the median is the third smallest.
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Empty: TimeEmptyWindow(display), Client: TimeLaunch(display, dataFolder, tour.Guest))).ToList();
        var (empty, launch) = (starts.Select(start => start.Empty).Median(), starts.Select(start => start.Client).Median());
        report.Add("Launch to the sign-in screen, first start", first, "s");
        // A launch of 1.2 s against an empty window's 0.4 s reads "3.0 x an empty window's 0.40
        // s".
        var ratio = $"{launch / empty:0.0} x an empty window's {empty:0.00} s";
        report.Add("Launch to the sign-in screen, later starts", launch, "s", 2, ratio);

        using var window = new RealWindow(display, dataFolder);
        WaitFor(() => window.Shows(tour.Guest));
        var share = ProcessorShare(window.Process);
        report.Add("Processor use on a still screen", share * 100, "%", 10, "a limiter that spins takes 100 %");
        tour.Repeat(window);
        window.Process.Refresh();
        report.Add("Peak resident memory in a tour of hall and table", window.Process.PeakWorkingSet64 / 1e6, "MB", 350);
    }

    private static double TimeLaunch(VirtualDisplay display, string dataFolder, Landmark signIn)
    {
        // The previous client's picture must be gone first, or it would pass for the new one and
        // end the timing at once.
        WaitFor(() => !signIn.IsIn(display.Look()));
        var running = Stopwatch.StartNew();
        using var window = new RealWindow(display, dataFolder);
        WaitFor(() => window.Shows(signIn));
        return running.Elapsed.TotalSeconds;
    }

    private static double TimeEmptyWindow(VirtualDisplay display)
    {
        WaitFor(() => !EmptyWindow.Look.IsIn(display.Look()));
        var running = Stopwatch.StartNew();
        using var window = display.Start(typeof(EmptyWindow).Assembly.Location, EmptyWindow.Command);
        WaitFor(() => EmptyWindow.Look.IsIn(display.Look()));
        var seconds = running.Elapsed.TotalSeconds;
        // The time is already taken, so closing down is not counted. The empty window would
        // otherwise stay for a minute.
        window.Kill();
        window.WaitForExit();
        return seconds;
    }

    /// <summary>The share of one core that a process takes once its start-up has died down.</summary>
    private static double ProcessorShare(Process process)
    {
        Thread.Sleep(Rest);
        var before = process.TotalProcessorTime;
        Thread.Sleep(Rest);
        // Refresh drops figures the Process object may have cached. The division by Rest then
        // gives a share of one core: 0.3 s of processor time in 3 s is 0.1.
        process.Refresh();
        return (process.TotalProcessorTime - before) / Rest;
    }

    private static void WaitFor(Func<bool> sight)
    {
        // Looks before it sleeps, so a sight that is already there costs no delay. The time limit
        // is checked only between looks.
        for (var waiting = Stopwatch.StartNew(); !sight(); Thread.Sleep(5))
        {
            if (waiting.Elapsed > Patience)
                throw new DriverException("The screen never showed what was expected.");
        }
    }
}
