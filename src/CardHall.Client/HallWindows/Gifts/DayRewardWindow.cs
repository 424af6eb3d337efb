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

    // Its note lasts less than a slow answer, and a claim pressed again would be sent again.
    private bool _claiming;

    public override void FindChild()
    {
        base.FindChild();
        _get_Btn = _bgRoot.OnClick("bg/Get_Btn", AudioUniversalNameString.btn_menu, () => GetDayReward(null));
        _vipGet_Btn = _bgRoot.OnClick("bg/VIPGet_Btn", AudioUniversalNameString.btn_menu, () => GetDayReward(null));
    }

    public void UpdateUI()
    {
        var isVip = HallManager._Init._VipManager.PlayerIsVip();
        _get_Btn.Owner.SetActive(!isVip);
        _vipGet_Btn.Owner.SetActive(isVip);
    }

    /// <param name="dele">Called after the reply has been handled, whatever it said.</param>
    /// <remarks>While a claim is unanswered, another sends nothing; the request's time limit ends the wait.</remarks>
    public void GetDayReward(VoidDelegate.WithVoid? dele)
    {
        if (_claiming)
            return;

        _claiming = true;
        var playerID = PlayerData.SignedIn.id;
        Notes.Progress("getDayGift");
        this.Request(() => HttpServerModule.DoGetDayRewardAction(playerID), data =>
        {
            _claiming = false;
            GetDayRewardResult(dele, data);
        });
    }

    public static void GetDayRewardResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (JsonReply.Read<GetDayGiftResult>(data) is { } gift && GiftOutcome.Announce(gift, "getDayGift"))
            SaveGetDayRewardLastTime();
        dele?.Invoke();
    }

    protected override void OnEnable() => UpdateUI();
}
