using System.Diagnostics;
using CardHall.Desktop;

namespace CardHall.Driver.Executable;

/// <summary>The real executable in a real window, played by looking at the screen.</summary>
public sealed class RealWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly string _logFile;
    private readonly Stopwatch _running = Stopwatch.StartNew();

    public RealWindow(VirtualDisplay display, string dataFolder, params string[] options)
    {
        (Display, _logFile) = (display, Path.Combine(dataFolder, "client.log"));
        Process = display.Start([typeof(ClientHost).Assembly.Location, "--data-dir", dataFolder, .. options]);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public VirtualDisplay Display { get; }

    public Process Process { get; }

    public string Log => File.Exists(_logFile) ? File.ReadAllText(_logFile) : "";

    public bool Shows(Landmark landmark) => landmark.IsIn(Display.Look());

    /// <summary>Clicks whichever landmark shows, the first if several do, until the goal is reached.</summary>
    public void ClickThrough(Landmark[] landmarks, Func<bool> until, string goal) => Repeat(until, goal, () =>
    {
        var screen = Display.Look();
        if (Array.Find(landmarks, landmark => landmark.IsIn(screen)) is { } next)
            Display.Click(next.Middle);
    });

    /// <summary>Acts again and again until the goal is reached: a message may come between a look and a click.</summary>
    public void Repeat(Func<bool> until, string goal, Action act)
    {
        while (!until())
        {
            if (_running.Elapsed > Patience || (Process.HasExited && !until()))
                Fail(goal);
            act();
            Process.WaitForExit(TimeSpan.FromSeconds(0.3));
        }
    }

    public void Screenshot(string name) => OffscreenDisplay.Save(Display.Look(), name);

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Fail(string goal)
    {
        Screenshot("real-window-failure");
        throw new DriverException(
            $"The real window never reached {goal}. Its log ends with:\n{string.Join('\n', Log.Split('\n').TakeLast(15))}");
    }
}
