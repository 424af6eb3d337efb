using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using HttpServer;

namespace CardHall.Client.HallWindows.Exchange;

/// <summary>The first five of the player's redemptions, and how far each has come.</summary>
public sealed class ExchangeRecordWindow : PopUpWindow
{
    private const int Rows = 5;

    private List<SceneObject> _RecordObjList = [];
    private List<ExchargeRecordInfo> _exchargeRecordInfoList = [];
    private SceneObject _emptyHint = null!;

    public override void FindChild()
    {
        base.FindChild();
        _RecordObjList = [.. Enumerable.Range(1, Rows).Select(number => _bgRoot.Child($"RecordList/record{number}"))];
        _emptyHint = _bgRoot.Child("EmptyHint");
    }

    public void ResetUI()
    {
        _RecordObjList.ForEach(row => row.SetActive(false));
        _emptyHint.SetActive(false);
    }

    public void GetRecord()
    {
        var playerID = PlayerData.SignedIn.id;
        Fetch("GetRecord", () => HttpServerModule.DoGetPlayerExchargeRecord(playerID), GetRecordResult);
    }

    public void GetRecordResult(string data)
    {
        if (JsonReply.Read<List<ExchargeRecordInfo>>(data) is not { } records)
        {
            WarnAndClose("GetRecordErr");
            return;
        }

        _exchargeRecordInfoList = records;
        UpdateUI();
    }

    public void UpdateUI()
    {
        ResetUI();
        _emptyHint.SetActive(_exchargeRecordInfoList.Count == 0);
        foreach (var (index, record) in _exchargeRecordInfoList.Take(Rows).Index())
        {
            _RecordObjList[index].Child<Text>("Info").Value = Describe(index, record);
            _RecordObjList[index].SetActive(true);
        }
    }

    /// <summary>The word for a record's <see cref="ExchargeRecordInfo.isFinish"/>.</summary>
    public static string ChangeRecordState(string index) =>
        Word(index switch { "-1" => "failed", "1" => "finish", _ => "waite" });

    protected override void OnEnable()
    {
        ResetUI();
        GetRecord();
    }

    private static string Word(string key) => HallStringManager.GetString("ExchangeRecordWindow_" + key);

    private static string Describe(int index, ExchargeRecordInfo record) =>
        $"{index}、{Word("orderNum")}{record.orderNum}.{Word("isFinish")}{ChangeRecordState(record.isFinish)}.\n"
        + $"{Word("exchangeGoodName")}{record.exchangeGoodName}.{Word("contactInformation")}{record.contactInformation}.\n"
        + $"{Word("remark")}{record.remark}";
}
