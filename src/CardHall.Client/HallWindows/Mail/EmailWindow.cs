/*
 * Lists the signed-in player's mails. Each enabling starts a fetch; GetEmailGiftListResult then
 * either warns and closes, or stores the mails and has InitEmailGiftItem build an EmailItem for
 * each. The items report their claims back, which keeps the empty hint in step with what is
 * visible.
 */
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.HallWindows.Mail;

/// <summary>The player's mails. Their items are made at each showing and destroyed at each close.</summary>
public sealed class EmailWindow : PopUpWindow
{
    private readonly List<EmailItem> _emailItemList = [];

    private List<EmailGiftInfo> _emailGiftInfoList = [];
    private SceneObject _content = null!;
    private SceneObject _emptyHint = null!;

    public override void FindChild()
    {
        base.FindChild();
        _content = _bgRoot.Child("ScrollView/Viewport/Content");
        _emptyHint = _bgRoot.Child("EmptyHint");
    }

    public override void CloseSelf()
    {
        base.CloseSelf();
        _emailItemList.DestroyTiles();
        _emailGiftInfoList.Clear();
        _emptyHint.SetActive(false);
    }

    public void Get_EmailGiftList()
    {
        var playerID = PlayerData.SignedIn.id;
        Fetch("receiveHttpResponse", () => HttpServerModule.Do_GetEmailGiftListAction(playerID), GetEmailGiftListResult);
    }

    public void GetEmailGiftListResult(string data)
    {
        Log.Info($"获取到的邮箱列表: {data}");
        // Only null counts as a failure. An empty list goes on and ends with the hint showing.
        if (Envelope.Records<EmailGiftInfo>(data) is not { } mails)
        {
            WarnAndClose();
            return;
        }

        _emailGiftInfoList = mails;
        Log.Info($"获取到的邮箱数据列表 _DayRewardInfoList: {mails.Count}");
        InitEmailGiftItem();
    }

    public void InitEmailGiftItem()
    {
        _emailItemList.AddTiles(_emailGiftInfoList, "EmailItem", _content, (item, mail) =>
        {
            item.Initialization(mail);
            item.Claimed += UpdateEmptyHint;
        });
        // Needed besides the subscription above: with no mails there is no item to raise Claimed.
        UpdateEmptyHint();
    }

    protected override void OnEnable() => Get_EmailGiftList();

    /// <summary>
    /// Tests visibility, not the list's length, since a claimed item stays in the list until the
    /// close. With two mails the hint appears at the second claim.
    /// </summary>
    private void UpdateEmptyHint() => _emptyHint.SetActive(!_emailItemList.Exists(item => item.Owner.IsActive));
}
