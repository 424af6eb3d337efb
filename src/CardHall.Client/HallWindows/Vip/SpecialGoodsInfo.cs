using CardHall.Client.HallWindows.Store;
using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>The order data of a product that the shop does not list.</summary>
public sealed class SpecialGoodsInfo : SaleInfo
{
    public string type = "";
}

/// <summary>A marker for layouts; it has no behaviour.</summary>
public sealed class SpecialGoodsManager : Component;
