namespace CardHall.Client.HallWindows.Exchange;

/// <summary>One prize. The field names are the JSON keys.</summary>
public sealed class ExchangeGoodInfo
{
    public string id = "";
    public string name = "";

    /// <summary>The picture's path on the player server.</summary>
    public string iconURL = "";

    /// <summary>Every ampersand stands for a line break, here and in <see cref="notes"/>.</summary>
    public string description = "";

    /// <summary>The price.</summary>
    public string score = "";

    public string giftCoin = "";
    public string giftScore = "";
    public string isCanExcharge = "";
    public string autoFinish = "";
    public string exchargeMode = "";
    public string notes = "";

    public bool IsForVipOnly => exchargeMode == "1";
}
