/*
 * Plays one visit, from sign-in through the hall to a table and back, and turns the FrameSamples
 * that the driver records into report lines. Visit fixes the order: the single picture comes first
 * because AddWholeFrame divides by its time, and each later step starts on the screen where the
 * last one ended. StandStill also collects allocation figures along the way, which are reported
 * together at the end.
 */
using CardHall.Client.Shell;
using CardHall.Desktop.Sound;
using CardHall.Desktop.Windowing;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.LocalServer.Rooms.Computers;

namespace CardHall.Benchmarks;

/// <summary>Times the frames of one visit in a real window. Nothing is warmed up: the first hand counts like any other.</summary>
internal sealed class FrameBenchmark(RealTimeDriver driver, Report report)
{
    public const string Command = "frames";

    private const double Budget = 16.7;

    /// <summary>
    /// One entry per call of StandStill, each the quietest second at that stop.
    /// </summary>
    private readonly List<long> _stillBytes = [];
    /// <summary>
    /// In milliseconds. MeasureOnePicture must set it before AddWholeFrame runs, as the ratio there
    /// divides by it.
    /// </summary>
    private double _onePicture;

    public static void Run(string folder, Report report)
    {
        using var window = new GameWindow();
        using var audio = new SdlAudio();
        using var driver = new RealTimeDriver(folder, window, audio);
        new FrameBenchmark(driver, report).Visit();
        // Checked after the visit, so the figures are already printed when this throws. Only the
        // first error is named.
        if (driver.Log.UnexpectedErrors is [var error, ..])
            throw new DriverException($"The client logged an error: {error}");
    }

    /// <summary>
    /// Frames that needed no drawing are left out, as they would pull the figures down. At least
    /// one drawn frame is needed, because Percentile cannot index an empty list.
    /// </summary>
    private static IEnumerable<double> Drawn(List<FrameSample> frames) =>
        frames.Where(frame => frame.IsDrawn).Select(frame => frame.Whole);

    private void Visit()
    {
        MeasureOnePicture();
        driver.StartBackEnd(options => options with { Computers = new ComputerPolicy { PropChance = 0.5 } });
        driver.ReachSignIn();
        StandStill();
        report.Add("Sign-in to the hall", TimeUntil(SceneNames.Hall, () => driver.Press("AuthServiceUI/Anonymous")), "s");
        driver.SettleInHall();
        AddWholeFrame("in the hall", StandStill());
        MeasureWindows();
        MeasureTable(TableJourneys.Games[1]);
        // Takes the worst of the stops. With a target of 0, a single byte in the quietest second
        // of any stop is a miss.
        report.Add("Allocation in a second of frames without events", _stillBytes.Max(), "B", 0, "sign-in, hall and table");
    }

    private void MeasureOnePicture()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var picture = new SceneObject("Picture", canvas) { Size = Stage.Size }.Add<Image>();
        picture.Sprite = Assets.BuiltIn.Require<Sprite>("art/signin/backdrop");
        _onePicture = Drawn(driver.Record(() =>
        {
            // A picture that stays as it is would not be drawn again.
            for (var frame = 0; frame < 120; frame++)
            {
                // Red alternates between 1 on even frames and 0.9 on odd ones.
                picture.Color = picture.Color with { R = 1 - (frame % 2 * 0.1f) };
                driver.Frame();
            }
        })).Median();
        // Removed so that the picture adds nothing to the frames measured later.
        canvas.Destroy();
        report.Add("Frame of one full-screen picture", _onePicture, "ms");
    }

    private void MeasureWindows()
    {
        var frames = driver.Record(() =>
        {
            foreach (var (button, window) in HallJourneys.Windows)
            {
                driver.OpenWindow(button, window);
                driver.Advance(0.5);
                driver.CloseWindow(window);
            }
        });
        AddAside("Frame while the hall's windows open and close", frames);
    }

    private void MeasureTable(string game)
    {
        AddAside("Frame while the camera glides to a game", driver.Record(() =>
        {
            driver.ListRooms(game);
            driver.Advance(1);
        }));
        report.Add("Hall to table", TimeUntil(game, () => driver.PressRoom(0)), "s", 1);

        var hands = driver.Record(() =>
        {
            driver.PlayHand();
            driver.PlayHand();
        });
        // Counts undrawn frames too, since the update runs in them as well; AddWholeFrame below
        // keeps only the drawn ones.
        var own = hands.ConvertAll(frame => frame.Own);
        var remark = $"median {own.Median():0.00} ms";
        // Of 1,000 frames this is the 990th in ascending order, so at most ten are slower.
        report.Add("Own work per frame at the table, 99th percentile", own.Percentile(99), "ms", 1, remark);
        AddWholeFrame("at the table", hands);
        report.Add("Slowest frame during the hands", hands.Max(frame => frame.Whole), "ms", 50, $"of {hands.Count} frames");

        driver.WaitForShown("UserBtnPanel", seconds: 120);
        // Only the allocation it notes is wanted here; the frames are dropped.
        StandStill();
        driver.OpenTableMenu();
        driver.Press("ExitGameBtn");
        // The prompt is up and has had half a second before the clock starts, so the last figure
        // covers the confirmation and the scene change alone.
        driver.WaitForPrompt();
        driver.Advance(0.5);
        report.Add("Table to hall", TimeUntil(SceneNames.HallHF, () => driver.Confirm()), "s", 1);
    }

    /// <summary>The seconds from a press until the first frame of a scene has been presented.</summary>
    private double TimeUntil(string scene, Action press)
    {
        var began = driver.Now;
        press();
        driver.WaitForScene(scene);
        return driver.Now - began;
    }

    /// <summary>
    /// Lets the screen come to rest and then leaves it alone. Heartbeats and ticking seconds are events, so the allocation
    /// noted is that of the quietest second.
    /// </summary>
    private List<FrameSample> StandStill()
    {
        driver.Advance(1.5);
        var frames = driver.Record(() => driver.Advance(4));
        // Frames are summed in groups of 60 and the smallest sum is kept: sums of 0, 4096, 0 and 0
        // bytes give 0, so one burst does not spoil the figure.
        _stillBytes.Add(frames.Chunk(60).Min(second => second.Sum(frame => frame.Allocated)));
        return frames;
    }

    private void AddWholeFrame(string where, List<FrameSample> frames)
    {
        // A median of 6 ms beside a single picture of 2 ms is remarked as "3.0 x one picture".
        var median = Drawn(frames).Median();
        var remark = $"median {median:0.0} ms, {median / _onePicture:0.0} x one picture";
        report.Add($"Whole frame {where}, 95th percentile", Drawn(frames).Percentile(95), "ms", Budget, remark);
    }

    /// <summary>
    /// Passes no target, so these figures are printed but can never count as a miss.
    /// </summary>
    private void AddAside(string what, List<FrameSample> frames) =>
        report.Add($"{what}, median", Drawn(frames).Median(), "ms", remark: $"slowest {Drawn(frames).Max():0} ms");
}
