using CardHall.LocalServer.Rooms.Computers;

namespace CardHall.Client.Tests.Endurance;

/// <summary>Long runs, after which there is no more of anything than there was once the caches had filled.</summary>
public sealed class EnduranceTests : ClientTest
{
    private const int Stretch = 8;

    /// <summary>What may still come late: a rare picture, one more pooled connection, the rest of a bounded cache.</summary>
    private static readonly Dictionary<string, long> Slack = new()
    {
        [Census.Textures] = 8,
        [Census.DeviceObjects] = 8,
        [Census.Sockets] = 8,
        [Census.Heap] = 3072,
    };

    public EnduranceTests()
    {
        // Long frames and a small picture keep hours of play within seconds.
        Driver.FrameTime = 0.4;
        Driver.World.Viewport.Resize(400, 225);
    }

    [ClientTheory]
    [InlineData("50000100")]
    [InlineData("50000110")]
    [InlineData("50000120")]
    public void A_third_of_a_thousand_hands_at_one_table_leaves_nothing_behind(string game)
    {
        Driver.StartBackEnd(options => options with { Computers = new ComputerPolicy { PropChance = 0.3 } });
        Driver.ReachHall();
        Driver.SitAtTable(game);

        AssertFlat(steps: 334, warmUp: 60, _ => Driver.PlayHand());
    }

    [ClientFact]
    public void Fifty_rounds_of_hall_table_and_log_out_leave_nothing_behind() => AssertFlat(steps: 50, warmUp: 12, round =>
    {
        Driver.ReachHall();
        var (button, window) = HallJourneys.Windows[round % HallJourneys.Windows.Count];
        Driver.OpenWindow(button, window);
        Driver.Display.Draw(Driver.World);
        Driver.CloseWindow(window);
        Driver.SitAtTable(TableJourneys.Games[round % TableJourneys.Games.Count]);

        // Every other round leaves in the middle of a hand, with its tweens and timers running.
        if (round % 2 == 0)
            Driver.PlayHand();
        else
            Driver.WaitForShown("SeeBtn", seconds: 120);
        Driver.Display.Draw(Driver.World);
        Driver.LeaveTable();
        Driver.LogOut();
    });

    /// <summary>
    /// Takes a census after each step of two stretches, one after the warm-up and one at the end. A single count may catch a
    /// flying prop or a closing socket, so the lowest of each stretch are compared.
    /// </summary>
    private void AssertFlat(int steps, int warmUp, Action<int> step)
    {
        var (early, late) = (new List<Dictionary<string, long>>(), new List<Dictionary<string, long>>());
        for (var done = 0; done < steps; done++)
        {
            step(done);
            Driver.Display.Draw(Driver.World);
            ForgetRecordings();
            if (done >= steps - Stretch)
                late.Add(Census.Take(Driver));
            else if (done >= warmUp && early.Count < Stretch)
                early.Add(Census.Take(Driver));
        }

        Assert.All(early[0].Keys, kind =>
        {
            var (before, after) = (early.Min(counts => counts[kind]), late.Min(counts => counts[kind]));
            Assert.True(after <= before + Slack.GetValueOrDefault(kind), $"The {kind} grew from {before} to {after}.");
        });
    }

    private void ForgetRecordings()
    {
        Assert.Empty(Driver.Log.UnexpectedErrors);
        Driver.Log.Clear();
        Driver.Machine.Sounds.Clear();
    }
}
