using System.Globalization;
using System.Text.Json.Nodes;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>Redeeming score for prizes.</summary>
internal sealed class ExchangeActions(PrizeExchange exchange)
{
    public void AddTo(ActionTable table)
    {
        table.Add(Paths.Exchange, "getExchangeGoodInfoListAction", _ => List(Prize.All.Select(Describe)), Codes.None);
        table.Add(Paths.Exchange, "exchangeAction", Redeem, Codes.Failed);
        table.Add(Paths.Exchange, "getExchangeRecordAction", Records, Codes.None);
    }

    private static JsonObject Describe(Prize prize) => Record(
        ("id", prize.Id), ("name", prize.Name), ("iconURL", $"{Paths.PrizeIcons}{prize.Icon}.png"),
        ("description", prize.Description), ("score", prize.Price), ("giftCoin", prize.Coins), ("giftScore", 0),
        ("isCanExcharge", true), ("exchargeMode", prize.VipOnly), ("autoFinish", true), ("notes", prize.Notes));

    private Reply Redeem(ActionRequest request) =>
        exchange.TryRedeem(request.Player().Id, request.Item("goodID", Prize.All, prize => prize.Id), request.Text("contact"));

    private Reply Records(ActionRequest request)
    {
        var playerId = request.Player().Id;
        return List(exchange.RecordsOf(playerId).Select(entry => Record(
            ("id", entry.Id), ("playerID", playerId), ("exchangeGoodID", entry.PrizeId), ("exchangeGoodName", entry.PrizeName),
            ("contactInformation", entry.Contact), ("score", entry.Price),
            ("orderNum", entry.Id.ToString("D6", CultureInfo.InvariantCulture)),
            ("addTime", entry.MadeAt.ToString("u", CultureInfo.InvariantCulture)),
            ("isFinish", true), ("remark", entry.Remark))));
    }
}
