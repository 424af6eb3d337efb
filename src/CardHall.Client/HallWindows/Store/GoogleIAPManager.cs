using CardHall.Client.Framework;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;

namespace CardHall.Client.HallWindows.Store;

/// <summary>
/// The one connection to the store, kept for the whole run. It checks nothing itself: a receipt is passed on as it is, for the
/// player server to verify.
/// </summary>
public sealed class GoogleIAPManager : Component, IPurchaseListener
{
    public const string Succeeded = "1";
    public const string Failed = "0";

    public bool _googleIAPIsInited;

    /// <summary>Is given <see cref="Succeeded"/> or <see cref="Failed"/> when the initialisation ends.</summary>
    public VoidDelegate.WithParam? _googleInitResDele;

    /// <summary>Is given the receipt or <see cref="Failed"/>. Buyers assign it, so the result goes to the last of them.</summary>
    public VoidDelegate.WithParam? _googleBuyGoldResultDele;

    /// <summary>An optional on-screen log, for trying out a store.</summary>
    public Text? _showLog;

    private static IStoreSession? m_StoreController;
    private static IStoreExtras? m_StoreExtensionProvider;
    private static string[] BuyGoldNameArray = [];

    /// <summary>Once the store is connected this calls nobody back, and the first list of products stays.</summary>
    public void InitManager(string[] goodsNameArray)
    {
        _googleIAPIsInited = m_StoreController is not null;
        if (_googleIAPIsInited)
            return;
        BuyGoldNameArray = goodsNameArray;
        InitializePurchasing();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized())
            EndInitialization(succeeded: true);
        else
            App.Service<IPurchaseService>().Connect(BuyGoldNameArray, this);
    }

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    public void BuyGoldByName(string goodName) => BuyProductID(goodName);

    /// <summary>A purchase that cannot start is reported as failed before this returns.</summary>
    public void BuyProductID(string productId)
    {
        if (IsInitialized() && m_StoreController!.Products.FirstOrDefault(p => p.Id == productId) is { IsForSale: true } product)
        {
            Log.Info($"Buying {product.Id}.");
            m_StoreController.Buy(product);
            return;
        }

        Log.Info($"Cannot buy {productId}: {(IsInitialized() ? "it is not for sale" : "the store is not initialised")}.");
        _googleBuyGoldResultDele?.Invoke(Failed);
    }

    public void ShowLog(string logT) => _showLog?.Value += logT + "\n";

    void IPurchaseListener.ConnectFailed(ConnectFailure reason)
    {
        Log.Info($"The store failed to initialise: {reason}.");
        ShowLog($"初始化失败: {reason}");
        EndInitialization(succeeded: false);
        if (reason == ConnectFailure.UnknownApp)
            Log.Error("Is the app registered with the store?");
        else
            Log.Info(reason == ConnectFailure.NoProducts ? "Are the products set up in the store?" : "Is billing switched off?");
    }

    bool IPurchaseListener.Purchased(StoreProduct product, string transactionId, string receipt)
    {
        if (!BuyGoldNameArray.Contains(product.Id))
        {
            Log.Info($"The store sold an unrecognised product: {product.Id}.");
            return true;
        }

        Log.Info($"Bought {product.Id}.");
        foreach (var detail in new[] { product.Id, product.StoreId, transactionId, receipt })
            ShowLog($"购买成功：{detail}");
        _googleBuyGoldResultDele?.Invoke(receipt);
        return true;
    }

    void IPurchaseListener.PurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"The purchase of {product.StoreId} failed: {reason}.");
        ShowLog($"购买失败：{reason}");
        _googleBuyGoldResultDele?.Invoke(Failed);
    }

    void IPurchaseListener.Connected(IStoreSession session, IStoreExtras extras)
    {
        Log.Info("The store is initialised.");
        (m_StoreController, m_StoreExtensionProvider) = (session, extras);
        ShowLog("初始化成功");
        foreach (var product in session.Products)
        {
            var listing = string.Join('|', product.Title, product.Price, product.Description, product.Currency);
            Log.Info(listing);
            ShowLog($"商品:{listing}");
        }

        EndInitialization(succeeded: true);
    }

    private void EndInitialization(bool succeeded)
    {
        _googleIAPIsInited = succeeded;
        _googleInitResDele?.Invoke(succeeded ? Succeeded : Failed);
    }
}
