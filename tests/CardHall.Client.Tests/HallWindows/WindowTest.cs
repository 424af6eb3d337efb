using CardHall.Client.Shell;
using CardHall.Client.Tests.Hall;
using HttpServer;

namespace CardHall.Client.Tests.HallWindows;

/// <summary>A guest in the hall, on a Monday at noon, with 10000 coins and a score of 500.</summary>
public abstract class WindowTest : HallTest
{
    protected WindowTest() => Driver.ReachHall();

    protected void ExpectWallet(string coin, string score) =>
        Driver.WaitUntil(() => (Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore")) == (coin, score));

    /// <summary>
    /// Saves 100 coins in the bank from another device, behind the client's back: the hall shows the coins left at hand only
    /// once it has fetched its figures again.
    /// </summary>
    protected static void SaveFromAnotherDevice() =>
        Assert.Equal("1", HttpServerModule.DoSavePlayerCoinAction(PlayerData.SignedIn.id, "100"));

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

    /// <summary>
    /// Holds the answers to a gift's claim, and expects it to be sent once, however often its button is pressed, and the
    /// button to look unavailable until the answer or the request's time limit comes.
    /// </summary>
    /// <param name="picture">The screen with a claim unanswered.</param>
    /// <param name="answered">The warning for the first claim; <paramref name="again"/> is that for a claim after it.</param>
    protected void ExpectOneClaimAtATime(string action, string button, string picture, string answered, string again)
    {
        var release = Web.Hold(action);
        PressThreeTimes(button);
        Assert.Single(Web.Sent(action));
        Show(picture);
        release();
        ExpectWarning(answered);
        Assert.True(Driver.CanPress(button));

        Driver.Log.Allow("The server does not answer.");
        release = Web.Hold(action);
        PressThreeTimes(button);
        Driver.Advance(15);
        Driver.Press(button);
        Driver.Advance(2);
        Assert.Equal(3, Web.Sent(action).Count);
        release();
        ExpectWarning(again);
    }

    /// <summary>Presses once, and clicks twice more where the button is, as a player who thinks the press was lost.</summary>
    private void PressThreeTimes(string button)
    {
        Driver.Press(button);
        for (var press = 0; press < 2; press++)
        {
            // Past the note of the claim, which takes every click while it is up.
            Driver.Advance(2);
            Assert.False(Driver.CanPress(button));
            Driver.ClickAt(Driver.Find(button).WorldRect.Center);
        }

        Driver.Advance(2);
    }
}
