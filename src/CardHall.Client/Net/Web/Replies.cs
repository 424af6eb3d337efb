using System.Text.Json.Serialization;

namespace CardHall.Client.Net.Web;

/// <summary>The reply to a coin refresh.</summary>
public sealed class GetPlayerCoinAction
{
    // Required, or any other JSON object would read as an empty purse.
    [JsonRequired]
    public double coin;

    public string bankCoin = "";
}

/// <summary>The reply to a claim of a daily gift.</summary>
public abstract class GiftResult
{
    /// <summary>"1" granted, "0" failed, "2" already received today.</summary>
    public string res = "";

    public string coin = "";
    public string score = "";
}

public sealed class GetDayGiftResult : GiftResult;

public sealed class GetVipGiftResult : GiftResult;
