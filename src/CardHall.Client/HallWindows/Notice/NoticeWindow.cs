/*
 * Fetches the announcement for this channel and app version each time the window is enabled.
 * GetNoticeResult reads the reply, keeps the first record in _noticeInfo and lets InitWindow copy
 * its content into the text control that FindChild has found. A reply without readable records
 * closes the window.
 */
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using HttpServer;

namespace CardHall.Client.HallWindows.Notice;

/// <summary>The channel's current announcement. It also opens unasked, so a failed fetch closes it without a warning.</summary>
public sealed class NoticeWindow : PopUpWindow
{
    private Text _content = null!;
    private NoticeInfo _noticeInfo = new();

    public override void FindChild()
    {
        base.FindChild();
        _content = _bgRoot.Child<Text>("ScrollView/Viewport/Content/Text");
    }

    public void Get_Notice() => Fetch(
        "receiveHttpResponse",
        () => HttpServerModule.Do_GetNoticeAction(VTMainControl._channelID, VTMainControl._appVersion),
        GetNoticeResult);

    public void GetNoticeResult(string data)
    {
        Log.Info($"获取到的公告: {data}");
        switch (Envelope.Records<NoticeInfo>(data))
        {
            case null:
                CloseSelf();
                break;
            // Matches a list of one or more, so of three announcements only the first is shown.
            case [var first, ..]:
                _noticeInfo = first;
                Log.Info($"获取到的公告 {first.content}");
                InitWindow();
                break;
        }
    }

    public void InitWindow() => _content.Value = _noticeInfo.content;

    protected override void OnEnable() => Get_Notice();
}
