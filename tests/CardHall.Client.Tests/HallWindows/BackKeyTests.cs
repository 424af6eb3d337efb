/*
 * Checks that the back key takes one layer off the hall's windows per press and asks to quit only
 * once nothing is left to close. Leave opens a panel by its button and hands it to GoBackFrom,
 * which presses the key once. Nested panels are left while their parent is open and the parent
 * goes last, so the next opener stays within reach.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Input;

namespace CardHall.Client.Tests.HallWindows;

public sealed class BackKeyTests : WindowTest
{
    public BackKeyTests() => Driver.FrameTime = 0.1;

    [ClientFact]
    public void The_back_key_closes_one_panel_at_a_time_and_quits_only_from_the_bare_hall()
    {
        Leave("RechargeBtn", "RechargeWindowUI_cn");
        Leave("Vip_Btn", "VipWindowUI_cn");
        Leave("DayRewardBtn", "DayRewardWindowUI_cn");
        Leave("SevenDayRewardBtn", "SevenDayRewardWindow_cn");
        Leave("Email_Btn", "EmailWindow_cn");

        Driver.OpenWindow("ExchangeBtn", "ExchangeWindowUI_cn");
        Leave("ExchangeGoodsItem", "goodsInfoWindow");
        Leave("recordBtn", "ExchangeRecordWindow");
        GoBackFrom("ExchangeWindowUI_cn");

        Driver.OpenSettings();
        Leave("setNickNameBtn", "SetNickName");
        Leave("playerIconBtn", "PlayerIconWindow");
        Leave("changeLanguageBtn", "LanguageWindow");
        Leave("accountInfoBtn", "ClickPanel");
        Leave("loginOutBtn", "ClickPanel");
        GoBackFrom("PersonalSettingWindow_cn");

        // Neither a warning nor a question without "Cancel" gives way to it.
        Driver.OpenWindow("BankBtn", "BankWindowUI_cn");
        Leave("transferBtn", "TransferWindow");
        // No amount was typed, so the save is refused with 13102, and that warning must still be
        // there after two presses.
        Driver.Press("saveCoinBtn");
        Driver.PressKey(Key.Back);
        Driver.PressKey(Key.Back);
        ExpectWarning("13102");
        Notes.Tell("checkTransfer", () => { });
        Driver.Frame();
        Driver.PressKey(Key.Back);
        // The question survives the key and has to be answered by Confirm before the bank window
        // can be left.
        Assert.True(Driver.IsShown("ClickPanel"));
        Driver.Confirm();
        GoBackFrom("BankWindowUI_cn");

        Driver.ListRooms(TeenPatti);
        Driver.PressKey(Key.Back);
        // The first press may only leave the room list. Time passes before the check so that a
        // late quit would show too.
        Driver.Advance(2);
        Assert.False(Driver.World.QuitRequested);
        Driver.PressKey(Key.Back);
        Assert.True(Driver.World.QuitRequested);
    }

    private void Leave(string opener, string panel)
    {
        Driver.Press(opener);
        GoBackFrom(panel);
    }

    private void GoBackFrom(string panel)
    {
        // The wait for an answer must be over as well, or the key would meet the waiting panel
        // instead of this one.
        Driver.WaitUntil(() => Driver.IsShown(panel) && !MessageUI.Instance.waitingPanel.IsActive, what: panel);
        Driver.Frame();
        Driver.PressKey(Key.Back);
        Assert.False(Driver.IsShown(panel) || Driver.World.QuitRequested, panel);
    }
}
