using System.Globalization;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>A gift for each weekday. It offers today's, or counts down to the next and then fetches the week again.</summary>
public sealed class SevenDayRewardWindow : GiftWindow
{
    private const long LongestWait = long.MaxValue / TimeSpan.TicksPerSecond;

    private static readonly string[] Weekdays = ["monday", "tuesday", "wednesday", "thursday", "friday", "saturday", "sunday"];

    private Button _getBtn = null!;
    private Text _leftTimeTxT = null!;
    private SevenDayRewardItem[] _sevenDayRewardItem = [];
    private SevenDayRewardMoudle _sevenDayRewardMoudle = new();
    private List<SevenDayRewardInfo> _sevenDayRewardInfoList = [];

    public override void FindChild()
    {
        base.FindChild();
        _getBtn = _bgRoot.OnClick("GetBtn", AudioUniversalNameString.btn_menu, GetSevenDayReward);
        _leftTimeTxT = _bgRoot.Child<Text>("leftTimeText");
        _sevenDayRewardItem = [.. Enumerable.Range(1, Weekdays.Length).Select(SetUpSlot)];
    }

    public void Get_SevenDayRewardList()
    {
        ClearFoot();
        var playerID = PlayerData.SignedIn.id;
        Fetch(
            "receiveHttpResponse", () => HttpServerModule.Do_GetSevenDayRewardListAction(playerID), GetSevenDayRewardListResult);
    }

    public void GetSevenDayRewardListResult(string data)
    {
        Log.Info($"获取到的七日奖励数据列表: {data}");
        if (Envelope.Records<SevenDayRewardMoudle>(data) is not [{ giftsList: { } gifts } week, ..])
        {
            WarnAndClose();
            return;
        }

        (_sevenDayRewardMoudle, _sevenDayRewardInfoList) = (week, gifts);
        Log.Info($"获取到的七日奖励数据列表 _DayRewardInfoList: {gifts.Count}");
        if (InitSevenDayRewardItem())
            InitWindow();
        else
            WarnAndClose();
    }

    /// <returns>False if a gift names no weekday; the slots before it have been filled.</returns>
    public bool InitSevenDayRewardItem()
    {
        foreach (var gift in _sevenDayRewardInfoList)
        {
            if (SlotOf(gift) is not { } slot)
                return false;
            slot.Initialization(gift);
        }

        return true;
    }

    public void InitWindow()
    {
        if (_sevenDayRewardMoudle.surplusTime is null)
            _getBtn.Owner.SetActive(true);
        else
            StartCountDown();
    }

    public void GetSevenDayReward()
    {
        var playerID = PlayerData.SignedIn.id;
        this.RequestWithNote(
            "receiveHttpResponse", () => HttpServerModule.Do_GetSevenDayRewardAction(playerID), GetSevenDayRewardResult);
    }

    public void GetSevenDayRewardResult(string data)
    {
        switch (JsonReply.Read<HttpResponse<SevenDayRewardMoudle>>(data))
        {
            case { code: EnvelopeCode.Success, data: [{ giftsList: [var gift, ..] } claim, ..] }:
                _sevenDayRewardMoudle = claim;
                SlotOf(gift)?.UpdateState(gift.geted);
                StartCountDown();
                GiftOutcome.AnnounceGranted("receiveHttpResponse_Ok_1", gift.coin, gift.score);
                break;
            case { code: EnvelopeCode.AlreadyReceived }:
                Notes.Warn("receiveHttpResponse_Err_Geted");
                Wallet.RecheckClaim();
                break;
            case null:
                Notes.Warn("receiveHttpResponse_Err");
                Wallet.RecheckClaim();
                break;
            default:
                Notes.Warn("receiveHttpResponse_Err");
                break;
        }
    }

    /// <returns>0 for Monday to 6 for Sunday; -1 if the id names no weekday.</returns>
    public static int TranslateSevenDayRewardItemIndex(string bundleid)
    {
        var index = Array.IndexOf(Weekdays, bundleid[(bundleid.LastIndexOf('_') + 1)..]);
        if (index < 0)
            Log.Error("转换失败!");
        return index;
    }

    /// <param name="timeStamp">A number of seconds.</param>
    public static TimeSpan ParseTimestamp(long timeStamp) => TimeSpan.FromSeconds(timeStamp);

    protected override void OnEnable() => Get_SevenDayRewardList();

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearFoot();
    }

    private SevenDayRewardItem SetUpSlot(int number)
    {
        var slot = _bgRoot.Child($"Viewport/DayRewardItem{number}").Add<SevenDayRewardItem>();
        slot.FindChild();
        return slot;
    }

    private SevenDayRewardItem? SlotOf(SevenDayRewardInfo gift) =>
        _sevenDayRewardItem.ElementAtOrDefault(TranslateSevenDayRewardItemIndex(gift.bundleid));

    private void ClearFoot()
    {
        StopAllRoutines();
        _getBtn.Owner.SetActive(false);
        _leftTimeTxT.Owner.SetActive(false);
    }

    private void StartCountDown()
    {
        ClearFoot();
        _leftTimeTxT.Owner.SetActive(true);
        StartRoutine(CountDown());
    }

    private IEnumerable<Wait> CountDown()
    {
        if (!long.TryParse(_sevenDayRewardMoudle.surplusTime, CultureInfo.InvariantCulture, out var left))
            yield break;

        // Each step is timed from the start, so that late frames do not add up.
        for (var stepEnd = Clock.Now; left != 0; left--)
        {
            if (left is > LongestWait or < -LongestWait)
                yield break;
            _leftTimeTxT.Value = ParseTimestamp(left).ToString();
            yield return Wait.Seconds(++stepEnd - Clock.Now);
        }

        Get_SevenDayRewardList();
    }
}
