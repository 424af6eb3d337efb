using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Shell;

namespace CardHall.Client.Tests.HallWindows;

public sealed class VipTests : PurchaseTest
{
    private const string Vip = "VipWindowUI_cn";
    private const string Shop = "RechargeWindowUI_cn";
    private const string Record = "getPlayerVIPInfoAction";
    private const string Gift = "getVIPRewardAction";
    private const string Verify = "verficationVipRechargeAction";
    private const string Garbled = "<html><body>502 Bad Gateway</body></html>";
    private const string Goods = "getAllGoodsIDListAction";
    private const string NoAnswer = "The server does not answer.";

    [ClientFact]
    public void A_player_joins_and_claims_the_gift_once_a_day()
    {
        // The shop has the store's one result callback first, and takes it back at the end.
        Driver.OpenWindow("RechargeBtn", "RechargeWindowUI_cn");
        Driver.CloseWindow("RechargeWindowUI_cn");

        Driver.OpenWindow("Vip_Btn", Vip);
        ShowInEveryLanguage("vip-join");
        FailEveryStep(() => Driver.Press("join_Btn"), Verify);

        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitForShown("GetVipRewardPanel");
        Assert.False(Driver.IsShown("JoinVipPanel"));
        Assert.EndsWith("money=12.99&coin=0&payType=g&payMode=&bundleID=buy_special_0&score=", Web.Sent(Order)[^1].Target);
        ShowInEveryLanguage("vip-gift");

        ExpectOneClaimAtATime(Gift, "getReward_Btn", "vip-gift-claiming", "Successful! \nCoin:2000", "getVipGift_Err_geted");
        ExpectWallet("12000", "550");

        Driver.CloseWindow(Vip);
        Driver.OpenWindow("RechargeBtn", "RechargeWindowUI_cn");
        Driver.Press("Buy_Btn");
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationOK");
    }

    [ClientFact]
    public void Only_a_readable_record_decides_and_a_bad_gift_reply_grants_nothing()
    {
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
        PlayerData._vipInfo = null;
        // Null: nobody knows, and neither panel shows. A record that cannot be read leaves the last readable one.
        (string Reply, bool? IsMember)[] records =
        [
            ("", null), ("<html>", null), ("0", null), ("[]", null), ("""{"error":"no such player"}""", null),
            ("""{"level":"1","expireDate":"soon"}""", null), ("""{"expireDate":"-3"}""", false), (Garbled, false),
            ("""{"expireDate":"30"}""", true), ("0", true), ("", true), ("""{"error":"no such player"}""", true),
        ];
        foreach (var (reply, isMember) in records)
        {
            Web.Reply(Record, reply);
            Driver.Press("Vip_Btn");
            Driver.WaitForShown(Vip);
            if (isMember is null)
                ExpectWarning("getData_Err");
            Driver.WaitForNoMessage();
            Assert.Equal(
                (reply, isMember == false, isMember == true, isMember is null),
                (reply, Driver.IsShown("JoinVipPanel"), Driver.IsShown("GetVipRewardPanel"), Driver.IsShown($"{Vip}/bg/EmptyHint")));
            if (reply == "[]")
            {
                ShowInEveryLanguage("vip-unknown");
                PressWhereJoinIs();
            }

            Driver.CloseWindow(Vip);
        }

        Assert.Empty(Web.Sent(Order));
        Driver.OpenWindow("Vip_Btn", Vip);
        Claim(HallStringManager.GetString("getVipGift_Err"));
        foreach (var reply in new[] { "", "[]", """{"res":"3"}""" })
        {
            Web.Reply(Gift, reply);
            Claim(HallStringManager.GetString("getVipGift"));
        }

        ExpectWallet("10000", "500");

        Driver.CloseWindow(Vip);
        var release = Web.Hold(Record);
        Driver.Press("Vip_Btn");
        ComeBack();
        release();
        Driver.Advance(1);
        Assert.False(MessageUI.Instance.IsShowing);

        // The store's page outlives the hall, and a membership paid there is verified without it.
        Web.Restore(Record);
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        ComeBack();
        Driver.Press(PayInStore);
        ExpectWarning("buyVip_Ok");
        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.True(Driver.IsShown("GetVipRewardPanel"));
    }

