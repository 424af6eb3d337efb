/*
 * Checks over HTTP that daily gifts, weekly gifts and mail pay once and are then refused. Claims
 * are sent several at a time with AtOnce, so that a check made apart from its payment would show
 * up as a double payment. The wallet is then compared with the opening 10,000 coins. The manual
 * clock starts at an hour before midnight on a Saturday, which the tests rely on to cross into a
 * new day.
 */
using System.Text.Json.Nodes;

namespace CardHall.LocalServer.Tests.Web;

public sealed class GiftTests : WebFixture
{
    [Theory]
    [InlineData(Day + "getDayRewardAction", false, 500, "\"res\":\"2\"")]
    [InlineData(Day + "getDayRewardAction", true, 1_000, "\"res\":\"2\"")]
    [InlineData(Vip + "getVIPRewardAction", true, 2_000, "\"res\":\"2\"")]
    [InlineData(Ads + "getGoogleAdsRewardAction&adsType=video", false, 100, "0")]
    public async Task A_daily_gift_pays_once_until_local_midnight(string action, bool isVip, long coins, string refusal)
    {
        var id = NewPlayer();
        if (isVip)
            await BuyVip(id);

        for (var day = 1; day <= 2; day++)
        {
            var replies = await AtOnce(6, _ => $"{action}&playerID={id}");
            // Of six claims sent together one is paid and five get the refusal. The wallet then
            // shows 10,000 plus one gift for each day so far, such as 11,000 after two days at
            // 500.
            Assert.Equal(5, replies.Count(reply => reply.Contains(refusal, StringComparison.Ordinal)));
            Assert.Equal(10_000 + day * coins, (await Wallet(id)).Coins);
            // One hour is enough to reach the next day, because the clock starts at 23:00.
            Time.Advance(TimeSpan.FromHours(1));
        }
    }

    [Fact]
    public async Task The_week_counts_down_to_the_next_gift_and_starts_afresh_on_Monday()
    {
        var id = NewPlayer();
        var (list, claim) = ($"{Week}getGiftsListAction&playerid={id}", $"{Week}addGiftsAction&playerid={id}");
        async Task<string> State() => Summary((await Data(list))[0]!);

        Assert.Equal(
            ["monday", "tuesday", "wednesday", "thursday", "friday", "saturday", "sunday"],
            (await Data(list))[0]!["giftsList"]!.AsArray().Select(gift => Texts(gift, "bundleid").Split('_')[^1]));
        Assert.Equal("0000000 null", await State());

        var claimed = (await Data(claim))[0]!;
        // A claim returns only the gift that was taken, so there is a single mark. The 3600 is the
        // seconds left until midnight.
        Assert.Equal("1 \"3600\"", Summary(claimed));
        Assert.Equal("gift_saturday 1000", Texts(claimed["giftsList"]![0], "bundleid", "coin"));
        Assert.Equal("2001", Texts(await Json(claim), "code"));

        Time.Advance(TimeSpan.FromSeconds(3599.5));
        // Half a second is left and is rounded up to 1, so the countdown does not show zero before
        // the gift is ready.
        Assert.Equal("0000010 \"1\"", await State());
        Time.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal("0000010 null", await State());
        await Data(claim);
        Assert.Equal("0000011 \"86400\"", await State());
        Time.Advance(TimeSpan.FromDays(1));
        // Sunday turns into Monday and the marks of the old week are gone.
        Assert.Equal("0000000 null", await State());
        // Saturday's 1,000 and Sunday's 2,000 on top of the opening 10,000.
        Assert.Equal(13_000, (await Wallet(id)).Coins);
    }

    [Fact]
    public async Task A_mail_pays_once_and_leaves_only_that_players_mailbox()
    {
        var (id, other) = (NewPlayer(), NewPlayer("ravi"));
        async Task<IEnumerable<string>> Mailbox(long player) =>
            (await Data($"api/mailgift/getlist?playerid={player}")).Select(mail => Texts(mail, "id"));

        var replies = await AtOnce(3, _ => $"api/mailgift/addrecord?playerid={id}&giftid=1");

        // The replies may finish in any order, so the codes are sorted before they are compared.
        Assert.Equal(["2000", "2001", "2001"], replies.Select(reply => Texts(JsonNode.Parse(reply), "code")).Order());
        Assert.Equal((11_000, "0", "520"), await Wallet(id));
        Assert.Equal(["2", "3"], await Mailbox(id));
        Assert.Equal(["1", "2", "3"], await Mailbox(other));
    }

    /// <summary>The claimed marks, then the JSON of the time left: the key must be there even when it is null.</summary>
    private static string Summary(JsonNode module)
    {
        Assert.True(module.AsObject().TryGetPropertyValue("surplusTime", out var left));
        var marks = module["giftsList"]!.AsArray().Select(gift => Texts(gift, "geted"));
        return $"{string.Concat(marks)} {left?.ToJsonString() ?? "null"}";
    }
}
