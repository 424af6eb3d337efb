/*
 * Checks how the message panels share the screen: short notes and warnings, waits that belong to a
 * request, and the click panel that asks a question. Notes starts most messages and Panel holds
 * their state, while IsBlocked tells whether input is still caught. The tests lay messages over
 * each other in different orders and let time pass, to see what comes back when the upper one
 * goes. The last test shows every text in every language.
 */
using CardHall.Client.Shell;
using CardHall.Client.Shell.Platform;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Tests.Shell;

public sealed class MessageTests : ShellTest
{
    /// <summary>
    /// Probes one point of the screen. The first screen has no control there, so a hit means that a
    /// message is catching the input.
    /// </summary>
    private bool IsBlocked => Driver.World.Input.ControlAt(new Vector2(700, 400)) is not null;

    [ClientFact]
    public void Notes_replace_each_other_and_block_input_until_their_time_is_up()
    {
        StayOnFirstScreen();
        Show("first");

        Notes.Wait("DoLogin", 2);
        Driver.Frame();
        Assert.True(IsBlocked);
        Driver.Advance(1);
        // Replaces the first note after 1 of its 2 seconds. It is still there 5 seconds later, so
        // the old note's limit must not close the new one.
        Notes.Wait("ConnectToCenterSocket");
        Driver.Advance(5);
        Assert.True(Driver.Shows("Applying to connect to the lobby.") && IsBlocked);
        Show("message-waiting");

        Notes.Warn("transfer_coinErr");
        Assert.False(Driver.IsShown("WaitingPanel") || Driver.IsShown("GoodNews"));
        Show("message-warning");
        // The warning still blocks after 1.4 seconds and must be gone 0.2 seconds later.
        Driver.Advance(1.4);
        Assert.True(IsBlocked);
        Driver.Advance(0.2);
        Assert.False(Panel.IsShowing || IsBlocked);

        AndroidUtilClass.OpenPackage("", "org.example.chat");
        Assert.True(Driver.Shows("Not installed org.example.chat"));
    }

    [ClientFact]
    public void A_request_keeps_its_wait_through_other_messages_until_it_ends_or_its_time_is_up()
    {
        StayOnFirstScreen();
        // The returned value identifies this wait, and EndWait needs it to end the right one when
        // several are open.
        var saving = Panel.BeginWait("Saving", 10);
        bool Waits() => Panel.waitingPanel.IsActive && Panel.waitingShowText.Value == "Saving" && IsBlocked;

        // Another answer speaks, as a warning, a note or a question; the wait comes back as each goes.
        Notes.Warn("transfer_coinErr");
        Driver.Advance(1.6);
        Assert.True(Waits());
        Notes.Wait("DoLogin");
        // Closes the login note but not the request's wait, which EndWait, its time limit or
        // CloseAll would end.
        Panel.CloseWaiting();
        Assert.True(Waits());
        Notes.Ask("confirmLoginOut", null);
        Driver.Decline("Log out?");
        Assert.True(Waits());

        // A newer wait that ends gives the screen back to the older one; one that is not shown ends quietly.
        var order = Panel.BeginWait("Ordering", 0);
        Panel.EndWait(order);
        Assert.True(Waits());
        order = Panel.BeginWait("Ordering", 0);
        Notes.Warn("transfer_coinErr");
        // Ending a covered wait must not take away the warning that covers it, nor bring that wait
        // back afterwards.
        Panel.EndWait(order);
        Assert.True(Panel.warnningPanel.IsActive && IsBlocked);
        Driver.Advance(1.6);
        Assert.True(Waits());
        var claim = Panel.BeginWait("Claiming", 0);
        // The older wait ends while the newer one is showing, so the text must stay "Claiming".
        Panel.EndWait(saving);
        Assert.True(Panel.waitingShowText.Value == "Claiming" && IsBlocked);
        Panel.EndWait(claim);
        Assert.False(Panel.IsShowing || IsBlocked);

        // A wait gives up at its time, even while another message covers it, and a cleared panel forgets every wait.
        Panel.BeginWait("Saving", 2);
        // The wait runs out at 2 seconds under a warning of 3, so nothing may come back when the
        // warning goes.
        Notes.Warn("transfer_coinErr", seconds: 3);
        Driver.Advance(3.1);
        Assert.False(Panel.IsShowing || IsBlocked);
        Panel.BeginWait("Saving", 0);
        Panel.CloseAll();
        // A wait that CloseAll had not forgotten would reappear once this warning is over.
        Notes.Warn("transfer_coinErr");
        Driver.Advance(1.6);
        Assert.False(Panel.IsShowing || IsBlocked);
    }

