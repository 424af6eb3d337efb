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
using CardHall.Engine.Bundles;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

/// <summary>Makes the hall's windows: hidden, parentless and not yet initialised; null if the template is missing.</summary>
public sealed class HallWindowsManager : Component
{
    public static HallWindowsManager _Init { get; private set; } = null!;

    public SceneObject? EnableBankWindow() => Create<BankWindow>("BankWindowUI_cn");

    public SceneObject? EnableRechargeWindow() => Create<RechargeWindow>("RechargeWindowUI_cn");

    public SceneObject? EnableVipWindow() => Create<VipWindow>("VipWindowUI_cn");

    public SceneObject? EnableNoticeWindow() => Create<NoticeWindow>("NoticeWindowUI_cn");

    public SceneObject? EnablePersonalSettingWindow() => Create<PersonalSettingWindow>("PersonalSettingWindow_cn");

    public SceneObject? EnablePlayerIconWindow() => Create<PlayerIconSetWindow>("PlayerIconWindow");

    public SceneObject? EnableExchangeWindow() => Create<ExchangeWindow>("ExchangeWindowUI_cn");

    public SceneObject? EnableDayRewardWindow() => Create<DayRewardWindow>("DayRewardWindowUI_cn");

    public SceneObject? EnableSevenDayRewardWindow() => Create<SevenDayRewardWindow>("SevenDayRewardWindow_cn");

    public SceneObject? EnableEmailWindow() => Create<EmailWindow>("EmailWindow_cn");

    /// <summary>The one window that comes from the downloadable content rather than from the inventory.</summary>
    public SceneObject? EnableBindWindow() => Equip<BindWindow>(
        BundleManager.LoadAsset<Template>("Assets/HotUpdateResources/Prefab/windows/BindPhoneWindow_cn")?.Instantiate());

    /// <summary>Shows a window, having made and initialised it under the parent if this is its first opening.</summary>
    public static void Open<T>(ref T? window, Func<SceneObject?> create, SceneObject parent)
        where T : GameWindowUniversal
    {
        if (window is null)
        {
            window = create()?.Require<T>();
            window?.Initialization(parent, beChild: true);
        }

        window?.Owner.SetActive(true);
    }

    /// <summary>Makes a window from the template of that name.</summary>
    public static SceneObject? Create<T>(string template)
        where T : GameWindowUniversal, new() => Equip<T>(ResourcesManager.Instance.GetIniTemplateResourceByName(template));

    protected override void OnWake() => _Init = this;

    private static SceneObject? Equip<T>(SceneObject? window)
        where T : GameWindowUniversal, new()
    {
        // A window that showed before its initialisation would load content into children that it has not found yet.
        window?.SetActive(false);
        window?.Add<T>();
        return window;
    }
}
