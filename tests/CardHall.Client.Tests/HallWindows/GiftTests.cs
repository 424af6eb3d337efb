/*
 * Plays the daily-gift window and the seven-day window against server replies set through Web, and
 * checks the message, the buttons and the wallet after each claim. A test first sets the reply for
 * an action, then presses the button that sends it, since the reply must be in place when the
 * request goes out. Bad replies come before good ones, so the wallet figures after a success also
 * prove that the failures paid nothing. The helpers at the end build a week's reply, reopen the
 * week window on it, and claim a daily gift through to the end of its message.
 */
using CardHall.Client.HallWindows.Gifts;
using CardHall.Client.Shell;

namespace CardHall.Client.Tests.HallWindows;

public sealed class GiftTests : WindowTest
{
    private const string Daily = "getDayRewardAction";
    private const string WeekWindow = "SevenDayRewardWindow_cn";
    private const string ListWeek = "getGiftsListAction";
    private const string ClaimWeekday = "addGiftsAction";

    /// <summary>
    /// A frame is short beside the one-second steps of the count-down, so the weekday test can
    /// sample each of its texts.
    /// </summary>
    public GiftTests() => Driver.FrameTime = 0.1;

    [ClientFact]
    public void The_daily_gift_is_paid_once()
    {
        Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
        ShowInEveryLanguage("daily-gift");
        Assert.False(Driver.IsShown("VIPGet_Btn"));
        // An empty body, a page and an unexpected result end alike: the progress look is still up
        // after a second, and then the general warning comes.
        foreach (var reply in new[] { "", "<html>", """{"res":"7"}""" })
        {
            Web.Reply(Daily, reply);
            Driver.Press("Get_Btn");
            Driver.Advance(1);
            Assert.True(MessageUI.Instance.progressLook.IsShown);
            ExpectWarning("getDayGift");
        }

        // A result of 0 is understood as a failure. It has its own text and must not mark today's
        // gift as received.
        Web.Reply(Daily, """{"res":"0"}""");
        ClaimDailyGift("Get_Btn", "Receiving failed.");
        Assert.False(GiftWindow.CheckIsTodayGetedDayReward());

        Web.Restore(Daily);
        ClaimDailyGift("Get_Btn", "Successful! \nCoin:500");
        ExpectWallet("10500", "510");
        Assert.True(GiftWindow.CheckIsTodayGetedDayReward());

        Driver.CloseWindow("DayRewardWindowUI_cn");

        // While nobody knows whether the player is a member, the ordinary claim shows; the server decides what it pays.
        Membership.Forget();
        Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
        Assert.Equal((true, false), (Driver.IsShown("Get_Btn"), Driver.IsShown("VIPGet_Btn")));
        Driver.CloseWindow("DayRewardWindowUI_cn");

        PlayerData._vipInfo = new PlayerVipInfo { expireDate = "3" };
        Driver.Press("DayRewardBtn");
        ShowInEveryLanguage("daily-gift-vip");
        Assert.False(Driver.IsShown("Get_Btn"));

        // A gift that the server says was claimed before may be one whose answer was lost: the hall's figures follow.
        SaveFromAnotherDevice();
        ClaimDailyGift("VIPGet_Btn", "You have received a Day Gift");
        // This claim pays nothing. 10400 is below the 10500 that the client last showed, so the
        // figure can only have come from the server anew.
        ExpectWallet("10400", "510");
    }

    [ClientFact]
    public void A_daily_claim_is_sent_once_until_its_answer_or_time_limit_comes()
    {
        Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
        ExpectOneClaimAtATime(Daily, "Get_Btn", "daily-gift-claiming", "Successful! \nCoin:500", "getDayGift_Err_geted");
    }