    /// <summary>A question and another message cover a request's wait; whichever goes first, the screen stays blocked.</summary>
    [ClientTheory]
    [InlineData("warning", "the question")]
    [InlineData("warning", "the other")]
    [InlineData("note", "the question")]
    [InlineData("note", "the other")]
    public void A_wait_keeps_the_screen_whichever_message_over_it_goes_first(string other, string first)
    {
        StayOnFirstScreen();
        Panel.BeginWait("Saving", 0);
        Notes.Ask("confirmLoginOut", null);
        // Both kinds last WarningSeconds, so the same timeUp step ends either.
        if (other == "warning")
            Notes.Warn("transfer_coinErr");
        else
            Notes.Wait("DoLogin", Notes.WarningSeconds);

        Action answer = () => Driver.Decline("Log out?");
        Action timeUp = () => Driver.Advance(Notes.WarningSeconds + 0.1);
        // After the first step the remaining message or the wait blocks the screen, after the
        // second only the wait can.
        foreach (var goes in first == "the question" ? [answer, timeUp] : new[] { timeUp, answer })
        {
            goes();
            Assert.True(IsBlocked);
        }

        Assert.True(Panel.waitingPanel.IsActive && Panel.waitingShowText.Value == "Saving");
    }

    [ClientFact]
    public void The_click_panel_outlasts_notes_and_closes_before_its_action_runs()
    {
        StayOnFirstScreen();
        var done = new List<string>();

        // The next question replaces this one, and neither of its actions may run: done ends with
        // "told" alone.
        Notes.Ask("QuitGame", () => done.Add("replaced"), () => done.Add("replaced"));
        // Declining opens another click panel. The old one has to close before its action runs, or
        // closing it would take the new one away.
        Notes.Ask("confirmLoginOut", () => done.Add("confirmed"), () => Notes.Tell("reconfirmDownRes", () => done.Add("told")));
        Show("message-confirm");
        Notes.Wait("DoLogin");
        Panel.CloseAll();
        Assert.True(IsBlocked);

        Notes.Wait("DoLogin");
        Driver.Decline("Log out?");
        Assert.False(Driver.IsShown("CancelBtn"));
        Show("message-long");
        Driver.Confirm("Assets Size:");

        Assert.Equal(["told"], done);
        Assert.Equal(["btn_return", "btn_ok"], Driver.Machine.Sounds);
        Assert.False(Panel.IsShowing || IsBlocked);
    }

    [ClientFact]
    public void Every_message_has_a_text_that_fits_in_every_language()
    {
        StayOnFirstScreen();
        Assert.Equal("Invalid password", HallStringManager.GetString("11001"));
        LanguageChoose._init.InitLanguageResDele = null;
        var rows = Assets.BuiltIn.Find("strings/messages.xml")!.ReadXml().Elements();
        var keys = rows.Select(row => row.Attribute("key")!.Value).ToList();
        // Distinct drops repeats, so the lists are equal only if no key occurs twice.
        Assert.Equal(keys.Distinct(), keys);

        foreach (var (language, confirm) in new[] { ("cn", "确定"), ("en", "Confirm"), ("tw", "確定") })
        {
            LanguageChoose._init.SetLanguage(language);
            foreach (var key in keys)
            {
                Notes.Ask(key, null);
                // GetString returns an unknown key unchanged, as with 14100 below, so a text equal
                // to its key means that the language lacks it.
                Assert.NotEqual(key, Panel.clickShowText.Value);
                Assert.False(Panel.clickShowText.IsCut, key);
            }

            Assert.True(Driver.Shows(confirm));
            Assert.Equal("14100", HallStringManager.GetString("14100"));
        }

        Panel.CloseClickPanel();
        // The loop ended with "tw", so the expected text is in that language.
        Notes.Cheer("getVipGift_Ok", 100, 5);
        Assert.True(Driver.Shows("遊戲幣:100 \n積分:5") && Driver.IsShown("GoodNews"));
        Show("message-three-lines");

        // A server's bare reply is shown as a key, and may be a whole error page.
        Notes.Tell(string.Concat(Enumerable.Repeat("<p>Bad gateway</p> ", 500)), null);
        Driver.Screenshot("message-endless");
        // However long the text, the frame must stay lower than the stage so that its button can
        // still be pressed.
        Assert.True(Driver.Find("ClickPanel/Frame").Size.Y < Stage.Size.Y);
        Driver.Confirm();
    }
}
