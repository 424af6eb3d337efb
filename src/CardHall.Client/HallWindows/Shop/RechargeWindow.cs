/*
 * Fetches the goods, shows a tile for each and keeps track of the chosen one. Each enabling calls
 * DoGetGoods; its result goes through TryTakeGoods, which stores and orders the list, and a
 * refusal warns and closes the window. UpdateUI then builds the tiles, has the hall check the
 * store, takes over the store's purchase callback and binds the buy buttons. Closing destroys the
 * tiles and empties the list.
 */
using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Store;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Shop;

/// <summary>The shop. Every opening fetches the goods and makes their tiles anew.</summary>
public sealed partial class RechargeWindow : PopUpWindow
{
    /// <summary>
    /// Shorter lists keep the server's order, and their ids are not checked.
    /// </summary>
    private const int FewestGoodsSorted = 4;

    /// <summary>
    /// Static, so all instances share it. A fetch and a sort each replace the list; closing empties
    /// it in place.
    /// </summary>
    private static List<GoodsInfo> _GoodsInfoList = [];

    private readonly List<GoodsItem> _goodsItemList = [];
    private SceneObject _goodsListRoot = null!;
    private GoodsItem? _nowChooseGood;
    private GoogleIAPManager? _googleIAPManager;

    public override void FindChild()
    {
        base.FindChild();
        _goodsListRoot = _bgRoot.Child("GoodsListRoot/Viewport/GoodsList");
        _btnListRoot = _bgRoot.Child("BtnPanel");
    }

    public override void CloseSelf()
    {
        base.CloseSelf();
        _goodsItemList.DestroyTiles();
        _GoodsInfoList.Clear();
    }

    public void DoGetGoods() =>
        Fetch("DoGetGoods", () => HttpServerModule.DoGetGoodsListAction(VTGameManager.GetNowPlat()), DoGetGoodsResult);

    public void DoGetGoodsResult(string data)
    {
        Log.Info($"获取到的商品数据: {data}");
        if (!TryTakeGoods(data))
        {
            WarnAndClose("DoGetGoodsErr");
            return;
        }

        Log.Info($"获取到的商品数据 _GoodsInfoList: {_GoodsInfoList.Count}");
        // Set before UpdateUI, which assigns the purchase callback only if there is a manager.
        _googleIAPManager = VTGameManager.Instance._googleIAPManager;
        UpdateUI();
    }

    /// <summary>By numeric id. Equal ids keep their order.</summary>
    public void BubbleSort_GoodsList() => _GoodsInfoList = [.. _GoodsInfoList.OrderBy(IdOf)];

    public void UpdateUI()
    {
        // The tiles come first, since AddRechargeToAllGood walks the list that this fills.
        UpdateGoodsList();
        HallManager._Init.CheckCanGoogleIAP();
        // The manager outlives this window and holds a single callback, so the shop claims it
        // again each time it is filled.
        _googleIAPManager?._googleBuyGoldResultDele = DoPay_GoogleResult;
        AddRechargeToAllGood();
    }

    public void UpdateGoodsList() => _goodsItemList.AddTiles(_GoodsInfoList, "GoodsItem", _goodsListRoot, (tile, good) =>
    {
        tile.Initialization(good);
        tile.Owner.Require<Button>().OnClick(AudioUniversalNameString.btn_ok, () => ChooseGood(tile));
    });

    /// <summary>Moves the highlight. Choosing does not buy.</summary>
    public void ChooseGood(GoodsItem gItem)
    {
        Log.Info($"当前选择的商品为: {gItem._info.name}");
        _nowChooseGood = gItem;

        // A buy button also chooses its good, without highlighting it, so the lit tile need not be the last one chosen.
        _goodsItemList.ForEach(tile => tile.Highlight(tile == gItem));
    }

    protected override void OnEnable() => DoGetGoods();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Loom.AbortRunningThreads();
    }

    /// <summary>
    /// Compared as numbers, "9" comes before "10"; as text it would come after. Null marks an id
    /// that is not a whole number in int range.
    /// </summary>
    private static int? IdOf(GoodsInfo good) => int.TryParse(good.id, CultureInfo.InvariantCulture, out var id) ? id : null;

    private bool TryTakeGoods(string data)
    {
        if (JsonReply.Read<List<GoodsInfo>>(data) is not { } goods)
            return false;
        // Stored before the checks because BubbleSort_GoodsList works on the field, not on a
        // parameter.
        _GoodsInfoList = goods;
        if (goods.Count < FewestGoodsSorted)
            return true;
        // One unreadable id refuses the whole list. Ids 1, 2, x and 4 fail, whereas 1, 2 and x
        // alone have already been accepted above.
        if (goods.Exists(good => IdOf(good) is null))
            return false;
        BubbleSort_GoodsList();
        return true;
    }
}