    /// <summary>The server makes the member, but the client cannot tell from the verification's answer.</summary>
    [ClientTheory]
    [InlineData("the window stays open")]
    [InlineData("the window is closed")]
    [InlineData("the answer comes after the client gave up")]
    [InlineData("the hall is left while the store is open")]
    [InlineData("no status can be read afterwards")]
    public void A_membership_whose_answer_is_lost_is_bought_once(string when)
    {
        Web.Edit(Verify, _ => Garbled);
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        switch (when)
        {
            case "the answer comes after the client gave up":
                PayAfterTheClientGaveUp();
                break;
            case "the hall is left while the store is open":
                // Only the looks after the purchase can tell: the window's own finds nothing readable.
                ComeBack();
                Driver.Press(PayInStore);
                ExpectWarning("googleVerficationErr");
                Driver.WaitUntil(() => !MembershipSale.IsOpen, seconds: 5, what: "both looks");
                Web.Reply(Record, Garbled);
                Driver.Press("Vip_Btn");
                break;
            case "no status can be read afterwards":
                Web.Reply(Record, "<html>");
                Driver.Press(PayInStore);
                break;
            default:
                Driver.Press(PayInStore);
                break;
        }

        if (when == "no status can be read afterwards")
        {
            // The record from before the purchase said "no member", and no longer holds.
            Driver.WaitUntil(() => !MembershipSale.IsOpen, what: "the second look");
            Assert.False(Driver.IsShown("JoinVipPanel"));
            Assert.True(Driver.IsShown($"{Vip}/bg/EmptyHint"));
            PressWhereJoinIs();
            Driver.CloseWindow(Vip);
            Driver.Press("Vip_Btn");
            ExpectWarning("getData_Err");
            Assert.False(Driver.IsShown("JoinVipPanel"));
        }
        else if (when == "the window is closed")
        {
            ExpectWarning("googleVerficationErr");
            Driver.CloseWindow(Vip);
            Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
            Driver.WaitUntil(() => Driver.IsShown("VIPGet_Btn"), seconds: 10, what: "the member's daily gift");
            Assert.False(Driver.IsShown("Get_Btn"));
            Driver.CloseWindow("DayRewardWindowUI_cn");

            // The window opens on what the looks said, though its own look finds nothing readable.
            Web.Reply(Record, Garbled);
            Driver.Press("Vip_Btn");
            ExpectMemberPanel(seconds: 10);
        }
        else
        {
            // The first look comes at once; the second, a little later, is the one that finds a slow server's purchase.
            ExpectMemberPanel(when == "the window stays open" ? Wallet.SecondLookSeconds - 1 : 10);
        }

        Assert.Single(Web.Sent(Order));
        Assert.False(Driver.IsShown("StorePurchase"));
    }

