using System.Text.Json;
using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using HttpServer;

namespace CardHall.Client.Tests.HallWindows;

/// <summary>
/// The hall's coins and score after every move of them: the gifts, the mail, the purchases and the advertisement reward
/// here, and the bank's and the exchange's in their own tests too.
/// </summary>
public sealed class WalletTests : WindowTest
{
    private const string Coins = "updatePlayerCoinAction";
    private const string Score = "getPlayerScoreAction";
    private const string PayInStore = "StorePurchase/bg/Buy";
    private const string Shop = "RechargeWindowUI_cn";
    private const string Vip = "VipWindowUI_cn";
    private const string Mail = "EmailWindow_cn";
    private const string NoAnswer = "The server does not answer.";

    public WalletTests() => Driver.FrameTime = 0.1;

    private SceneObject SecondMail => Driver.Find($"{Mail}/bg/ScrollView/Viewport/Content").Children[1].Child("bg/GetBtn");

    [ClientFact]
    public void After_every_move_figures_that_do_not_come_are_asked_for_again_a_little_later()
    {
        (string Name, string? Window, Action Prepare, Action Make, string Coin, string Score)[] moves =
        [
            ("daily gift", "DayRewardWindowUI_cn", () => Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn"),
                () => Driver.Press("Get_Btn"), "10500", "510"),
            ("seven-day gift", "SevenDayRewardWindow_cn", () => Driver.OpenWindow("SevenDayRewardBtn", "SevenDayRewardWindow_cn"),
                () => Driver.Press("GetBtn"), "10700", "515"),
            ("mail", Mail, () => Driver.OpenWindow("Email_Btn", Mail), () => Driver.Press(SecondMail), "11200", "525"),
            ("shop", Shop, ChooseCoinsInTheShop, () => Driver.Press(PayInStore), "12200", "535"),
            ("VIP purchase", Vip, ChooseTheMembership, () => Driver.Press(PayInStore), "12100", "535"),
            ("VIP gift", Vip, () => Driver.OpenWindow("Vip_Btn", Vip), () => Driver.Press("getReward_Btn"), "14100", "585"),
            ("advertisement", null, () => { },
                () => VTUniversalServerActionManager.Instance.GoogleAdsViewGetReward(null, "coin"), "14200", "585"),
        ];
        string[] spoilt = ["", "<html><body>502 Bad Gateway</body></html>", """{"code":"2000","err":"","data":[]}"""];

        foreach (var ((name, window, prepare, make, coin, score), turn) in moves.Select((move, turn) => (move, turn)))
        {
            prepare();
            Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
            var bothSpoilt = SpoilNextBalances(spoilt[turn % spoilt.Length]);
            make();
            ExpectFigures(coin, score, $"the {name}");
            Assert.True(bothSpoilt(), name);
            Driver.WaitForNoMessage();
            if (window is not null)
                Driver.CloseWindow(window);
        }
    }

    [ClientFact]
    public void A_claim_or_purchase_whose_answer_is_lost_is_followed_by_the_servers_figures()
    {
        // The server pays, but its answer cannot be read. A little later the figures are asked for again, and so show coins
        // that moved after the first look, as a slow server's payment would.
        Web.Edit("getDayRewardAction", _ => "<html><body>502 Bad Gateway</body></html>");
        Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
        Driver.Press("Get_Btn");
        ExpectWallet("10500", "510");
        SaveFromAnotherDevice();
        ExpectFigures("10400", "510", "the daily gift");
        Driver.CloseWindow("DayRewardWindowUI_cn");

        // The server pays only after the client gave up and looked at the figures: they are asked for again a little later.
        BecomeVip();
        Driver.Log.Allow(NoAnswer);
        (string Action, string? Opener, string? Window, Action Press, string Coin, string Score)[] claims =
        [
            ("addGiftsAction", "SevenDayRewardBtn", "SevenDayRewardWindow_cn", () => Driver.Press("GetBtn"), "10600", "515"),
            ("api/mailgift/addrecord", "Email_Btn", Mail, () => Driver.Press(SecondMail), "11100", "525"),
            ("getVIPRewardAction", "Vip_Btn", Vip, () => Driver.Press("getReward_Btn"), "13100", "575"),
            ("verficationIAPRechargeAction", "RechargeBtn", Shop, PayForCoins, "14100", "585"),
            ("getGoogleAdsRewardAction", null, null,
                () => VTUniversalServerActionManager.Instance.GoogleAdsViewGetReward(null, "coin"), "14200", "585"),
        ];
        foreach (var (action, opener, window, press, coin, score) in claims)
        {
            var release = Web.Hold(action);
            if (opener is not null && window is not null)
                Driver.OpenWindow(opener, window);
            var givenUp = TimesGivenUp();
            press();
            Driver.WaitUntil(() => TimesGivenUp() > givenUp && !SingleThreadStarter.IsBusy, what: $"the time limit of {action}");
            release();
            ExpectFigures(coin, score, action);
            Driver.WaitForNoMessage();
            if (window is not null)
                Driver.CloseWindow(window);
        }
    }

