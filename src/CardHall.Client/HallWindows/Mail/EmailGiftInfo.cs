namespace CardHall.Client.HallWindows.Mail;

/// <summary>One mail. The field names are the JSON keys.</summary>
public sealed class EmailGiftInfo
{
    public string id = "";
    public string title = "";
    public string content = "";
    public string coin = "";
    public string score = "";
}
