namespace HttpServer;

public abstract partial class HttpServerModule
{
    private static readonly string[] WebOrderKeys = ["playerPlat", "playerID", "money", "coin", "payType", "payMode"];
    private static readonly string[] StoreOrderKeys = [.. WebOrderKeys, "bundleID", "score"];
    private static readonly string[] ReceiptKeys = ["playerID", "orderNum", "iapData"];

    public static string DoGetAllGoodsIDListAction() => Act(_GameRechargeAction, "getAllGoodsIDListAction");

    public static string DoGetGoodsListAction(string playerPlat) =>
        Act(_GameRechargeAction, "getGoodsListAction", ("playerPlat", playerPlat));

    /// <param name="strA">Platform, player id, money, coin, pay type, pay mode, product id and score.</param>
    /// <returns>The new order's number; "0" when none was made.</returns>
    public static string DoIAPRechargeOrder(params string[] strA) =>
        Act(_GameRechargeAction, "rechargeAction", ByPosition(StoreOrderKeys, strA));

    /// <summary>The address of the web payment, for the browser. No request is sent.</summary>
    /// <param name="strA">Platform, player id, money, coin, pay type and pay mode.</param>
    public static string DoGetWebRechargeURL(params string[] strA) =>
        $"{_GameRechargeAction}?{Query(Named("rechargeAction", ByPosition(WebOrderKeys, strA)))}";

    /// <param name="strA">Player id, order number and the store's receipt.</param>
    public static string DoVerficationIAPRechargeAction(params string[] strA) =>
        Act(_GameRechargeAction, "verficationIAPRechargeAction", ByPosition(ReceiptKeys, strA));

    /// <inheritdoc cref="DoVerficationIAPRechargeAction"/>
    public static string DoVerficationVIPRechargeAction(params string[] strA) =>
        Act(_GameVIPAction, "verficationVipRechargeAction", ByPosition(ReceiptKeys, strA));

    public static string DoGetExchangeGoodInfoList() => Act(_GameExchangeAction, "getExchangeGoodInfoListAction");

    public static string DoExchangeGood(string playerID, string goodID, string contact) =>
        Act(_GameExchangeAction, "exchangeAction", ("playerID", playerID), ("goodID", goodID), ("contact", contact));

    public static string DoGetPlayerExchargeRecord(string playerID) =>
        Act(_GameExchangeAction, "getExchangeRecordAction", ("playerID", playerID));

    private static IEnumerable<(string, string)> ByPosition(string[] keys, string[] values)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(values.Length, keys.Length);
        return keys.Zip(values);
    }
}
