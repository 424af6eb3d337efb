using CardHall.Client.HallWindows.Store;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.HallWindows.Shop;

// The three ways of paying for the chosen good: the store, the web, and a payment SDK.
public sealed partial class RechargeWindow
{
    private StorePurchase Purchase => field ??= new StorePurchase(this);

    public void RequestGoogleIAPPayOrderNum() =>
        Purchase.Order(Good, _nowChoosePayBtn._payType, _nowChoosePayBtn._payMode, RequestGoogleIAPPayOrderNumResult);

    public void RequestGoogleIAPPayOrderNumResult(string data) => Purchase.TakeOrder(data, DoPay_Google);

    public void DoPay_Google() => Purchase.Pay(_googleIAPManager, Good);

    public void DoPay_GoogleResult(object res) => Purchase.TakeReceipt(res, DoGoogleIAPPayVerfication);

    public void DoGoogleIAPPayVerfication(string iapData) =>
        Purchase.Verify(HttpServerModule.DoVerficationIAPRechargeAction, iapData, DoGoogleIAPPayVerficationResult);

    public void DoGoogleIAPPayVerficationResult(string data) => Purchase.Finish(data, "googleVerficationOK");

    /// <summary>The rest happens between the browser and the server; the client hears nothing of it.</summary>
    public void DoPay_Web()
    {
        MessageUI.Instance.ShowWarnningMessage("Web充值", Notes.WarningSeconds, WarningLook.Progress);
        var pay = _nowChoosePayBtn;
        App.OpenAddress(HttpServerModule.DoGetWebRechargeURL(
            VTGameManager.GetNowPlat(), PlayerData.SignedIn.id, Good.money, Good.coin, pay._payType, pay._payMode));
    }

    /// <summary>No payment SDK is built in, so this takes no payment.</summary>
    public void DoPay_SDK() => MessageUI.Instance.ShowWarnningMessage("SDK充值", Notes.WarningSeconds);

    /// <summary>Where a payment SDK would report.</summary>
    public void DoPayResult(string data)
    {
    }

    /// <summary>Initialises the store with the shop's goods alone. The hall's own way also registers the VIP product.</summary>
    public void InitGoogleIAP()
    {
        if (_googleIAPManager is not null)
            return;

        Log.Info("The shop initialises the store.");
        StoreNotes.ShowInitialising();
        _googleIAPManager = VTGameManager.Instance._googleIAPManager;
        _googleIAPManager._googleInitResDele = InitGoogleIAPRes;
        if (_googleIAPManager._googleIAPIsInited)
            InitGoogleIAPRes(GoogleIAPManager.Succeeded);
        else
            _googleIAPManager.InitManager([.. _GoodsInfoList.Select(good => good.bundleID)]);
        _googleIAPManager._googleBuyGoldResultDele = DoPay_GoogleResult;
    }

    public void InitGoogleIAPRes(object state) => StoreNotes.ShowInitialised(state);
}
