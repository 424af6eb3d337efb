using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Gifts;
using CardHall.Client.HallWindows.Store;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using HttpServer;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>Sells the VIP membership, claims its daily gift, and knows whether the player is a member.</summary>
public sealed class VIPManager : Component
{
    private const string Price = "12.99";

    public string _goodsBundleID = "buy_special_0";

    /// <summary>Called after a verified purchase.</summary>
    public VoidDelegate.WithVoid? _buyVipResultDele;

    private SpecialGoodsInfo? _nowChooseGood;
    private GoogleIAPManager? _googleIAPManager;

    private StorePurchase Purchase => field ??= new StorePurchase(this);

    /// <summary>The claim of the daily VIP gift, which the VIP window's button shows.</summary>
    public GiftClaim GiftClaim { get; } = new();

    /// <summary>Must run in each hall visit before the first purchase.</summary>
    public void Initialization()
    {
        _googleIAPManager = VTGameManager.Instance._googleIAPManager;
        GetVipInfo();
    }

    public void GetVipInfo() => VTUniversalServerActionManager.Instance.UpdateVipInfo(null);

    /// <summary>Goes by the record fetched last. Without a readable one the player is no member.</summary>
    public bool PlayerIsVip() =>
        int.TryParse(PlayerData._vipInfo?.expireDate, CultureInfo.InvariantCulture, out var left) && left > 0;

    public SpecialGoodsInfo CreateNowChooseGood() =>
        _nowChooseGood = new SpecialGoodsInfo { money = Price, coin = "0", bundleID = _goodsBundleID };

    public void RequestGoogleIAPPayOrderNum() =>
        Purchase.Order(CreateNowChooseGood(), payType: "g", payMode: "", RequestGoogleIAPPayOrderNumResult);

    public void RequestGoogleIAPPayOrderNumResult(string data) => Purchase.TakeOrder(data, DoPay_VIP);

    public void DoPay_VIP()
    {
        _googleIAPManager?._googleBuyGoldResultDele = DoPay_GoogleResult;
        Purchase.Pay(_googleIAPManager, _nowChooseGood);
    }

    public void DoPay_GoogleResult(object res) => Purchase.TakeReceipt(res, DoVIPPayVerfication);

    public void DoVIPPayVerfication(string iapData) =>
        Purchase.Verify(HttpServerModule.DoVerficationVIPRechargeAction, iapData, DoVIPPayVerficationResult);

    public void DoVIPPayVerficationResult(string data)
    {
        if (Purchase.Finish(data, "buyVip_Ok") && IsAlive)
            _buyVipResultDele?.Invoke();
    }

    /// <param name="dele">Called at the end, unless the reply cannot be read.</param>
    /// <remarks>Sends nothing while a claim is unanswered.</remarks>
    public void GetVipReward(VoidDelegate.WithVoid? dele)
    {
        var playerID = PlayerData.SignedIn.id;
        GiftClaim.Send(
            this, "getVipGift", () => HttpServerModule.DoGetVipRewardAction(playerID), data => GetVipRewardResult(dele, data));
    }

    public void GetVipRewardResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (JsonReply.Read<GetVipGiftResult>(data) is not { } gift)
        {
            Wallet.RecheckClaim();
            return;
        }

        GiftOutcome.Announce(gift, "getVipGift");
        dele?.Invoke();
    }
}
