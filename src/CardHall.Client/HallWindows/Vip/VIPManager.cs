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

    private static readonly VoidDelegate.WithVoid NoCallback = () => { };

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

    public void GetVipInfo() => VTUniversalServerActionManager.Instance.UpdateVipInfo(NoCallback);

    /// <summary>Goes by the readable record fetched last. While there is none, nobody knows, and the answer is no.</summary>
    public bool PlayerIsVip() => Membership.IsMember == true;

    public SpecialGoodsInfo CreateNowChooseGood() =>
        _nowChooseGood = new SpecialGoodsInfo { money = Price, coin = "0", bundleID = _goodsBundleID };

    /// <remarks>Orders nothing while another purchase of the membership is open.</remarks>
    public void RequestGoogleIAPPayOrderNum()
    {
        if (MembershipSale.TryOpen())
            Purchase.Order(CreateNowChooseGood(), payType: "g", payMode: "", RequestGoogleIAPPayOrderNumResult);
    }

    public void RequestGoogleIAPPayOrderNumResult(string data)
    {
        if (!Purchase.TakeOrder(data, DoPay_VIP))
            MembershipSale.End();
    }

    public void DoPay_VIP()
    {
        _googleIAPManager?._googleBuyGoldResultDele = DoPay_GoogleResult;
        Purchase.Pay(_googleIAPManager, _nowChooseGood);
    }

    public void DoPay_GoogleResult(object res)
    {
        if (!Purchase.TakeReceipt(res, DoVIPPayVerfication))
            MembershipSale.End();
    }

    public void DoVIPPayVerfication(string iapData) =>
        Purchase.Verify(HttpServerModule.DoVerficationVIPRechargeAction, iapData, DoVIPPayVerficationResult);

    /// <remarks>Only a refusal ends the purchase at once: after any other answer the server may have made the member.</remarks>
    public void DoVIPPayVerficationResult(string data)
    {
        var credited = Purchase.Finish(data, "buyVip_Ok");
        if (data == NetSocketIDString._err)
            MembershipSale.End();
        else
            MembershipSale.LookAgain();
        if (credited && IsAlive)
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
