using CardHall.Client.HallWindows.Store;

namespace CardHall.Client.HallWindows.Shop;

/// <summary>A pack of coins as the server lists it. Its description is the tile's decoration: "hot", "best" or none.</summary>
public sealed class GoodsInfo : SaleInfo
{
    public string coin_ios = "";
    public string money_ios = "";
}