    /// <summary>
    /// A slow server answers a look from before the purchase 14 s late, after everything else, with what was true when it
    /// was asked: no member.
    /// </summary>
    [ClientTheory]
    [InlineData("the hall's look on entry", true)]
    [InlineData("the window's own look", true)]
    [InlineData("the window's own look", false)]
    public void A_late_answer_from_before_the_purchase_never_offers_Join_again(string slow, bool laterReadable)
    {
        var looks = Web.Sent(Record).Count;
        var release = Web.Late(Record);
        if (slow == "the hall's look on entry")
            ComeBack();
        else
            Driver.Press("Vip_Btn");
        Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the slow look");
        var asked = Driver.Time.GetUtcNow();

        // A window whose own look is slow gives up waiting, and offers Join on the hall's record.
        if (slow == "the hall's look on entry")
            Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        if (!laterReadable)
            Web.Reply(Record, Garbled);
        Driver.Press(PayInStore);
        Driver.WaitUntil(() => !MembershipSale.IsOpen, seconds: 5, what: "both looks after the purchase");
        Driver.WaitForNoMessage();
        Assert.Equal(laterReadable, Driver.IsShown("GetVipRewardPanel"));

        var wait = 14 - (Driver.Time.GetUtcNow() - asked).TotalSeconds;
        Assert.InRange(wait, 0, 14);
        Driver.Advance(wait);
        release();
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the late answer");
        Driver.Advance(0.5);
        Assert.False(MessageUI.Instance.IsShowing, "An outdated answer is no news to the player.");
        Assert.Equal(
            (laterReadable, !laterReadable, false),
            (Driver.IsShown("GetVipRewardPanel"), Driver.IsShown($"{Vip}/bg/EmptyHint"), Driver.CanPress("join_Btn")));
        PressWhereJoinIs();
        Assert.Single(Web.Sent(Verify));
    }

    /// <summary>The server says it made the member. The record from before no longer holds, and the server is asked twice.</summary>
    [ClientTheory]
    [InlineData(int.MaxValue)]
    [InlineData(2)]
    public void A_verified_membership_forgets_the_old_record_and_is_looked_at_twice(int unreadableLooks)
    {
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        var looks = 0;
        Web.Edit(Record, record => Interlocked.Increment(ref looks) <= unreadableLooks ? Garbled : record);
        Driver.Press(PayInStore);

        // The look at once and the window's own, after the news of the purchase.
        Driver.WaitUntil(() => Volatile.Read(ref looks) >= 2 && !SingleThreadStarter.IsBusy, what: "the first looks");
        Driver.Advance(0.5);
        Assert.True(Driver.IsShown($"{Vip}/bg/EmptyHint"));
        Assert.False(Driver.IsShown("JoinVipPanel"));
        if (unreadableLooks == 2)
        {
            ExpectMemberPanel(seconds: Wallet.SecondLookSeconds + 1);
            return;
        }

        Driver.WaitUntil(() => !MembershipSale.IsOpen, seconds: 5, what: "the second look");
        Driver.WaitForNoMessage();
        Assert.Equal((true, false), (Driver.IsShown($"{Vip}/bg/EmptyHint"), Driver.IsShown("JoinVipPanel")));
        PressWhereJoinIs();
    }

    /// <summary>
    /// The server records nothing and says nothing readable. The second look belongs to the run, so the purchase ends after
    /// it whatever has become of the hall that bought: Join is offered again.
    /// </summary>
    [ClientTheory]
    [InlineData("between the looks")]
    [InlineData("before the player pays")]
    public void Join_comes_back_after_both_looks_though_the_hall_has_gone(string left)
    {
        Web.Reply(Verify, Garbled);
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        if (left == "before the player pays")
            ComeBack();
        var looks = Web.Sent(Record).Count;
        Driver.Press(PayInStore);
        Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the first look");
        if (left == "between the looks")
            ComeBack();
        Assert.True(MembershipSale.IsOpen);

        Driver.WaitForNoMessage();
        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.True(Driver.IsShown("JoinVipPanel"));
        Driver.WaitUntil(() => Driver.CanPress("join_Btn"), seconds: Wallet.SecondLookSeconds + 1, what: "the second look");
        Assert.Single(Web.Sent(Order));
    }

