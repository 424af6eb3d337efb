/*
 * Drives the bank window and its transfer panel against a test server and compares the balances on
 * screen with what that server did. Move, Send and GiveTo work the controls, and ExpectBalances
 * waits until the hall and the bank show the same figures. Web stands between client and server:
 * it counts requests and replaces, edits or holds answers, which is how lost, spoilt and late
 * answers are staged. Amounts carry over from step to step within a test, so a changed amount
 * shifts the expectations after it.
 */
using System.Text.Json;
using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Hall;
using CardHall.Engine.Input;
using HttpServer;

namespace CardHall.Client.Tests.HallWindows;

public sealed class BankTests : HallTest
{
    private const string Bank = "BankWindowUI_cn";
    private const string Panel = "TransferWindow/bg";
    private const string Save = "savePlayerCoinAction";
    private const string Draw = "drawPlayerCoinAction";
    private const string Transfer = "transferAction";
    private const string Coins = "updatePlayerCoinAction";

    /// <summary>
    /// Starts each test with the bank open, 10000 coins at hand and none banked, the figures from
    /// which later balances are worked out.
    /// </summary>
    public BankTests()
    {
        Driver.SignInAsGuest();
        Driver.SettleInHall();
        Driver.OpenWindow("BankBtn", Bank);
    }

    [ClientFact]
    public void Coins_are_saved_and_drawn_within_the_balances()
    {
        // With 10000 coins at hand, 10001 is one too many, and 99999999999 does not fit in 32
        // bits. The client refuses these amounts itself, as the check for sent requests below
        // shows.
        foreach (var amount in new[] { "", "0", "-5", "10001", "1.5", "1e3", "abc", "<b>1</b>", "99999999999" })
            Move("saveCoinBtn", amount, "13102");
        Move("drawCoinBtn", "1", "13106");
        Assert.Empty(Web.Sent(Save).Concat(Web.Sent(Draw)));

        Move("saveCoinBtn", "10000", "Success!");
        ExpectBalances("0", "10000");
        Assert.Equal("0", Driver.TextOf($"{Bank}/bg/inputCoin"));
        // The bank holds 10000, so 10001 is refused, while 7500 leaves 2500 there.
        Move("drawCoinBtn", "10001", "13106");
        Move("drawCoinBtn", "7500", "Success!");
        ExpectBalances("7500", "2500");
        ShowInEveryLanguage("bank");

        // A reply of 13101 brings its own warning, and unreadable ones end as "Failed!". The typed
        // 5 stays for another try, whereas a success puts the field back to 0.
        foreach (var (reply, warning) in new[] { ("13101", "13101"), ("", "Failed!"), ("<html>", "Failed!") })
        {
            Web.Reply(Save, reply);
            Move("saveCoinBtn", "5", warning);
            Assert.Equal("5", Driver.TextOf($"{Bank}/bg/inputCoin"));
        }

        // The tables leave balances like these. A refresh that fails keeps them.
        foreach (var purse in new[] { """{"coin":4294967296.5,"bankCoin":"7.5"}""", "<html>" })
        {
            Web.Reply("updatePlayerCoinAction", purse);
            Driver.CloseWindow(Bank);
            Driver.OpenWindow("BankBtn", Bank);
            ExpectBalances("4294967296.5", "7.5");
        }

        // The save's answer is canned and refreshes still fail, so the client goes on with 7.5
        // banked: 8 is too much and 7 is not. 2147483647 is the largest 32-bit integer and lies
        // within the coins shown at hand.
        Web.Reply(Save, "1");
        Move("saveCoinBtn", "2147483647", "Success!");
        Move("drawCoinBtn", "8", "13106");
        Move("drawCoinBtn", "7", "Success!");

        // The refresh is answered after the window that asked for it has gone with its hall, and
        // that late answer must not raise a message.
        var release = Web.Hold("updatePlayerCoinAction");
        Driver.CloseWindow(Bank);
        Driver.Press("BankBtn");
        ComeBack();
        release();
        Driver.Advance(1);
        Assert.False(MessageUI.Instance.IsShowing);
    }

