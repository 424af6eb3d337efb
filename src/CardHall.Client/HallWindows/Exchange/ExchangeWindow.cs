using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Exchange;

/// <summary>Lists the prizes and redeems score for them. The detail and the records are windows inside this one.</summary>
public sealed class ExchangeWindow : PopUpWindow
{
    private readonly List<ExchangeGoodsInfoItem> _goodsItemList = [];

    private List<ExchangeGoodInfo> _exchangeGoodInfoList = [];
    private SceneObject _goodsListRoot = null!;
    private Text _scoreInfo = null!;
    private Button _recordWindowBtn = null!;
    private GoodsInfoWindow _goodsInfoWindow = null!;
    private ExchangeRecordWindow _exchangeRecordWindow = null!;

    /// <summary>The tile pressed last. Its prize stays readable after a close has destroyed it.</summary>
    private ExchangeGoodsInfoItem _choosedGood = null!;

    public static ExchangeWindow _Init { get; private set; } = null!;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        _Init = this;
    }

    public override void FindChild()
    {
        base.FindChild();
        _goodsListRoot = _bgRoot.Child("GoodsListRoot/Viewport/GoodsList");
        _scoreInfo = _bgRoot.Child<Text>("scoreInfo");
        _goodsInfoWindow = SetUpPanel<GoodsInfoWindow>("goodsInfoWindow");
        _exchangeRecordWindow = SetUpPanel<ExchangeRecordWindow>("ExchangeRecordWindow");
        _recordWindowBtn = _bgRoot.OnClick("recordBtn", AudioUniversalNameString.btn_menu, ShowExchangeRecordWindow);
        UpdateScoreInfoResult();
    }

    public override void CloseSelf()
    {
        base.CloseSelf();
        _goodsItemList.DestroyTiles();
        _exchangeGoodInfoList.Clear();
    }

    public void GetExchangeGoodInfoList() =>
        Fetch("GetExchangeGoodInfoList", HttpServerModule.DoGetExchangeGoodInfoList, GetExchangeGoodInfoListResult);

    public void GetExchangeGoodInfoListResult(string data)
    {
        Log.Info($"获取到的配置数据: {data}");
        if (JsonReply.Read<List<ExchangeGoodInfo>>(data) is not { } prizes)
        {
            WarnAndClose("DoGetGoodsErr");
            return;
        }

        _exchangeGoodInfoList = prizes;
        Log.Info($"获取到的商品数据 _exchangeGoodInfoList: {prizes.Count}");
        UpdateUI();
    }

    public void UpdateUI()
    {
        UpdateScoreInfo();
        UpdateGoodsList();
    }

    public void UpdateScoreInfo() => VTUniversalServerActionManager.Instance.UpdateScore(UpdateScoreInfoResult);

    public void UpdateScoreInfoResult() =>
        _scoreInfo.Value = HallStringManager.GetString("scoreInfo") + PlayerData.SignedIn.score;

    public void UpdateGoodsList() =>
        _goodsItemList.AddTiles(_exchangeGoodInfoList, "ExchangeGoodsItem", _goodsListRoot, SetUpTile);

    public void ShowGoodsInfoWindow(Texture? ic)
    {
        _goodsInfoWindow.UpdateUI(_choosedGood, ic);
        _goodsInfoWindow.Owner.SetActive(true);
    }

    public void ShowExchangeRecordWindow()
    {
        _exchangeRecordWindow.UpdateUI();
        _exchangeRecordWindow.Owner.SetActive(true);
    }

    public void Exchange(string contact)
    {
        var (player, prize) = (PlayerData.SignedIn, _choosedGood._info);
        if (!Amount.TryRead(player.score, out var score) || !Amount.TryRead(prize.score, out var price))
            return;

        if (score < price)
            Notes.Warn("scoreNoMore");
        else if (prize.IsForVipOnly && Membership.IsMember == false)
            Notes.Warn("ExchangeErr_Vip"); // While nobody knows, the server, which checks it too, decides.
        else
            Redeem(player.id, prize.id, contact);
    }

    public void ExchangeResult(string data)
    {
        Log.Info($"获取到的配置数据: {data}");
        if (!Wallet.IsHeard(data))
        {
            Wallet.Recheck(this, VTUniversalServerActionManager.Instance.UpdateScore, UpdateScoreInfoResult, "ExchangeErr");
            return;
        }

        if (data != NetSocketIDString._ok)
        {
            Notes.Warn("ExchangeErr");
            return;
        }

        _goodsInfoWindow.CloseSelf();
        Wallet.Follow(this, VTUniversalServerActionManager.Instance.UpdateScore, UpdateScoreInfoResult);
        Notes.Cheer("ExchangeOK");
    }

    protected override void OnEnable()
    {
        GetExchangeGoodInfoList();
        UpdateScoreInfoResult();
    }

    private void Redeem(string playerID, string goodID, string contact) =>
        this.RequestWithNote("DoExchange", () => HttpServerModule.DoExchangeGood(playerID, goodID, contact), ExchangeResult);

    private T SetUpPanel<T>(string path)
        where T : GameWindowUniversal, new()
    {
        var panel = Owner.Child(path).Add<T>();
        panel.Initialization(Owner, beChild: false);
        return panel;
    }

    private void SetUpTile(ExchangeGoodsInfoItem tile, ExchangeGoodInfo prize)
    {
        tile.Initialization(prize);
        tile.Owner.Require<Button>().OnClick(AudioUniversalNameString.btn_menu, () =>
        {
            _choosedGood = tile;
            ShowGoodsInfoWindow(tile._icon.Texture);
        });
    }
}