    /// <summary>
    /// The hall goes while one of the purchase's requests is under way. The end of a shop opened in that hall stops every
    /// worker, and the request ends unanswered; without the shop its answer comes after the hall has gone. The purchase ends
    /// once the request has, whichever way: an order at once, and a verification, which the server may have made, after
    /// both looks. Only the verification is made by the server here; otherwise it credits nothing and says nothing readable.
    /// </summary>
    [ClientTheory]
    [InlineData("the order", true)]
    [InlineData("the order", false)]
    [InlineData("the verification", true)]
    [InlineData("the verification", false)]
    [InlineData("the first look", true)]
    [InlineData("the first look", false)]
    [InlineData("the second look", true)]
    [InlineData("the second look", false)]
    public void A_purchase_ends_whatever_becomes_of_its_request_as_the_hall_goes(string underWay, bool shopOpened)
    {
        if (shopOpened)
        {
            Driver.OpenWindow("RechargeBtn", Shop);
            Driver.CloseWindow(Shop);
        }

        var verified = underWay == "the verification";
        if (!verified)
            Web.Reply(Verify, Garbled);
        Driver.OpenWindow("Vip_Btn", Vip);
        var looks = Web.Sent(Record).Count;
        var (key, count) = underWay switch
        {
            "the order" => (Order, 1),
            "the verification" => (Verify, 1),
            "the first look" => (Record, looks + 1),
            _ => (Record, looks + 2),
        };
        var release = underWay == "the second look" ? null : Web.Late(key);
        Driver.Press("join_Btn");
        if (underWay != "the order")
            Driver.Press(PayInStore);
        if (underWay == "the second look")
        {
            Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the first look");
            release = Web.Late(Record);
        }

        Driver.WaitUntil(() => Web.Sent(key).Count == count, seconds: Wallet.SecondLookSeconds + 1, what: underWay);

        // Behind the note of the order or of the verification the player cannot reach a table, but the hall may go all the
        // same, as when the lobby's link is lost.
        var atTable = underWay.EndsWith("look", StringComparison.Ordinal);
        if (atTable)
        {
            Driver.WaitForNoMessage();
            Driver.CloseWindow(Vip);
            Driver.SitAtTable(TeenPatti);
        }
        else
        {
            ComeBack();
        }

        // It waits for the answer under way, if there is one; a verification, even one stopped, is followed by the looks.
        if (verified || (!shopOpened && underWay != "the first look"))
            Assert.True(MembershipSale.IsOpen, "The purchase has ended too early.");
        release!();
        Driver.WaitUntil(() => !MembershipSale.IsOpen, seconds: Wallet.SecondLookSeconds + 1, what: "the end of the purchase");
        if (atTable)
            Driver.LeaveTable();

        Driver.Press("Vip_Btn");
        if (verified)
        {
            ExpectMemberPanel(seconds: 10);
            Assert.Single(Web.Sent(Order));
            return;
        }

        Driver.WaitUntil(() => Driver.CanPress("join_Btn"), what: "Join");
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        Assert.Equal(2, Web.Sent(Order).Count);
    }

    /// <summary>
    /// The window opens before anybody knows, and the hall's slow look tells it while it is open: Join orders through a store
    /// that was set up as it is when the window opens on a known status.
    /// </summary>
    [ClientTheory]
    [InlineData("cannot be read")]
    [InlineData("is slow")]
    public void A_window_that_learns_the_status_while_open_sets_the_store_up(string ownLook)
    {
        Membership.Forget();
        var looks = Web.Sent(Record).Count;
        var releaseHall = Web.Late(Record);
        ComeBack();
        Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the hall's look");
        var releaseWindow = () => { };
        if (ownLook == "is slow")
        {
            // The window gives up waiting after 10 s, and still offers nothing.
            releaseWindow = Web.Late(Record);
            Driver.Press("Vip_Btn");
            Driver.Advance(10.5);
        }
        else
        {
            Web.Reply(Record, Garbled);
            Driver.Press("Vip_Btn");
            ExpectWarning("getData_Err");
        }

        Assert.True(Driver.IsShown($"{Vip}/bg/EmptyHint"));
        Assert.False(Driver.CanPress("join_Btn"));
        Assert.Empty(Web.Sent(Goods));

        Web.Restore(Record);
        releaseHall();
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitForShown("GetVipRewardPanel");
        Assert.Single(Web.Sent(Goods));

        // The window's own look from before the purchase comes last of all.
        releaseWindow();
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the window's look");
        Driver.Advance(0.5);
        Assert.True(Driver.IsShown("GetVipRewardPanel"));
    }