    [ClientFact]
    public void Coins_are_sent_to_another_player_in_hundreds_after_a_confirmation()
    {
        HttpServerModule.DoRegisterAction("friend", "a-password");
        var friend = Friend().GetProperty("id").GetString()!;
        Driver.Press($"{Bank}/bg/transferBtn");
        ShowInEveryLanguage("bank-transfer");

        (string To, string Amount, string Warning)[] refusals =
        [
            ("", "50", "transferValueErr"), (friend, "", "transferValueErr"), (friend, "lots", "transferValueErr"),
            (friend, "99999999900", "transferValueErr"), (friend, "-100", "transfer_coinNormal"),
            (friend, "50", "transfer_coinNormal"), (friend, "10100", "transfer_coinNormal"), (friend, "150", "transfer_coinErr"),
        ];
        foreach (var (to, amount, warning) in refusals)
        {
            Send(to, amount);
            ExpectWarning(warning);
        }

        Assert.Empty(Web.Sent(Transfer));

        // The recipient holds markup and what looks like a second coinNum field. Both values must
        // reach the server as typed, with the amount still 100.
        Send("<b>&coinNum=9", "100");
        Driver.Confirm();
        ExpectWarning("transfer_err");
        Assert.Equal(("<b>&coinNum=9", "100"), (Web.Sent(Transfer)[0]["toPlayerID"], Web.Sent(Transfer)[0]["coinNum"]));

        // A gift can still be declined, by the button or by the back key.
        Send(friend, "200");
        Driver.Decline();
        Send(friend, "200");
        Driver.WaitForPrompt($"ID:{friend}\nCoin:200\nAre you sure to gift?");
        Show("bank-transfer-confirm");
        Driver.PressKey(Key.Back);
        Driver.Frame();
        Assert.False(Driver.IsShown("ClickPanel"));
        // The one request is the refused gift from before, so neither declined gift was sent.
        Assert.Single(Web.Sent(Transfer));

        Send(friend, "200");
        Driver.Confirm();
        ExpectWarning("transfer_ok");
        // 10000 less 200 leaves 9800. The friend, who also began with 10000, ends with 10200.
        ExpectBalances("9800", "0");
        Assert.Equal(("9800", "200"), (Driver.TextOf($"{Panel}/coin"), Driver.TextOf($"{Panel}/inputCoin")));
        Assert.Equal("10200", Friend().GetProperty("coin").GetString());

        Driver.CloseWindow("TransferWindow");
        Driver.Press($"{Bank}/bg/transferBtn");
        // Reopening the panel clears the recipient and the amount, which was still 200 after the
        // gift.
        Assert.Equal(("", "0"), (Driver.TextOf($"{Panel}/inputPlayerID"), Driver.TextOf($"{Panel}/inputCoin")));
    }

    [ClientFact]
    public void A_move_whose_answer_is_lost_is_followed_by_the_servers_balances()
    {
        // The server moved the coins, but its answer cannot be read.
        Web.Edit(Save, _ => "<html><body>502 Bad Gateway</body></html>");
        Move("saveCoinBtn", "100", "Failed!");
        ExpectBalances("9900", "100");

        // Past the save's second look, which would otherwise bring the balances after the transfer too.
        Driver.Advance(Wallet.SecondLookSeconds + 1);

        HttpServerModule.DoRegisterAction("friend", "a-password");
        // The gift goes through on the server but its answer arrives empty. The 9900 at hand drop
        // to 9800 and the banked 100 stay.
        Web.Edit(Transfer, _ => "");
        Driver.Press($"{Bank}/bg/transferBtn");
        Send(Friend().GetProperty("id").GetString()!, "100");
        Driver.Confirm();
        ExpectWarning("transfer_err");
        ExpectBalances("9800", "100");
        Assert.Equal("9800", Driver.TextOf($"{Panel}/coin"));
        Driver.CloseWindow("TransferWindow");

        // An answer that never comes: the balances are asked for at the time limit, and again a little later, when a slow
        // server may have moved the coins after all.
        Driver.Log.Allow("The server does not answer.");
        var release = Web.Hold(Draw);
        Driver.Type($"{Bank}/bg/inputCoin", "100");
        Driver.Press("drawCoinBtn");
        Driver.Advance(14);
        // The baseline is counted just before the failure is announced, because a later count
        // could already include the request made at the time limit.
        var asked = Web.Sent(Coins).Count;
        ExpectWarning("Failed!");
        var afterFailure = Web.Sent(Coins).Count;
        Assert.True(afterFailure > asked);
        Driver.Advance(5);
        Assert.True(Web.Sent(Coins).Count > afterFailure);
        release();
    }

    [ClientFact]
    public void After_a_move_balances_that_do_not_come_are_asked_for_again_a_little_later()
    {
        HttpServerModule.DoRegisterAction("friend", "a-password");
        var friend = Friend().GetProperty("id").GetString()!;
        (string Name, Action Make, string AtHand, string InBank, string Spoilt)[] moves =
        [
            ("save", () => Move("saveCoinBtn", "100", "Success!"), "9900", "100", ""),
            ("draw", () => Move("drawCoinBtn", "60", "Success!"), "9960", "40", "<html><body>502 Bad Gateway</body></html>"),
            ("transfer", () => GiveTo(friend, "100"), "9860", "40", """{"coin":9860}"""),
        ];
        foreach (var (name, make, atHand, inBank, spoilt) in moves)
        {
            // Both coin refreshes that follow the move get no figures; the hall's refresh is as spoilt as the window's.
            Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
            var before = Web.Sent(Coins).Count;
            // The countdown gives 1 and 0 for the first two answers, which are spoilt, and -1 for
            // the third, which passes unchanged. Interlocked keeps the count right even if answers
            // are edited on different threads.
            var spoiling = 2;
            Web.Edit(Coins, figures => Interlocked.Decrement(ref spoiling) >= 0 ? spoilt : figures);

            make();
            ExpectBalances(atHand, inBank);
            Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
            // Two spoilt refreshes and two repeated ones make four. The name is compared with
            // itself so that a failure tells which move it was.
            Assert.Equal((name, 4), (name, Web.Sent(Coins).Count - before));
            if (name == "save")
                Show("bank-after-second-look");
        }

        Assert.Equal("9860", Driver.TextOf($"{Panel}/coin"));
    }

