using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>The daily gift. Its two buttons differ only in look; what a VIP gets is the server's business.</summary>
public sealed class DayRewardWindow : GiftWindow
{
    private Button _get_Btn = null!;
    private Button _vipGet_Btn = null!;

    private readonly GiftClaim _claim = new();

    public override void FindChild()
    {
        base.FindChild();
        _get_Btn = _bgRoot.OnClick("bg/Get_Btn", AudioUniversalNameString.btn_menu, () => GetDayReward(null));
        _vipGet_Btn = _bgRoot.OnClick("bg/VIPGet_Btn", AudioUniversalNameString.btn_menu, () => GetDayReward(null));
        _claim.ShownBy(_get_Btn, _vipGet_Btn);
    }

    public void UpdateUI()
    {
        var isVip = HallManager._Init._VipManager.PlayerIsVip();
        _get_Btn.Owner.SetActive(!isVip);
        _vipGet_Btn.Owner.SetActive(isVip);
    }

    /// <param name="dele">Called after the reply has been handled, whatever it said.</param>
    /// <remarks>Sends nothing while a claim is unanswered.</remarks>
    public void GetDayReward(VoidDelegate.WithVoid? dele)
    {
        var playerID = PlayerData.SignedIn.id;
        _claim.Send(
            this, "getDayGift", () => HttpServerModule.DoGetDayRewardAction(playerID), data => GetDayRewardResult(dele, data));
    }

    public static void GetDayRewardResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (JsonReply.Read<GetDayGiftResult>(data) is not { } gift)
            Wallet.RecheckClaim();
        else if (GiftOutcome.Announce(gift, "getDayGift"))
            SaveGetDayRewardLastTime();
        dele?.Invoke();
    }

    protected override void OnEnable() => UpdateUI();
}
