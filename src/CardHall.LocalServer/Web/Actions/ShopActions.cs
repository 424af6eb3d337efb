using System.Text.Json.Nodes;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>Buying coins and the VIP membership.</summary>
internal sealed class ShopActions(Shop shop, Memberships memberships)
{
    private const string NoPaymentPage = """
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width">
        <title>Card Hall</title>
        <body style="margin: 20vh 24px; background: #24102F; color: #FFF6E3; font: 20px sans-serif; text-align: center">
        <h1 style="color: #F3CF78; font-family: serif">No payment is taken here</h1>
        <p>This hall runs on your own computer and its coins are play money. You can close this page.</p>
        </body>
        </html>
        """;

    public void AddTo(ActionTable table)
    {
        table.Add(Paths.Recharge, "getAllGoodsIDListAction", StoreProductIds, Codes.None);
        table.Add(Paths.Recharge, "getGoodsListAction", _ => List(Product.CoinPacks.Select(Describe)), Codes.None);
        table.Add(Paths.Recharge, "rechargeAction", Recharge, Codes.Failed);
        table.Add(Paths.Recharge, "verficationIAPRechargeAction", request => Fill(request, Product.CoinPacks), Codes.Failed);
        table.Add(Paths.Vip, "verficationVipRechargeAction", request => Fill(request, [Product.Vip]), Codes.Failed);
        table.Add(Paths.Vip, "getPlayerVIPInfoAction", Membership, Codes.Failed);
    }

    private static Reply StoreProductIds(ActionRequest request) =>
        List(Product.SoldInStore.Select(product => Record(("bundleID", product.Id))));

    private static JsonObject Describe(Product pack, int index) => Record(
        ("id", index + 1), ("name", pack.Name), ("description", pack.Badge), ("bundleID", pack.Id),
        ("coin", pack.Reward.Coins), ("score", pack.Reward.Score), ("money", pack.Price),
        ("coin_ios", pack.Reward.Coins), ("money_ios", pack.Price),
        ("payType", pack.Route.Type), ("payTypeName", pack.Route.Name), ("payMode", pack.Route.Mode), ("payRemark", ""));

    /// <summary>One action is both the page that the browser opens and the order of a store purchase.</summary>
    private Reply Recharge(ActionRequest request)
    {
        if (request.Optional("payMode") == PayRoute.Web.Mode)
            return new Reply(NoPaymentPage, "text/html");

        var product = request.Item("bundleID", Product.SoldInStore, product => product.Id);
        var asListed = request.Text("money") == Text(product.Price) && request.Number("coin") == product.Reward.Coins;
        return asListed ? Text(shop.Order(request.Player().Id, product)) : Codes.Failed;
    }

    private Reply Fill(ActionRequest request, IEnumerable<Product> products) =>
        shop.TryFill(request.Player().Id, request.Number("orderNum"), request.Filled("iapData"), products);

    private Reply Membership(ActionRequest request)
    {
        var daysLeft = memberships.DaysLeft(request.Player().Id);
        return Record(("level", daysLeft > 0 ? 1 : 0), ("expireDate", daysLeft));
    }
}
