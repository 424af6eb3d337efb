/*
 * Checks the shop: goods, orders and receipts, the web payment page, memberships and prizes. A
 * purchase takes two steps: Order sends the fields of a good and gets an order number, and Verify
 * hands in that number with a receipt to be paid. Goods supplies the list that the orders are
 * built from. Wallet and membership state are read back after the steps, and the manual clock is
 * advanced to let memberships expire.
 */
using System.Text.Json.Nodes;

namespace CardHall.LocalServer.Tests.Web;

public sealed class ShopTests : WebFixture
{
    [Fact]
    public async Task Every_store_good_is_registered_and_pays_what_its_tile_says()
    {
        var id = NewPlayer();
        var goods = await Goods();
        var registered = (await Json($"{Recharge}getAllGoodsIDListAction")).AsArray().Select(entry => Texts(entry, "bundleID"));
        var inStore = goods.Where(good => Texts(good, "payType", "payMode") == "g s").ToList();
        Assert.Equal(["g s", "w w", "p s"], goods.Select(good => Texts(good, "payType", "payMode")).Distinct());
        // Goods sold through the store must be registered under the same ids and in the same
        // order, with buy_special_0 as one extra at the end.
        Assert.Equal([.. inStore.Select(good => Texts(good, "bundleID")), "buy_special_0"], registered);

        foreach (var good in inStore)
        {
            var before = (await Wallet(id)).Coins;
            // A receipt pays only once, so the good's id makes each one different. The 10,000
            // letters check that a long receipt gets through.
            Assert.Equal("1", await Verify(id, await Order(id, good), Texts(good, "id") + new string('r', 10_000)));
            Assert.Equal(Texts(good, "coin"), $"{(await Wallet(id)).Coins - before}");
        }
    }

    [Fact]
    public async Task An_order_and_a_receipt_each_pay_once_and_only_their_own_player_and_product()
    {
        var (id, other, good) = (NewPlayer(), NewPlayer("ravi"), (await Goods())[0]);
        var (first, second) = (await Order(id, good), await Order(id, good));

        // The wrong player, an empty receipt and the wrong kind of product are refused. None of
        // these may use up the order or r1, because both must still pay below.
        Assert.Equal("0", await Verify(other, first, "r1"));
        Assert.Equal("0", await Verify(id, first, ""));
        Assert.Equal("0", await Get($"{Vip}verficationVipRechargeAction&playerID={id}&orderNum={first}&iapData=r1"));
        // Eight identical claims run together and exactly one may be paid.
        Assert.Single(await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Verify(id, first, "r1"))), "1");
        // A paid order can't be paid again with a new receipt, nor can a used receipt pay a new
        // order.
        Assert.Equal("0", await Verify(id, first, "r2"));
        Assert.Equal("0", await Verify(id, second, "r1"));
        // One payment in all: 1,000 coins and 10 score on top of the opening 10,000 and 500.
        Assert.Equal((11_000, "0", "510"), await Wallet(id));
    }

    [Fact]
    public async Task The_web_payment_address_takes_no_payment()
    {
        var id = NewPlayer();
        using var page = await Http.GetAsync($"{BackEnd.BaseUrl}{Recharge}rechargeAction&playerPlat=google&playerID={id}"
            + "&money=2.99&coin=3000&payType=w&payMode=w");

        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        Assert.Contains("No payment is taken here", await page.Content.ReadAsStringAsync());
        Assert.Equal(10_000, (await Wallet(id)).Coins);
    }

    [Fact]
    public async Task Memberships_add_up_and_run_out()
    {
        var id = NewPlayer();
        async Task<string> State() => Texts(await Json($"{Vip}getPlayerVIPInfoAction&playerID={id}"), "level", "expireDate");

        Assert.Equal("0 0", await State());
        // The elements are evaluated from left to right, so each state is read right after its
        // purchase. A second membership adds 30 days to the first.
        Assert.Equal(["1", "1 30", "1", "1 60"], [await BuyVip(id), await State(), await BuyVip(id), await State()]);
        Time.Advance(TimeSpan.FromDays(60) - TimeSpan.FromSeconds(1));
        // One second is left and still counts as a day. At exactly 60 days the membership is over.
        Assert.Equal("1 1", await State());
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("0 0", await State());
    }

    [Fact]
    public async Task Prizes_cost_score_down_to_a_zero_that_is_not_the_failure_code()
    {
        var id = NewPlayer();
        Task<string> Redeem(int prize) => Get($"{Exchange}exchangeAction&playerID={id}&goodID={prize}&contact=a%26b");

        // The opening score of 500 pays for prize 2 once and then for prize 1, which uses up the
        // rest.
        Assert.Equal(["1", "0", "1", "0"], [await Redeem(2), await Redeem(2), await Redeem(1), await Redeem(1)]);
        // The empty score reads 0.0, which keeps it apart from the plain 0 of a failure.
        Assert.Equal((16_000, "0", "0.0"), await Wallet(id));

        BackEnd.Players.TryAdd(id, score: 1_000);
        // Prize 3 is refused despite the 1,000 score and granted right after a membership is
        // bought.
        Assert.Equal(["0", "1", "1"], [await Redeem(3), await BuyVip(id), await Redeem(3)]);

        var records = (await Json($"{Exchange}getExchangeRecordAction&playerID={id}")).AsArray();
        // Newest first, and only the three that succeeded. The contact was sent as a%26b and comes
        // back decoded.
        Assert.Equal(
            ["Royal Casket a&b 1", "Silk Purse a&b 1", "Golden Bowl a&b 1"],
            records.Select(record => Texts(record, "exchangeGoodName", "contactInformation", "isFinish")));
        Assert.Equal("[]", await Get($"{Exchange}getExchangeRecordAction&playerID={NewPlayer("ravi")}"));
    }

    private async Task<JsonArray> Goods() => (await Json($"{Recharge}getGoodsListAction&playerPlat=google")).AsArray();

    /// <summary>
    /// Copies the price, coins and other fields from the good itself, so that the order agrees with
    /// the listed one.
    /// </summary>
    private Task<string> Order(long id, JsonNode? good) => Get($"{Recharge}rechargeAction&playerPlat=google&playerID={id}"
        + string.Concat("money coin payType payMode bundleID score".Split().Select(key => $"&{key}={Texts(good, key)}")));

    private Task<string> Verify(long id, string order, string receipt) =>
        Get($"{Recharge}verficationIAPRechargeAction&playerID={id}&orderNum={order}&iapData={receipt}");
}
