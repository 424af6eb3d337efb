/*
 * Ties the hall's buttons to the windows they open. BindWindowButtons and FindBindButton attach
 * the open methods to the buttons, and each open method passes its own field and a factory method
 * through Open to HallWindowsManager, along with the root for the windows. That root therefore has
 * to be found before the first window is opened.
 */
using CardHall.Client.HallWindows.Bank;
using CardHall.Client.HallWindows.Bind;
using CardHall.Client.HallWindows.Exchange;
using CardHall.Client.HallWindows.Gifts;
using CardHall.Client.HallWindows.Mail;
using CardHall.Client.HallWindows.Notice;
using CardHall.Client.HallWindows.Personal;
using CardHall.Client.HallWindows.Shop;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

// The windows, and the buttons that open them.
public sealed partial class HallUIManager
{
    /// <summary>
    /// Both prefixes end in a slash because the button names are simply appended to them.
    /// </summary>
    private const string TitleButtons = "HallUI/TitlePanel/TitleBtns/";
    private const string BottomButtons = "HallUI/BottomPanel/BtnPanel/";

    private SceneObject _windowRoot = null!;

    /// <summary>
    /// Each window has a field of its own, null at first. They have to stay fields: Open passes
    /// them by ref so that HallWindowsManager can set them, and a property could not be passed that
    /// way.
    /// </summary>
    private BankWindow? _bankWindow;
    private RechargeWindow? _rechargeWindow;
    private VipWindow? _vipWindow;
    private BindWindow? _bindWindow;
    private NoticeWindow? _noticeWindow;
    private PersonalSettingWindow? _personalSettingWindow;
    private ExchangeWindow? _exchangeWindow;
    private DayRewardWindow? _dayRewardWindow;
    private SevenDayRewardWindow? _sevenDayRewardWindow;
    private EmailWindow? _emailWindow;

    /// <summary>
    /// Read again at each opening rather than kept, so HallWindowsManager._Init has to be set by
    /// the time a window is opened.
    /// </summary>
    private static HallWindowsManager Factory => HallWindowsManager._Init;

    public void OpenBankWindow() => Open(ref _bankWindow, Factory.EnableBankWindow);

    public void OpenRechargeWindow() => Open(ref _rechargeWindow, Factory.EnableRechargeWindow);

    public void OpenVipWindow() => Open(ref _vipWindow, Factory.EnableVipWindow);

    public void OpenBindWindow() => Open(ref _bindWindow, Factory.EnableBindWindow);

    public void OpenNoticeWindow() => Open(ref _noticeWindow, Factory.EnableNoticeWindow);

    public void OpenPersonalSettingWindow() => Open(ref _personalSettingWindow, Factory.EnablePersonalSettingWindow);

    public void OpenExchangeWindow() => Open(ref _exchangeWindow, Factory.EnableExchangeWindow);

    public void OpenDayRewardWindow() => Open(ref _dayRewardWindow, Factory.EnableDayRewardWindow);

    public void OpenSevenDayRewardWindow() => Open(ref _sevenDayRewardWindow, Factory.EnableSevenDayRewardWindow);

    public void OpenEmailWindow() => Open(ref _emailWindow, Factory.EnableEmailWindow);

    private void BindWindowButtons()
    {
        WindowButton(TitleButtons + "Vip_Btn", OpenVipWindow);
        WindowButton(BottomButtons + "BankBtn", OpenBankWindow);
        WindowButton(BottomButtons + "RechargeBtn", OpenRechargeWindow);
        WindowButton(BottomButtons + "NoticeBtn", OpenNoticeWindow);
        // This button sits in the player panel, outside both prefixes, so its path is written in
        // full.
        WindowButton("HallUI/TitlePanel/PlayerInfoPanel/SettingsBtn", OpenPersonalSettingWindow);
        WindowButton(BottomButtons + "ExchangeBtn", OpenExchangeWindow);
        WindowButton(BottomButtons + "DayRewardBtn", OpenDayRewardWindow);
        WindowButton(TitleButtons + "SevenDayRewardBtn", OpenSevenDayRewardWindow);
        WindowButton(BottomButtons + "Email_Btn", OpenEmailWindow);
    }

    /// <summary>
    /// Looks the button up and makes it work in one step, apart from the others because the caller
    /// gets the Button back.
    /// </summary>
    private Button FindBindButton() => WindowButton(TitleButtons + "Bind_Btn", OpenBindWindow);

    /// <summary>
    /// The shared path for window buttons, which gives them all the same click sound.
    /// </summary>
    private Button WindowButton(string path, Action open) => Owner.OnClick(path, AudioUniversalNameString.btn_menu, open);

    /// <summary>
    /// T is inferred from the field alone, since the factory method yields just a SceneObject or
    /// null. A field paired with another window's factory method would still compile, so check both
    /// names when adding a window.
    /// </summary>
    private void Open<T>(ref T? window, Func<SceneObject?> create)
        where T : GameWindowUniversal => HallWindowsManager.Open(ref window, create, _windowRoot);
}
