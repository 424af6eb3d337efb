/*
 * Checks the player actions: profile changes, the bank, transfers, and the replies to requests
 * that must fail. Actions answer with short codes, where 1 means done and the failure codes differ
 * from action to action. The tests compare these codes and then the wallet, which holds coins,
 * banked coins and score. Sums over both players show that no coins appear or vanish.
 */
namespace CardHall.LocalServer.Tests.Web;

public sealed class PlayerTests : WebFixture
{
    [Fact]
    public async Task A_player_changes_their_nick_name_and_icon()
    {
        var id = NewPlayer();
        // The name has letters beyond ASCII and encoded quotes, which must come back unchanged
        // from the JSON below.
        Assert.Equal("1", await Get($"{Users}setPlayerNickNameAction&playerID={id}&nickName=आशा%20%22R%22"));
        Assert.Equal("1", await Get($"{Users}changePlayerIconAction&playerID={id}&iconID=0"));
        Assert.Equal("आशा \"R\" 0", Texts(await Json($"{Users}getPlayerInfoAction&userName=asha"), "nickName", "playerIcon"));
    }

    [Fact]
    public async Task Concurrent_bank_requests_cannot_overdraw()
    {
        var (asha, ravi) = (NewPlayer(), NewPlayer("ravi"));

        // Saves and transfers draw on the same 10,000 coins. Only 33 payments of 300 fit, 9,900 in
        // all, so 100 are left whichever requests win.
        var spent = await AtOnce(40, index => index % 2 == 0
            ? $"{Users}savePlayerCoinAction&playerID={asha}&coinNum=300"
            : $"{Users}transferAction&playerID={asha}&toPlayerID={ravi}&coinNum=300");
        // The mix of saves and transfers that succeed varies from run to run, so it is counted
        // here and the later sums build on it. The replies must be in request order, since an even
        // index marks a save.
        var saves = spent.Where((reply, index) => reply == "1" && index % 2 == 0).Count();
        Assert.Equal(33, spent.Count(reply => reply == "1"));
        Assert.Equal((100, $"{300 * saves}", "500"), await Wallet(asha));
        Assert.Equal(10_000 + 300 * (33 - saves), (await Wallet(ravi)).Coins);

        var drawn = await AtOnce(40, _ => $"{Users}drawPlayerCoinAction&playerID={asha}&coinNum=300");
        // The bank holds 300 for each successful save, so exactly that many draws succeed.
        Assert.Equal((saves, 40 - saves), (drawn.Count(reply => reply == "1"), drawn.Count(reply => reply == "13106")));
        Assert.Equal((100 + 300 * saves, "0", "500"), await Wallet(asha));
    }

    [Fact]
    public async Task Bad_requests_get_their_actions_failure_and_change_nothing()
    {
        var (id, other) = (NewPlayer(), NewPlayer("ravi"));
        // Leaves 9,000 coins in hand and 1,000 in the bank, so the 9100 below is more than either
        // holds.
        Assert.Equal("1", await Get($"{Users}savePlayerCoinAction&playerID={id}&coinNum=1000"));
        var before = await Get($"{Users}getPlayerInfoAction&userName=asha");
        // Empty, zero, negative, fractional, in exponent form, not a number, beyond the balance,
        // at both ends of long, and too large for a long.
        string[] amounts = ["", "0", "-100", "100.5", "1e2", "ten", "9100", $"{long.MinValue}", $"{long.MaxValue}", $"{1e30:F0}"];
        const string Refused = """{"code":"1000","err":"bad request","data":[]}""";
        const string NoGift = """{"res":"0","coin":"0","score":"0"}""";

        (string Request, string Reply)[] cases =
        [
            .. amounts.Select(amount => ($"{Users}savePlayerCoinAction&playerID={id}&coinNum={amount}", "13102")),
            .. amounts.Select(amount => ($"{Users}drawPlayerCoinAction&playerID={id}&coinNum={amount}", "13106")),
            .. amounts.Select(amount => ($"{Users}transferAction&playerID={id}&toPlayerID={other}&coinNum={amount}", "0")),
            ($"{Users}savePlayerCoinAction&playerID=7&coinNum=1", "13101"),
            ($"{Users}drawPlayerCoinAction&playerID={id}", "13105"),
            ($"{Users}transferAction&playerID={id}&toPlayerID={other}&coinNum=150", "0"),
            ($"{Users}transferAction&playerID={id}&toPlayerID={id}&coinNum=100", "0"),
            ($"{Users}transferAction&playerID={id}&toPlayerID=7&coinNum=100", "0"),
            ($"{Users}changePlayerIconAction&playerID={id}&iconID=6", "0"),
            ($"{Users}setPlayerNickNameAction&playerID={id}&nickName=a%0Ab", "0"),
            ($"{Users}setPlayerNickNameAction&playerID={id}&nickName={new string('x', 33)}", "0"),
            ($"{Users}getPlayerInfoAction&userName=nobody", ""),
            ($"{Users}updatePlayerCoinAction&playerID=1%20OR%201", ""),
            ($"{Users}registerAction&userName=%20&pwd=p", "11004"),
            ($"{Users}registerAction&userName=new&pwd=", "11004"),
            ($"{Users}loginWithIDAction&userName=asha", "11002"),
            ($"{Service}loginAuthAction&uid=&authType=Google", ""),
            ($"{Service}bindAuthAction&playerID={id}&uid=919876543210&authType=MVN", "0"),
            ($"{Phone}getOTP_ForMorvane&phoneNumber=91", "11005"),
            ($"{Phone}getOTP_ForMorvane&phoneNumber=91987654%1B%5B2J", "11005"),
            ($"{Recharge}rechargeAction&playerID={id}&money=0.01&coin=1000&bundleID=buy_coin_1", "0"),
            ($"{Recharge}rechargeAction&playerID={id}&money=0.99&coin=9999&bundleID=buy_coin_1", "0"),
            ($"{Exchange}exchangeAction&playerID={id}&goodID=99&contact=", "0"),
            ($"{Vip}getVIPRewardAction&playerID={id}", NoGift),
            ($"{Day}getDayRewardAction&playerID=7", NoGift),
            ($"{Week}addGiftsAction&playerid=7", Refused),
            ($"api/mailgift/addrecord?playerid={id}&giftid=99", Refused),
            ("api/bootlimitconf/getlist?", Refused),
        ];

        foreach (var (request, reply) in cases)
            Assert.Equal((request, reply), (request, await Get(request)));
        Assert.Equal(before, await Get($"{Users}getPlayerInfoAction&userName=asha"));
        // Two players with 10,000 each. The 1,000 in the bank still count, so the total is
        // unchanged.
        Assert.Equal((20_000, ""), (BackEnd.Ledger.TotalCoins, Terminal.ToString()));
    }
}