    [ClientFact]
    public void The_hall_follows_a_sent_gift_after_the_bank_has_gone_with_its_hall()
    {
        HttpServerModule.DoRegisterAction("friend", "a-password");
        Driver.Press($"{Bank}/bg/transferBtn");
        Send(Friend().GetProperty("id").GetString()!, "100");
        Driver.Confirm();
        Driver.WaitUntil(() => MessageUI.Instance.warnningPanel.IsActive, what: "the answer to the gift");
        var answeredAt = Driver.Time.GetUtcNow();

        // The player goes to a table and back before the figures follow the gift, and the coins move once more meanwhile.
        ComeBack();
        // The returning hall's own requests must be finished before the coins move again, or they
        // could fetch the new figure themselves and prove nothing about the later look.
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
        // This save goes straight to the server, past the client: 10000 less the gift of 100 and
        // less 100 saved is 9800. A hall that had stopped at its first refresh would keep showing
        // 9900.
        Assert.Equal("1", HttpServerModule.DoSavePlayerCoinAction(PlayerData.SignedIn.id, "100"));
        Assert.True(Driver.Time.GetUtcNow() - answeredAt < TimeSpan.FromSeconds(1), "The hall came back too late.");
        Driver.WaitUntil(() => Driver.TextOf("PlayerCoin") == "9800", seconds: 3, what: "the hall's coins after the gift");
    }

    /// <summary>
    /// Other news comes while a save waits: a question, and a warning over it. The player answers the question at once, and
    /// still cannot save again until the first save has been answered.
    /// </summary>
    [ClientFact]
    public void A_save_keeps_the_screen_through_a_question_answered_under_a_warning()
    {
        var release = Web.Hold(Save);
        Driver.Type($"{Bank}/bg/inputCoin", "100");
        Driver.Press("saveCoinBtn");
        Driver.WaitUntil(() => Web.Sent(Save).Count == 1, what: "the save");
        // The button is looked up before the messages cover it, so the same object can be tested
        // and clicked while it is blocked.
        var saveButton = Driver.Find($"{Bank}/bg/saveCoinBtn");

        Notes.Ask("confirmLoginOut", null);
        Notes.Warn("transfer_coinErr");
        Driver.Decline("Log out?");
        Assert.False(Driver.CanPress(saveButton), "The screen was freed under the warning.");
        // Clicks the spot directly, as a player might. If the click got through, a second save
        // would be counted at the end.
        Driver.ClickAt(saveButton.WorldRect.Center);
        // Once the warning has run out, the first save's waiting text must be back and still block
        // the button.
        Driver.Advance(Notes.WarningSeconds + 0.1);
        Assert.True(Driver.Shows(HallStringManager.GetString("DoSaveCoin")) && !Driver.CanPress(saveButton));

        release();
        ExpectWarning("Success!");
        Assert.Single(Web.Sent(Save));
        ExpectBalances("9900", "100");
    }

    /// <summary>
    /// Asks the server directly, so the friend's id and coins do not depend on what the client
    /// shows.
    /// </summary>
    private static JsonElement Friend() => JsonElement.Parse(HttpServerModule.DoGetPlayerInfoAction("friend"));

    /// <summary>
    /// Also checks the look of the message: the good-news look belongs to "Success!" and must be
    /// absent from a refusal.
    /// </summary>
    private void Move(string button, string amount, string warning)
    {
        Driver.Type($"{Bank}/bg/inputCoin", amount);
        Driver.Press(button);
        ExpectWarning(warning);
        Assert.Equal(warning == "Success!", MessageUI.Instance.goodNewsLook.IsActive);
    }

    /// <summary>
    /// Stops at the transfer button. A valid gift then waits for Confirm or Decline, while a
    /// refused one brings its warning without a question.
    /// </summary>
    private void Send(string to, string amount)
    {
        Driver.Type($"{Panel}/inputPlayerID", to);
        Driver.Type($"{Panel}/inputCoin", amount);
        Driver.Press($"{Panel}/transferBtn");
    }

    private void GiveTo(string friend, string amount)
    {
        Driver.Press($"{Bank}/bg/transferBtn");
        Send(friend, amount);
        Driver.Confirm();
        ExpectWarning("transfer_ok");
    }

    /// <summary>
    /// The coins at hand appear twice, in the hall and in the bank, and must agree. It waits rather
    /// than asserts because the figures arrive some time after the move's own message.
    /// </summary>
    private void ExpectBalances(string atHand, string inBank) => Driver.WaitUntil(
        () => new[] { "PlayerCoin", $"{Bank}/bg/coin", $"{Bank}/bg/bankCoin" }
            .Select(Driver.TextOf).SequenceEqual([atHand, atHand, inBank]));
}
