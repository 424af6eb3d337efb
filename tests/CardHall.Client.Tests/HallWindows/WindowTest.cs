using CardHall.Client.Tests.Hall;

namespace CardHall.Client.Tests.HallWindows;

/// <summary>A guest in the hall, on a Monday at noon, with 10000 coins and a score of 500.</summary>
public abstract class WindowTest : HallTest
{
    protected WindowTest() => Driver.ReachHall();

    protected void ExpectWallet(string coin, string score) =>
        Driver.WaitUntil(() => (Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore")) == (coin, score));

    /// <summary>Presses the button once for each reply to the action, and expects the same warning every time.</summary>
    protected void ExpectRefusals(string action, string button, string warning, params string[] replies)
    {
        foreach (var reply in replies)
        {
            Web.Reply(action, reply);
            Driver.Press(button);
            ExpectWarning(warning);
        }

        Web.Restore(action);
    }
}
