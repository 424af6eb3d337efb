/*
 * Opens the support window from the sign-in screen. Replies without a usable contact must close it
 * with a note, and a good one must show the number and let both buttons copy it.
 */
using CardHall.Client.Tests.SignIn;

namespace CardHall.Client.Tests.HallWindows;

public sealed class SupportWindowTests : SignInTest
{
    private const string Contacts = "api/server/getlist";
    private const string Number = "+91 00000 00000";

    [ClientFact]
    public void The_window_closes_on_a_bad_reply_and_otherwise_offers_the_number()
    {
        foreach (var reply in new[] { "", "<html>", """{"code":"1000"}""", """{"code":"2000","data":[]}""", """{"code":"7"}""" })
        {
            Web.Reply(Contacts, reply);
            Driver.Press("KeFu_btn");
            ExpectNote("Receiving Failed");
            Assert.False(Driver.IsShown("SupportWindow_cn"));
        }

        Web.Restore(Contacts);
        Driver.Press("KeFu_btn");
        Driver.WaitForText(Number);
        ShowInEveryLanguage("support");
        foreach (var (button, note) in new[] { ("Image/COPY", "Copy success"), ("APP", "Not installed WhatsApp") })
        {
            // Emptied before each press, or the second button would pass on what the first one
            // copied. The number is copied even when WhatsApp is not installed.
            Driver.Machine.Clipboard = "";
            Driver.Press(button);
            ExpectNote(note);
            Assert.Equal(Number, Driver.Machine.Clipboard);
        }

        Driver.Press("closeSelf");
        Assert.True(Driver.CanPress("Anonymous"));
    }
}
