/*
 * Claims mails in the hall's mail window and checks the rows, the wallet and the hint for an empty
 * list. The first test goes from unusable lists through refused claims to an emptied window. The
 * second uses mails too long for the view, and a claim whose answer is held back until the hall
 * has been left.
 */
using System.Text.Json;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.HallWindows;

public sealed class MailTests : WindowTest
{
    private const string Window = "EmailWindow_cn";
    private const string List = "api/mailgift/getlist";
    private const string Claim = "api/mailgift/addrecord";

    public MailTests() => Driver.FrameTime = 0.1;

    /// <summary>
    /// Looked up anew at each use, because opening the window again changes the rows.
    /// </summary>
    private IReadOnlyList<SceneObject> Mails => Driver.Find($"{Window}/bg/ScrollView/Viewport/Content").Children;

    [ClientFact]
    public void Mails_are_claimed_one_by_one()
    {
        ExpectRefusals(
            List, "Email_Btn", "receiveHttpResponse_Err", "", "[]", """{"code":"2000"}""", """{"code":"9","data":[]}""");
        Assert.False(Driver.IsShown(Window));

        Driver.OpenWindow("Email_Btn", Window);
        ShowInEveryLanguage("mail");
        ExpectRefusals(Claim, "GetBtn", "receiveHttpResponse_Err", "", "<html>", """{"code":"2001"}""");
        ClaimMail(1);
        ExpectWallet("10500", "510");
        // A claimed mail's row is hidden but keeps its place, so row numbers hold until the window
        // is reopened with the two mails left.
        Assert.Equal([true, false, true], Mails.Select(mail => mail.IsShown));

        Driver.CloseWindow(Window);
        Driver.OpenWindow("Email_Btn", Window);
        Assert.Equal(2, Mails.Count);
        ClaimMail(0);
        Assert.False(Driver.IsShown("EmptyHint"));
        ClaimMail(1);
        ExpectWallet("11800", "535");
        Assert.True(Driver.IsShown("EmptyHint"));
        ShowInEveryLanguage("mail-empty");
    }

    [ClientFact]
    public void Long_mails_scroll_and_a_claim_that_outlives_the_hall_locks_nothing()
    {
        var content = string.Concat(Enumerable.Repeat("Read on. ", 30));
        var mail = new { id = "1", title = "A long letter", coin = "250000", content };
        Web.Reply(List, JsonSerializer.Serialize(new { code = "2000", data = Enumerable.Repeat(mail, 4) }));
        Driver.OpenWindow("Email_Btn", Window);
        Show("mail-long");
        // The fourth long mail lies outside the view, and its button cannot be pressed until the
        // row is scrolled to and a frame has passed.
        Assert.False(Driver.CanPress(Mails[3].Child("bg/GetBtn")));
        Driver.Find<ScrollView>($"{Window}/bg/ScrollView").Reveal(Mails[3]);
        Driver.Frame();

        var answer = Web.Hold(Claim);
        Driver.Press(Mails[3].Child("bg/GetBtn"));
        ComeBack();
        Driver.WaitForNoMessage();
        // The answer arrives after the hall that asked has gone, and must not bring up a message
        // that would block the player.
        answer();
        Driver.Advance(0.5);
        Assert.False(MessageUI.Instance.IsShowing);
    }

    private void ClaimMail(int row)
    {
        Driver.Press(Mails[row].Child("bg/GetBtn"));
        ExpectWarning("Successful!");
    }
}
