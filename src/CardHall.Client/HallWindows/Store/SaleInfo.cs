namespace CardHall.Client.HallWindows.Store;

/// <summary>Something that money buys. The field names are the JSON keys.</summary>
public abstract class SaleInfo
{
    public string id = "";
    public string name = "";
    public string description = "";
    public string coin = "";
    public string score = "";

    /// <summary>The price, without a currency.</summary>
    public string money = "";

    /// <summary>The store's id of the product.</summary>
    public string bundleID = "";

    // Three parallel, comma-separated lists of the ways to pay.
    public string payType = "";
    public string payTypeName = "";
    public string payMode = "";

    public string payRemark = "";
}
