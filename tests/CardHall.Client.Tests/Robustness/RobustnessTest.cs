using System.Globalization;
using CardHall.Client.Tests.Support;

namespace CardHall.Client.Tests.Robustness;

/// <summary>
/// The app before a local back end whose answers a test spoils. Whatever the test did, it fails if an error went unhandled or
/// a secret was given away.
/// </summary>
public abstract class RobustnessTest : ClientTest
{
    protected static readonly string[] Games = ["50000100", "50000110", "50000120"];

    /// <summary>
    /// The error lines in which the client reports its peer's faults: a failed request or link, an unknown command, a name or
    /// number that stands for no picture, game or seat.
    /// </summary>
    private static readonly string[] Reports =
        ["| url :", "Log_Error: ", "不存在监听", "获取失败", "实例化失败", "转换失败", "没有查到指定的游戏ID信息", "玩家分配座位失败"];

    protected RobustnessTest()
    {
        Driver.FrameTime = 0.1;
        Web = new ScriptedWebServer(Driver.StartBackEnd(options => options with { Seed = Seed, Speed = 2 }).BaseUrl);
    }

    /// <summary>Set CARDHALL_SEED to explore other runs than the suite's.</summary>
    protected static int Seed { get; } =
        int.Parse(Environment.GetEnvironmentVariable("CARDHALL_SEED") ?? "1", CultureInfo.InvariantCulture);

    protected Random Dice { get; } = new(Seed);

    protected ScriptedWebServer Web { get; }

    public override void Dispose()
    {
        Web.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
        if (Secrets.Leaks(Web.Requests, Driver).FirstOrDefault() is { } leak)
            Assert.Fail($"Seed {Seed}: a secret is in {leak}");
    }

    protected void AllowReportsOfFaults() => Array.ForEach(Reports, Driver.Log.Allow);

    /// <summary>Runs one case of many, and names it if it fails.</summary>
    protected void Case(string name, Action run)
    {
        try
        {
            run();
        }
        catch (DriverException stuck)
        {
            Assert.Fail($"Seed {Seed}, {name}: {stuck.Message}");
        }

        if (Driver.Log.UnexpectedErrors is [var first, ..])
            Assert.Fail($"Seed {Seed}, {name}: {first}");
    }
}
