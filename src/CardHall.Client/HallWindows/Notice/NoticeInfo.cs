namespace CardHall.Client.HallWindows.Notice;

/// <summary>One announcement. The field names are the JSON keys.</summary>
public sealed class NoticeInfo
{
    public string title = "";
    public string content = "";
    public string version = "";
    public string channel_id = "";
}
