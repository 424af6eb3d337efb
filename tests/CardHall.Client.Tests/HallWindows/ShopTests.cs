/*
 * Buys coins in the shop window and checks what each tile shows, sells and sends. A store purchase
 * takes an order from the server, then payment in the store, then a verification, and the wallet
 * changes only after the last. Goods paid by other routes send no order. The failure test breaks
 * these steps in turn, using the shared FailEveryStep, and leaves the hall at two of them. The
 * listing test feeds its own goods to show how order, pictures and buttons follow from the reply.
 */
using System.Text.Json;
using CardHall.Client.HallWindows.Shop;
using CardHall.Client.Shell;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.HallWindows;

public sealed class ShopTests : PurchaseTest
{
    private const string Shop = "RechargeWindowUI_cn";
    private const string Goods = "getGoodsListAction";
    private const string Products = "getAllGoodsIDListAction";
    private const string Verification = "verficationIAPRechargeAction";

    private IReadOnlyList<SceneObject> Tiles => Driver.Find("GoodsList").Children;

    [ClientFact]
    public void Coins_are_bought_in_the_store_and_the_other_routes_take_no_payment()
    {
        Open();
        ShowInEveryLanguage("shop", Reopen);
        Assert.Equal(
            ["bg_1 icon_1", "bg_1 icon_2", "bg_2 icon_3 HotTip", "bg_1 icon_4", "bg_1 icon_5", "bg_3 icon_6"],
            Tiles.Take(6).Select(Decorations));
        Assert.Equal(("1000", "10", "$0.99"), (Driver.TextOf("coin"), Driver.TextOf("score"), Driver.TextOf("money")));
        // The shop was reopened for the languages, yet the store's products were asked for once.
        Assert.Single(Web.Sent(Products));

        // A buy button sells its own good, whichever tile is lit.
        Driver.Press(Tiles[0]);
        Buy(2);
        Driver.WaitForShown("StorePurchase");
        ShowInEveryLanguage("store-purchase");
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationOK");
        // The third tile adds 13000 coins to 10000 and 130 to 500.
        ExpectWallet("23000", "630");
        Assert.EndsWith(
            $"playerPlat=google&playerID={PlayerData.SignedIn.id}"
            + "&money=10.99&coin=13000&payType=g&payMode=s&bundleID=buy_coin_3&score=130",
            Assert.Single(Web.Sent(Order)).Target);

        Driver.Press(Tiles[1]);
        Assert.Equal([Tiles[1]], Tiles.Where(tile => tile.Child("selAnim").IsActive));

        // The server takes no receipt twice.
        Buy(2);
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationOK");
        ExpectWallet("36000", "760");
        Assert.DoesNotContain(Driver.Log.Lines, line => line.Contains("test-purchase"));

        Buy(6);
        ExpectWarning("Web充值");
        Assert.EndsWith("money=2.99&coin=3000&payType=w&payMode=w", Assert.Single(Driver.Machine.OpenedAddresses).Query);
        Buy(7);
        ExpectWarning("SDK充值");
        // Still the two orders of the store purchases: the web and SDK goods sent none.
        Assert.Equal(2, Web.Sent(Order).Count);
        Driver.Press(Tiles[6]);
        Driver.Advance(1);
        Show("shop-scrolled");
    }

    [ClientFact]
    public void A_purchase_that_fails_says_so_at_once_and_one_that_was_paid_is_verified_even_without_the_hall()
    {
        foreach (var reply in new[] { "", "<html>" })
        {
            Web.Reply(Products, reply);
            Driver.Press("RechargeBtn");
            ExpectWarning("DoGetGoodsErr");
            // An unreadable product list still lets the shop open, but a purchase then ends as
            // cancelled.
            Buy(0);
            ExpectWarning("googleVerficationCancle");
            Driver.CloseWindow(Shop);
        }

        // An empty list can be read, but sets up no store, and so gets a message of its own.
        Web.Reply(Products, "[]");
        Driver.Press("RechargeBtn");
        Driver.WaitForText(HallStringManager.GetString("googlePayInitErr"));
        Web.Restore(Products);
        Reopen();
        FailEveryStep(() => Buy(0), Verification);

        Buy(0);
        Driver.WaitForShown("StorePurchase");
        Driver.Frame();
        Driver.PressKey(Key.Back);
        ExpectWarning("googleVerficationCancle");

        Buy(0);
        Driver.WaitForShown("StorePurchase");
        // The store's page stays when the hall goes, and paying there still adds the 1000 coins of
        // the first tile.
        ComeBack();
        Driver.Press(PayInStore);
        ExpectWarning("googleVerficationOK");
        ExpectWallet("11000", "510");

        Open();
        var release = Web.Hold(Order);
        Buy(0);
        ComeBack();
        release();
        Driver.Advance(1);
        // The order's answer came for a hall that had gone, so it neither opens the store nor says
        // anything.
        Assert.False(MessageUI.Instance.IsShowing || Driver.IsShown("StorePurchase"));
    }

