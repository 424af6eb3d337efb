namespace CardHall.Client.HallWindows.Store;

/// <summary>An entry of the server's list of store products.</summary>
public sealed class AllGoodsIDInfo
{
    public string bundleID = "";
}
