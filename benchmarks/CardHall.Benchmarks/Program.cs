using System.Globalization;
using CardHall.Benchmarks;

// The client keeps process-wide state and a process has one window, so this program also runs itself for some of the parts.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var report = new Report();
switch (args)
{
    case [EmptyWindow.Command]:
        EmptyWindow.Show();
        break;
    case [FrameBenchmark.Command, var folder]:
        FrameBenchmark.Run(folder, report);
        break;
    default:
        MeasureAll();
        break;
}

return report.HasMiss ? 1 : 0;

void MeasureAll()
{
    var folder = Directory.CreateTempSubdirectory("cardhall-");
    try
    {
        report.Say("Playing in real time at 1600x900. This takes about four minutes, and needs a quiet machine.");
        using var display = new VirtualDisplay(folder.FullName);
        ExecutableBenchmark.Run(display, folder.FullName, report);
        using var frames = display.Start(typeof(Report).Assembly.Location, FrameBenchmark.Command, $"{folder}/frames");
        report.Include(frames);
        report.Say(report.HasMiss ? "A target was missed." : "Every target was met.");
    }
    finally
    {
        folder.Delete(recursive: true);
    }
}