    [ClientFact]
    public void The_listed_goods_decide_the_order_of_the_tiles_and_what_their_buttons_do()
    {
        foreach (var reply in new[] { "", "null", "{}", "<html>", Listing("1", "2", "x", "4") })
        {
            Web.Reply(Goods, reply);
            Driver.Press("RechargeBtn");
            ExpectWarning("DoGetGoodsErr");
            Assert.False(Driver.IsShown(Shop));
        }

        // Ids sort by number: as text, 10 and 100 would come before 2. The three ids with an x
        // among them stay as listed, and an empty list opens an empty shop.
        foreach (var (listed, shown) in new[] { ("", ""), ("3 1 x", "3 1 x"), ("10 9 100 2", "2 9 10 100") })
        {
            Web.Reply(Goods, Listing(listed.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
            Open();
            Assert.Equal(shown, string.Join(' ', Tiles.Select(tile => tile.Require<GoodsItem>()._info.id)));
            Driver.CloseWindow(Shop);
        }

        Web.Reply(Goods, """
            [{"payType":"g,w","payMode":"w,s","payTypeName":"Web,Wallet","money":"5","description":"HOT"},
             {"payType":"g","payMode":"","money":"<b>"},
             {"payType":"g","payMode":"s","money":70,"bundleID":"BUY_COIN_1"}]
            """);
        // A valid order number, so that the reply to an order is not what decides the outcomes
        // below.
        Web.Reply(Order, "77");
        Open();
        Assert.Equal(["bg_1 icon_2", "bg_1 icon_1", "bg_1 icon_6"], Tiles.Select(Decorations));
        // This good has an empty payMode, and its button does nothing, not even show a message.
        Buy(1);
        Assert.False(MessageUI.Instance.IsShowing);
        Buy(2);
        ExpectWarning("googleVerficationCancle");
        Buy(0);
        ExpectWarning("Web充值");

        // The first good's payTypeName, split at the comma, gives one button for each name. The
        // second leads to the SDK route, though the tile's own button took the web route.
        Driver.Find<RechargeWindow>(Shop).UpdateBtnList();
        var ways = Driver.Find($"{Shop}/bg/BtnPanel").Children;
        Assert.Equal(["Web", "Wallet"], ways.Select(way => way.Child<Text>("btnName").Value));
        Driver.Press(ways[1]);
        ExpectWarning("SDK充值");
    }

    private static string Listing(params string[] ids) => JsonSerializer.Serialize(ids.Select(id => new { id }));

    /// <summary>
    /// Lists a tile's visible pictures by the part of the name before the first underscore, so bg_2
    /// and HotTip count, while Buy_Btn and selAnim do not.
    /// </summary>
    private static string Decorations(SceneObject tile) => string.Join(' ', tile.Children
        .Where(child => child.IsActive && child.Name.Split('_')[0] is "bg" or "icon" or "HotTip")
        .Select(child => child.Name));

    private void Open() => Driver.OpenWindow("RechargeBtn", Shop);

    private void Reopen()
    {
        Driver.CloseWindow(Shop);
        Open();
    }

    /// <summary>
    /// Only presses. A caller that needs the store's page before its next step waits for it itself.
    /// </summary>
    private void Buy(int tile) => Driver.Press(Tiles[tile].Child("Buy_Btn"));
}
