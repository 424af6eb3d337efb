namespace CardHall.Client.HallWindows.Gifts;

/// <summary>The week's gifts, or after a claim the one just claimed. The field names are the JSON keys.</summary>
public sealed class SevenDayRewardMoudle
{
    /// <summary>Seconds until the next gift; null when one can be claimed now.</summary>
    public string? surplusTime = "";

    public List<SevenDayRewardInfo>? giftsList;
}

public sealed class SevenDayRewardInfo
{
    /// <summary>Ends in the weekday, as in "gift_monday".</summary>
    public string bundleid = "";

    public string coin = "";
    public string score = "";

    /// <summary>"1" claimed, "0" not.</summary>
    public string geted = "";
}
