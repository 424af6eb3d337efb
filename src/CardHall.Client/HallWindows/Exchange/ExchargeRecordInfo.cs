namespace CardHall.Client.HallWindows.Exchange;

/// <summary>One redemption. The field names are the JSON keys.</summary>
public sealed class ExchargeRecordInfo
{
    public string id = "";
    public string playerID = "";
    public string exchangeGoodID = "";
    public string exchangeGoodName = "";
    public string contactInformation = "";
    public string score = "";
    public string orderNum = "";
    public string addTime = "";

    /// <summary>"-1" rejected, "1" complete, anything else in progress.</summary>
    public string isFinish = "";

    public string remark = "";
}
