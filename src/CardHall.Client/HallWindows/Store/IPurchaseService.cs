namespace CardHall.Client.HallWindows.Store;

/// <summary>The platform's in-app purchases. It answers through the listener, on the main thread.</summary>
public interface IPurchaseService
{
    /// <summary>Registers the products as consumables, which can be bought again and again.</summary>
    void Connect(IReadOnlyList<string> productIds, IPurchaseListener listener);
}

public interface IPurchaseListener
{
    void ConnectFailed(ConnectFailure reason);

    /// <summary>Also delivers purchases that an earlier run left unfinished.</summary>
    /// <returns>True if the purchase is complete; otherwise the store keeps it pending.</returns>
    bool Purchased(StoreProduct product, string transactionId, string receipt);

    void PurchaseFailed(StoreProduct product, PurchaseFailure reason);

    void Connected(IStoreSession session, IStoreExtras extras);
}

/// <summary>A store that is ready to sell.</summary>
public interface IStoreSession
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Ends in exactly one call of the listener: purchased, or failed.</summary>
    void Buy(StoreProduct product);
}

/// <summary>What one particular store offers beyond buying. The game needs none of it.</summary>
public interface IStoreExtras;

/// <param name="StoreId">The store's own id, which may differ from the game's.</param>
public sealed record StoreProduct(
    string Id, string StoreId, bool IsForSale, string Title, string Price, string Description, string Currency);

public enum ConnectFailure
{
    PurchasingUnavailable,
    NoProducts,
    UnknownApp,
}

public enum PurchaseFailure
{
    Cancelled,
    Declined,
    Unavailable,
}
