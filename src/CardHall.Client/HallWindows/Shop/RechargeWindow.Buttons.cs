/*
 * Turns a good's payment lists into working buttons. payType, payTypeName and payMode are
 * comma-separated and parallel: the same position in each describes one way of paying.
 * BindPayButton copies the entries of one way into the button's PayButton, and RouteOf picks the
 * handler from them. A press first records the tile and its PayButton as chosen, because the
 * payment methods read both from the fields.
 */
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Shop;

// The buy buttons, and which way of paying each of them takes.
public sealed partial class RechargeWindow
{
    private readonly List<SceneObject> _btnList = [];
    private SceneObject _btnListRoot = null!;
    private PayButton _nowChoosePayBtn = null!;

    private GoodsInfo Good => _nowChooseGood?._info ?? throw new InvalidOperationException("No good is chosen.");

    public void AddRechargeToAllGood()
    {
        foreach (var tile in _goodsItemList)
        {
            // After the loop the last tile remains the chosen good, without a highlight, until the
            // player presses something.
            _nowChooseGood = tile;
            AddRechargeToGood(tile.Owner);
        }
    }

    /// <summary>A tile's own button pays in the first way that its good lists.</summary>
    public void AddRechargeToGood(SceneObject goodObj) =>
        BindPayButton(goodObj.Child("Buy_Btn"), goodObj.Require<GoodsItem>(), way: 0);

    /// <summary>Offers a button for every way of paying for the chosen good, in a panel below the tiles.</summary>
    public void UpdateBtnList()
    {
        // Removes the previous good's buttons, which would otherwise stay beside the new ones.
        DesBtn();
        foreach (var (way, name) in GetStringSplit(Good.payTypeName).Index())
        {
            // Without the template no further button can be made, so the loop ends and those
            // already added stay.
            if (ResourcesManager.Instance.GetIniTemplateResourceByName("RechargeBtn", _btnListRoot) is not { } button)
                return;
            button.Child<Text>("btnName").Value = name;
            BindPayButton(button, _nowChooseGood!, way);
            _btnList.Add(button);
        }
    }

    public void DesBtn()
    {
        _btnList.ForEach(button => button.Destroy());
        _btnList.Clear();
    }

    public string[] GetStringSplit(string sN) => sN.Split(',');

    private void BindPayButton(SceneObject target, GoodsItem tile, int way)
    {
        var pay = target.GetOrAdd<PayButton>();
        pay._payType = Entry(tile._info.payType);
        pay._payTypeName = Entry(tile._info.payTypeName);
        pay._payMode = Entry(tile._info.payMode);

        var button = target.Require<Button>();
        // A button may be bound more than once; without this, one press would run the old route as
        // well.
        button.ClearListeners();
        // With no route the button keeps no listener, and pressing it does nothing.
        if (RouteOf(pay) is not { } route)
            return;
        button.OnClick(AudioUniversalNameString.btn_ok, () =>
        {
            (_nowChooseGood, _nowChoosePayBtn) = (tile, pay);
            route();
        });

        // A list that is too short yields "": for "s,w", way 2 is empty and, as a mode, has no
        // route.
        string Entry(string list) => GetStringSplit(list).ElementAtOrDefault(way) ?? "";
    }

    /// <summary>
    /// The first match wins, so the exact pair stands before the wider "s" arm. Type "g" with mode
    /// "w" still goes to the web.
    /// </summary>
    private Action? RouteOf(PayButton pay) => (pay._payType, pay._payMode) switch
    {
        ("g", "s") => RequestGoogleIAPPayOrderNum,
        (_, "s") => DoPay_SDK,
        (_, "w") => DoPay_Web,
        _ => null,
    };
}