    /// <summary>
    /// The hall goes while the refresh of the figures after a purchase is under way. Stopped, it counts as a refresh whose
    /// answer was lost, and the figures are fetched again a little later; an answer that comes after the hall is heard.
    /// </summary>
    [ClientTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refresh_of_the_figures_stopped_with_its_hall_is_followed_by_another(bool shopOpened)
    {
        const string Coins = "updatePlayerCoinAction";
        if (shopOpened)
        {
            Driver.OpenWindow("RechargeBtn", Shop);
            Driver.CloseWindow(Shop);
        }

        Driver.OpenWindow("Vip_Btn", Vip);
        var refreshes = Web.Sent(Coins).Count;
        var release = Web.Late(Coins);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitUntil(() => Web.Sent(Coins).Count > refreshes, what: "the refresh after the purchase");
        ComeBack();
        release();
        Driver.Advance(Wallet.SecondLookSeconds + 1);
        Assert.Equal(refreshes + (shopOpened ? 2 : 1), Web.Sent(Coins).Count);
    }

    /// <summary>
    /// Nobody knows whether the player is a member. While a look that may tell is under way, the window offers nothing and
    /// says nothing but its note; only a look that failed makes it say that the membership could not be loaded.
    /// </summary>
    [ClientFact]
    public void The_window_says_that_the_membership_could_not_be_loaded_only_after_a_look_has_failed()
    {
        var hint = $"{Vip}/bg/EmptyHint";
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the hall's look");
        Membership.Forget();
        Web.Reply(Record, Garbled);
        ComeBack();
        Driver.WaitUntil(() => Membership.LookFailed, what: "the next hall's look to fail");
        foreach (var showing in new[] { "vip-first-look", "vip-look-after-a-failure" })
        {
            var looks = Web.Sent(Record).Count;
            var release = Web.Late(Record);
            Driver.Press("Vip_Btn");
            Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the window's look");
            Driver.Advance(1);
            Assert.Equal(
                (HallStringManager.GetString("getData"), false, false, false),
                (MessageUI.Instance.waitingShowText.Value, Driver.IsShown(hint), Driver.IsShown("JoinVipPanel"),
                    Driver.IsShown("GetVipRewardPanel")));
            Show(showing);
            release();
            ExpectWarning("getData_Err");
            Assert.True(Driver.IsShown(hint));
            Driver.CloseWindow(Vip);
        }

        // The looks after a purchase, while the window is open; they are slow, and their answers cannot be read. The window's
        // own look is long over.
        Web.Restore(Record);
        Driver.OpenWindow("Vip_Btn", Vip);
        Web.Reply(Verify, Garbled);
        Web.Reply(Record, Garbled);
        var releaseLooks = Web.Hold(Record);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationErr");
        Driver.Advance(10);
        Assert.False(Driver.IsShown(hint) || Driver.IsShown("JoinVipPanel"));
        releaseLooks();
        Driver.WaitUntil(() => Driver.IsShown(hint), seconds: 1, what: "the failed look to tell");
    }

    /// <summary>A showing whose list of the store's goods could not be read leaves the store unset, and the next one sets it up.</summary>
    [ClientFact]
    public void Each_showing_sets_up_the_store_that_an_earlier_one_could_not()
    {
        Web.Reply(Goods, Garbled);
        Driver.Press("Vip_Btn");
        ExpectWarning("DoGetGoodsErr");
        Driver.CloseWindow(Vip);

        Web.Restore(Goods);
        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.Equal(2, Web.Sent(Goods).Count);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitForShown("GetVipRewardPanel");
    }

    [ClientFact]
    public void Join_orders_nothing_while_a_purchase_is_open()
    {
        // The server records nothing and says nothing readable: Join waits for the second look at the membership.
        Web.Reply(Verify, Garbled);
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationErr");
        Assert.True(Driver.IsShown("JoinVipPanel"));
        Assert.False(Driver.CanPress("join_Btn"));
        Show("vip-join-held");
        PressWhereJoinIs();
        HallManager._Init._VipManager.RequestGoogleIAPPayOrderNum();
        Driver.Advance(0.5);
        Assert.Single(Web.Sent(Order));
        BuyAndCancel();

        // The hall is left while the order is on its way; its answer opens no store for a hall that has gone.
        var release = Web.Hold(Order);
        Driver.Press("join_Btn");
        ComeBack();
        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.False(Driver.CanPress("join_Btn"));
        PressWhereJoinIs();
        release();
        Driver.WaitUntil(() => Driver.CanPress("join_Btn"), what: "the end of the purchase");
        Assert.False(Driver.IsShown("StorePurchase"));
        Assert.Equal(3, Web.Sent(Order).Count);

        // The hall is left while the verification is on its way; its refusal is heard all the same.
        Web.Reply(Verify, "0");
        release = Web.Hold(Verify);
        Driver.Press("join_Btn");
        Driver.Press(PayInStore);
        Driver.WaitUntil(() => Web.Sent(Verify).Count == 2, what: "the verification");
        ComeBack();
        release();
        Driver.WaitUntil(() => !MembershipSale.IsOpen, seconds: 1, what: "a refusal to end the purchase at once");
        Driver.OpenWindow("Vip_Btn", Vip);
        BuyAndCancel();

        // A hall whose purchases cannot reach the store, as one that started without the store's listener.
        var store = VTGameManager.Instance._googleIAPManager;
        VTGameManager.Instance._googleIAPManager = null!;
        ComeBack();
        Driver.Advance(1);
        VTGameManager.Instance._googleIAPManager = store;
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        ExpectWarning("createOrderNumErr");
        Assert.True(Driver.CanPress("join_Btn"));
    }

    private void ExpectMemberPanel(double seconds)
    {
        Driver.WaitUntil(() => Driver.IsShown("GetVipRewardPanel"), seconds, what: "the member's panel");
        Driver.WaitForNoMessage();
        Assert.False(Driver.IsShown("JoinVipPanel") || Driver.CanPress("join_Btn"));
    }

    /// <summary>Holds the verification past the client's time limit, and only then lets the server record the purchase.</summary>
    private void PayAfterTheClientGaveUp()
    {
        Driver.Log.Allow(NoAnswer);
        var (release, looks) = (Web.Hold(Verify), Web.Sent(Record).Count);
        Driver.Press(PayInStore);
        Driver.WaitUntil(
            () => Web.Sent(Record).Count > looks && !SingleThreadStarter.IsBusy, what: "the first look after the time limit");
        Driver.Advance(0.5);
        Assert.True(Driver.IsShown("JoinVipPanel"));
        release();
    }

    private void BuyAndCancel()
    {
        Driver.Press("join_Btn");
        Driver.Press(CancelInStore);
        ExpectWarning("googleVerficationCancle");
        Assert.True(Driver.CanPress("join_Btn"));
    }

    /// <summary>Clicks where the join button lies, shown or not, and expects no order to follow.</summary>
    private void PressWhereJoinIs()
    {
        var orders = Web.Sent(Order).Count;
        Driver.ClickAt(Driver.Find("join_Btn").WorldRect.Center);
        Driver.Advance(0.5);
        Assert.Equal(orders, Web.Sent(Order).Count);
        Assert.False(Driver.IsShown("StorePurchase"));
    }

    private void Claim(string lastWarning)
    {
        Driver.Press("getReward_Btn");
        Driver.WaitForNoMessage();
        Assert.Equal(lastWarning, MessageUI.Instance.warnningShowText.Value);
    }
}