    [ClientFact]
    public void A_weekday_is_claimed_and_the_next_is_counted_down_to()
    {
        Driver.OpenWindow("SevenDayRewardBtn", WeekWindow);
        ShowInEveryLanguage("seven-day");

        // As for the daily gift, the hall's figures follow an answer that today's gift was claimed before.
        SaveFromAnotherDevice();
        ExpectRefusals(ClaimWeekday, "GetBtn", "receiveHttpResponse_Err_Geted", """{"code":"2001"}""");
        ExpectWallet("9900", "500");
        // The last reply is well formed and has code 2000, but its gift list is empty, and the
        // claim must still fail.
        ExpectRefusals(ClaimWeekday, "GetBtn", "receiveHttpResponse_Err", "", """{"code":"3000"}""", Week("null", gifts: ""));

        Driver.Press("GetBtn");
        ExpectWarning("Successful! \nCoin:200");
        ExpectWallet("10100", "505");
        Assert.True(Driver.IsShown("DayRewardItem1/OK") && !Driver.IsShown("DayRewardItem2/OK") && !Driver.IsShown("GetBtn"));
        // Only hours and minutes are compared, because the seconds run on while the message is
        // waited for.
        Assert.StartsWith("11:59:", Driver.TextOf("leftTimeText"), StringComparison.Ordinal);

        // 90061 seconds are 86400 + 3600 + 60 + 1, which reads as 1.01:01:01. The part of the
        // bundleid after its last underscore names the day, so a_b_sunday fills item 7.
        Reopen(Week("90061", """{"bundleid":"a_b_sunday","coin":"7000","geted":"1"}"""));
        Assert.Equal(("1.01:01:01", "7000"), (Driver.TextOf("leftTimeText"), Driver.TextOf("DayRewardItem7/CountText")));
        ShowInEveryLanguage("seven-day-waiting");

        Reopen(Week("3"));
        // Set only after the window has read the wait of 3, so this reply answers the fetch at the
        // end of the count-down and brings the claim button.
        Web.Reply(ListWeek, Week("null"));
        List<string> shown = [];
        Driver.WaitUntil(() =>
        {
            shown.Add(Driver.TextOf("leftTimeText"));
            return Driver.IsShown("GetBtn");
        }, seconds: 4);
        // The text is recorded before the button is looked at, so the last round counts too, and
        // 00:00:00 may not appear in it.
        Assert.Equal(["00:00:03", "00:00:02", "00:00:01"], shown.Distinct());
        Assert.False(Driver.IsShown("leftTimeText"));
    }

    [ClientFact]
    public void A_week_that_makes_no_sense_offers_nothing()
    {
        Driver.Log.Allow("转换失败!");
        // The last two lists fail on the day's name alone: Tuesday has a capital, and
        // gift_tuesday_2 ends in 2 instead of a day.
        ExpectRefusals(
            ListWeek, "SevenDayRewardBtn", "receiveHttpResponse_Err",
            "", "[]", """{"code":"3000"}""", """{"code":"2000","data":[]}""", """{"code":"2000","data":[{}]}""",
            Week("null", """{"bundleid":"gift_Tuesday"}"""), Week("null", """{"bundleid":"gift_tuesday_2"}"""));
        Assert.False(Driver.IsShown(WeekWindow));

        Driver.OpenWindow("SevenDayRewardBtn", WeekWindow);
        // Unlike the replies above, an unusable wait does not keep the window from opening. It
        // only withholds the claim button, which a wait of null would offer.
        foreach (var wait in new[] { "\"\"", "\"soon\"", "1.5", $"{long.MaxValue}" })
        {
            Reopen(Week(wait));
            Assert.False(Driver.IsShown("GetBtn"));
        }

        // A count-down ends with its window.
        Reopen(Week("2"));
        Driver.CloseWindow(WeekWindow);
        var asked = Web.Sent(ListWeek).Count;
        // Three seconds outlast the wait of 2, so a count-down still running would have asked for
        // the list again.
        Driver.Advance(3);
        Assert.Equal(asked, Web.Sent(ListWeek).Count);
    }

    /// <summary>
    /// The wait is pasted in as raw JSON: null, 3 and "soon" with its quotes are a null, a number
    /// and a string. Empty gifts make an empty list.
    /// </summary>
    private static string Week(string wait, string gifts = """{"bundleid":"tuesday","coin":"300","geted":"0"}""") =>
        $$"""{"code":"2000","data":[{"surplusTime":{{wait}},"giftsList":[{{gifts}}]}]}""";

    private void Reopen(string week)
    {
        Web.Reply(ListWeek, week);
        Driver.CloseWindow(WeekWindow);
        Driver.OpenWindow("SevenDayRewardBtn", WeekWindow);
    }

    private void ClaimDailyGift(string button, string outcome)
    {
        Driver.Press(button);
        Driver.WaitForText(outcome);
        Driver.WaitForNoMessage();
    }
}
