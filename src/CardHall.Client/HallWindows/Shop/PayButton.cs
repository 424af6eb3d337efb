using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows.Shop;

/// <summary>The way of paying that a buy button stands for.</summary>
public sealed class PayButton : Component
{
    public string _payType = "";
    public string _payMode = "";
    public string _payTypeName = "";
}