    [ClientFact]
    public void A_lost_move_is_looked_at_again_after_its_window_has_gone_with_the_hall()
    {
        Driver.Log.Allow(NoAnswer);
        (string Name, string Action, Action Make, string Coin, string Score)[] moves =
        [
            ("save", "savePlayerCoinAction", SaveInTheBank, "9900", "500"),
            ("redemption", "exchangeAction", RedeemForCoins, "14900", "100"),
            ("transfer", "transferAction", GiveToAFriend, "14800", "100"),
        ];
        foreach (var (name, action, make, coin, score) in moves)
        {
            var (before, release) = (PlayerData.SignedIn.coin, Web.Hold(action));
            var givenUp = TimesGivenUp();
            make();
            Driver.WaitUntil(() => TimesGivenUp() > givenUp && !SingleThreadStarter.IsBusy, what: $"the time limit of the {name}");

            // The player goes to a table and back, which takes the window away; only then does the server make the move.
            ComeBack();
            Assert.Equal(before, Driver.TextOf("PlayerCoin"));
            release();
            ExpectFigures(coin, score, $"the {name}");
        }
    }

    /// <summary>
    /// A slow server answers the refreshes after a gift last, with the figures that it held when they were asked. Then the
    /// score is spent from another device, and newer figures come: those of later refreshes, and those of the record that
    /// the hall fetches on the return from a table.
    /// </summary>
    [ClientFact]
    public void A_late_refresh_never_takes_the_hall_back_to_older_figures()
    {
        (string Gift, string Window, Action Claim, Action Overtake, string Coin, string Score)[] cases =
        [
            ("daily gift", "DayRewardWindowUI_cn", () => Driver.Press("Get_Btn"), SaveTwiceInTheBank, "10300", "260"),
            ("seven-day gift", "SevenDayRewardWindow_cn", () => Driver.Press("GetBtn"), ReturnFromATable, "10400", "15"),
        ];
        foreach (var (gift, window, claim, overtake, coin, score) in cases)
        {
            var refreshes = (Coins: Web.Sent(Coins).Count, Score: Web.Sent(Score).Count);
            Action[] late = [Web.Late(Coins), Web.Late(Score)];
            Driver.OpenWindow(gift == "daily gift" ? "DayRewardBtn" : "SevenDayRewardBtn", window);
            claim();
            Driver.WaitUntil(
                () => Web.Sent(Coins).Count > refreshes.Coins && Web.Sent(Score).Count > refreshes.Score,
                what: $"the refreshes after the {gift}");
            Driver.WaitForNoMessage();
            Driver.CloseWindow(window);
            RedeemFromAnotherDevice();
            overtake();
            ExpectFigures(coin, score, $"the {gift}");

            foreach (var release in late)
                release();
            Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: $"the late refreshes after the {gift}");
            Driver.Advance(0.5);
            Assert.Equal((coin, score), (Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore")));
        }
    }

    /// <summary>Within the time that a player would wait for them: the second look comes 3 s after the first.</summary>
    private void ExpectFigures(string coin, string score, string after) => Driver.WaitUntil(
        () => (Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore")) == (coin, score), seconds: 5,
        what: $"the server's figures after {after}");

    /// <summary>Spoils the next answer to each balance with that text, and tells whether both have been spoilt.</summary>
    private Func<bool> SpoilNextBalances(string spoilt)
    {
        int[] left = [1, 1];
        Web.Edit(Coins, figures => Interlocked.Decrement(ref left[0]) >= 0 ? spoilt : figures);
        Web.Edit(Score, figures => Interlocked.Decrement(ref left[1]) >= 0 ? spoilt : figures);
        return () => Volatile.Read(ref left[0]) < 1 && Volatile.Read(ref left[1]) < 1;
    }

    private int TimesGivenUp() => Driver.Log.Lines.Count(line => line.Contains(NoAnswer, StringComparison.Ordinal));

    private void ChooseCoinsInTheShop()
    {
        Driver.OpenWindow("RechargeBtn", Shop);
        Driver.Press(Driver.Find("GoodsList").Children[0].Child("Buy_Btn"));
        Driver.WaitForShown("StorePurchase");
    }

    private void PayForCoins()
    {
        Driver.Press(Driver.Find("GoodsList").Children[0].Child("Buy_Btn"));
        Driver.Press(PayInStore);
    }

    /// <summary>
    /// The membership pays nothing here. So the player saves coins from another device meanwhile: the hall shows the figures
    /// after the purchase only if they were fetched.
    /// </summary>
    private void ChooseTheMembership()
    {
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        SaveFromAnotherDevice();
    }

    private void BecomeVip()
    {
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitForShown("GetVipRewardPanel");
        Driver.WaitForNoMessage();
        Driver.CloseWindow(Vip);
    }

    private void SaveTwiceInTheBank()
    {
        Driver.OpenWindow("BankBtn", "BankWindowUI_cn");
        for (var save = 0; save < 2; save++)
        {
            Driver.Type("BankWindowUI_cn/bg/inputCoin", "100");
            Driver.Press("saveCoinBtn");
            Driver.WaitForNoMessage();
        }

        Driver.CloseWindow("BankWindowUI_cn");
    }

    /// <summary>Spends 250 of the score on a prize that pays no coins, behind the client's back.</summary>
    private static void RedeemFromAnotherDevice() =>
        Assert.Equal("1", HttpServerModule.DoExchangeGood(PlayerData.SignedIn.id, "4", "a-contact"));

    private void ReturnFromATable()
    {
        SaveFromAnotherDevice();
        ComeBack();
    }

    private void SaveInTheBank()
    {
        Driver.OpenWindow("BankBtn", "BankWindowUI_cn");
        Driver.Type("BankWindowUI_cn/bg/inputCoin", "100");
        Driver.Press("saveCoinBtn");
    }

    private void GiveToAFriend()
    {
        HttpServerModule.DoRegisterAction("friend", "a-password");
        var friend = JsonElement.Parse(HttpServerModule.DoGetPlayerInfoAction("friend")).GetProperty("id").GetString()!;
        Driver.OpenWindow("BankBtn", "BankWindowUI_cn");
        Driver.Press("BankWindowUI_cn/bg/transferBtn");
        Driver.Type("TransferWindow/bg/inputPlayerID", friend);
        Driver.Type("TransferWindow/bg/inputCoin", "100");
        Driver.Press("TransferWindow/bg/transferBtn");
        Driver.Confirm();
    }

    private void RedeemForCoins()
    {
        Driver.OpenWindow("ExchangeBtn", "ExchangeWindowUI_cn");
        var tiles = Driver.Find("ExchangeWindowUI_cn/bg/GoodsListRoot/Viewport/GoodsList");
        Driver.WaitUntil(() => tiles.Children.Count == 6, what: "the prizes");
        Driver.Press(tiles.Children[1]);
        Driver.Press("exchangeBtn");
    }
}
