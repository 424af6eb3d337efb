using CardHall.Client.Shell;

namespace CardHall.Client.Tests.HallWindows;

public sealed class VipTests : PurchaseTest
{
    private const string Vip = "VipWindowUI_cn";
    private const string Record = "getPlayerVIPInfoAction";
    private const string Gift = "getVIPRewardAction";

    [ClientFact]
    public void A_player_joins_and_claims_the_gift_once_a_day()
    {
        // The shop has the store's one result callback first, and takes it back at the end.
        Driver.OpenWindow("RechargeBtn", "RechargeWindowUI_cn");
        Driver.CloseWindow("RechargeWindowUI_cn");

        Driver.OpenWindow("Vip_Btn", Vip);
        ShowInEveryLanguage("vip-join");
        FailEveryStep(() => Driver.Press("join_Btn"), "verficationVipRechargeAction");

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
    public void Only_a_readable_record_with_time_left_makes_a_member_and_a_bad_gift_reply_grants_nothing()
    {
        PlayerData._vipInfo = null;
        (string Reply, bool IsMember)[] records =
        [
            ("", false), ("<html>", false), ("""{"expireDate":"-3"}""", false), ("""{"level":"1","expireDate":"soon"}""", false),
            ("""{"expireDate":"30"}""", true), ("0", true),
        ];
        foreach (var (reply, isMember) in records)
        {
            Web.Reply(Record, reply);
            Driver.OpenWindow("Vip_Btn", Vip);
            Assert.Equal((!isMember, isMember), (Driver.IsShown("JoinVipPanel"), Driver.IsShown("GetVipRewardPanel")));
            Driver.CloseWindow(Vip);
        }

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

    private void Claim(string lastWarning)
    {
        Driver.Press("getReward_Btn");
        Driver.WaitForNoMessage();
        Assert.Equal(lastWarning, MessageUI.Instance.warnningShowText.Value);
    }
}
