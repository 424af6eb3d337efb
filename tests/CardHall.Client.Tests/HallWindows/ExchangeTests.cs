/*
 * Exercises the exchange window, where score buys prizes, together with its detail panel and its
 * record list. A test opens the window, presses one of the Tiles to show the detail panel and
 * redeems from there, and the wallet and score are then compared with the server's. Web supplies
 * canned, edited or held answers for the failures. The player starts with 10000 coins and a score
 * of 500, from which the expected figures follow.
 */
using System.Text.Json;
using CardHall.Client.Framework;
using CardHall.Client.HallWindows.Exchange;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.HallWindows;

public sealed class ExchangeTests : WindowTest
{
    private const string Window = "ExchangeWindowUI_cn";
    private const string Prizes = "getExchangeGoodInfoListAction";
    private const string Redeem = "exchangeAction";
    private const string Records = "getExchangeRecordAction";
    private const string Score = "getPlayerScoreAction";

    /// <summary>
    /// Looks the tiles up afresh on each use, because a reopened window may have built new ones.
    /// </summary>
    private IReadOnlyList<SceneObject> Tiles => Driver.Find($"{Window}/bg/GoodsListRoot/Viewport/GoodsList").Children;

    [ClientFact]
    public void Score_is_redeemed_to_the_last_point_and_the_records_follow()
    {
        Driver.OpenWindow("ExchangeBtn", Window);
        Driver.WaitUntil(() => Tiles.Count == 6 && !Tiles.Any(ShowsPlaceholder), what: "the icons");
        ShowInEveryLanguage("exchange", RefreshTexts);
        Driver.OpenWindow("recordBtn", "ExchangeRecordWindow");
        Show("exchange-no-records");
        Driver.CloseWindow("ExchangeRecordWindow");

        Driver.Press(Tiles[1]);
        ShowInEveryLanguage("exchange-prize", () => ExchangeWindow._Init.ShowGoodsInfoWindow(IconOf(Tiles[1])));
        Assert.Equal("A golden bowl brimming\nwith 5,000 coins.", Driver.TextOf("bg/description"));
        ExpectRefusals(Redeem, "exchangeBtn", "ExchangeErr", "0", "2", "");
        // The Golden Bowl costs 400 and pays 5000 coins, so 500 becomes 100 and 10000 becomes
        // 15000. The Silk Purse below takes the last 100 and adds 1000.
        RedeemChosenPrize("15000", "100");

        Driver.Press(Tiles[0]);
        Driver.Type("contact", "<b>me&you=1");
        RedeemChosenPrize("16000", "0.0");
        Assert.Equal("Score:0.0", Driver.TextOf("scoreInfo"));

        Driver.OpenWindow("recordBtn", "ExchangeRecordWindow");
        // The newest redemption comes first, so the Silk Purse is in row 1 although it was bought
        // second. The typed contact must appear unchanged, markup included.
        Assert.Matches(
            @"^0、ID:\w+\.Progress:Complete\.\nPrize:Silk Purse\.Contact details:<b>me&you=1\.\nNotes:The", RowText(1));
        Assert.Contains("Prize:Golden Bowl.Contact details:.\n", RowText(2), StringComparison.Ordinal);
        Assert.False(Driver.IsShown("record3"));
        ShowMoreRecordsThanRows();
    }

    [ClientFact]
    public void A_redemption_whose_answer_cannot_be_read_is_followed_by_the_servers_score()
    {
        Driver.OpenWindow("ExchangeBtn", Window);
        Driver.WaitUntil(() => Tiles.Count == 6, what: "the prizes");
        Driver.Press(Tiles[1]);
        // The server carries out the redemption and just its answer is spoilt. The client reports
        // an error and keeps the detail panel open, yet must still show the new coins and score.
        Web.Edit(Redeem, _ => "<html><body>502 Bad Gateway</body></html>");
        Driver.Press("exchangeBtn");
        ExpectWarning("ExchangeErr");
        Assert.True(Driver.IsShown("goodsInfoWindow"));
        ExpectWallet("15000", "100");
        Assert.Equal("Score:100", Driver.TextOf("scoreInfo"));
    }

    [ClientFact]
    public void After_a_redemption_a_score_that_does_not_come_is_asked_for_again_a_little_later()
    {
        Driver.OpenWindow("ExchangeBtn", Window);
        Driver.WaitUntil(() => Tiles.Count == 6 && !SingleThreadStarter.IsBusy, what: "the prizes");
        var before = Web.Sent(Score).Count;
        // The first two score answers come without data and later ones pass. Two spoilt requests
        // and two repeated ones give the four counted below.
        var spoiling = 2;
        Web.Edit(Score, score => Interlocked.Decrement(ref spoiling) >= 0 ? """{"code":"2000","err":"","data":[]}""" : score);

        Driver.Press(Tiles[1]);
        Driver.Press("exchangeBtn");
        ExpectWarning("ExchangeOK");
        Driver.WaitUntil(() => Driver.TextOf("scoreInfo") == "Score:100" && !SingleThreadStarter.IsBusy);
        ExpectWallet("15000", "100");
        Assert.Equal(4, Web.Sent(Score).Count - before);
    }

    [ClientFact]
    public void A_prize_out_of_reach_is_never_asked_for_and_bad_lists_close_their_window()
    {
        Driver.FrameTime = 0.1;
        ExpectRefusals(Prizes, "ExchangeBtn", "DoGetGoodsErr", "", "<html>", "{}", "null");
        Assert.False(Driver.IsShown(Window));

        Driver.OpenWindow("ExchangeBtn", Window);
        ExpectRefusals(Records, "recordBtn", "GetRecordErr", "", "[7");
        Driver.CloseWindow(Window);

        Web.Reply("text.png", "no image");
        // The three icons fail differently: one is no image, one is not there and one never
        // arrives. The first two are logged, the held one is not, and the placeholder stays on
        // each tile.
        Web.Hold("slow.png");
        Web.Reply(Prizes, """
            [{"score":"500.5","exchargeMode":"1","iconURL":"text.png"}, {"score":"500","exchargeMode":"1","iconURL":"gone.png"},
             {"score":"free","iconURL":"slow.png"}]
            """);
        Driver.OpenWindow("ExchangeBtn", Window);
        Driver.WaitUntil(() => Driver.Log.Lines.Count(line => line.Contains("加载的网络图标地址出错")) == 2);
        Assert.Equal([true, true, true], Tiles.Select(ShowsPlaceholder));
        // With a score of 500, the price of 500.5 is just out of reach, and 500 is affordable but
        // reserved for members. The price "free" is no number, so its button does nothing and
        // gives no warning.
        foreach (var (tile, warning) in Tiles.Zip(["scoreNoMore", "ExchangeErr_Vip", null]))
        {
            Driver.Press(tile);
            Driver.Press("exchangeBtn");
            if (warning is not null)
                ExpectWarning(warning);
            Assert.False(MessageUI.Instance.IsShowing);
            Driver.CloseWindow("goodsInfoWindow");
        }

        Assert.Empty(Web.Sent(Redeem));

        // While nobody knows whether the player is a member, the server decides.
        PlayerData._vipInfo = null;
        Web.Reply(Redeem, "0");
        Driver.Press(Tiles[1]);
        Driver.Press("exchangeBtn");
        ExpectWarning("ExchangeErr");
        Assert.Single(Web.Sent(Redeem));
        Driver.CloseWindow("goodsInfoWindow");
        RedeemAsVipAfterAClose();
    }

    [ClientFact]
    public void Long_lists_and_texts_scroll_and_a_large_price_is_compared_exactly()
    {
        var text = string.Concat(Enumerable.Repeat("Hand-made in brass, and polished until it shines like the lamps.&", 5));
        // 16777217 is 2^24 + 1, the first whole number that a single-precision float cannot hold.
        // It would round to the player's 16777216 and the prize would seem affordable.
        var prize = new { name = "Palace Lantern", score = "16777217", description = text, notes = text };
        Web.Reply(Prizes, JsonSerializer.Serialize(Enumerable.Repeat(prize, 8)));
        Web.Reply("getPlayerScoreAction", "16777216");
        Driver.OpenWindow("ExchangeBtn", Window);
        Driver.WaitForText("Score:16777216");
        Show("exchange-long");

        Driver.Press(Tiles[0]);
        Show("exchange-prize-long");
        var description = Driver.Find<ScrollView>("bg/description");
        // Scrolls to the very end, so the check after the next prize is opened can show that its
        // text starts at the top again.
        description.Offset = description.Range;
        Assert.True(description.Offset > 0);
        Driver.Press("exchangeBtn");
        ExpectWarning("scoreNoMore");

        Driver.CloseWindow("goodsInfoWindow");
        Driver.Press(Tiles[1]);
        Assert.Equal(0, description.Offset);
    }

    /// <summary>
    /// Tells the placeholder by its texture's name. A tile without a texture would throw here
    /// rather than count as loaded.
    /// </summary>
    private static bool ShowsPlaceholder(SceneObject tile) => IconOf(tile)!.Name.EndsWith("gift", StringComparison.Ordinal);

    private static Texture? IconOf(SceneObject tile) => tile.Child<RawImage>("icon").Texture;

    /// <summary>
    /// Passed to ShowInEveryLanguage so that the score line and the tiles are written again for
    /// each picture.
    /// </summary>
    private static void RefreshTexts()
    {
        ExchangeWindow._Init.UpdateScoreInfoResult();
        Stage.FindAll<ExchangeGoodsInfoItem>().ForEach(tile => tile.UpdateUI());
    }

    private string RowText(int number) => Driver.TextOf($"record{number}/Info");

    /// <summary>
    /// Takes the coins and score expected afterwards. It ends by waiting for the message to go,
    /// since the next press could otherwise land on it.
    /// </summary>
    private void RedeemChosenPrize(string coin, string score)
    {
        Driver.Press("exchangeBtn");
        Driver.WaitForText("Redemption successful");
        Assert.True(MessageUI.Instance.goodNewsLook.IsShown);
        Assert.False(Driver.IsShown("goodsInfoWindow"));
        ExpectWallet(coin, score);
        Driver.WaitForNoMessage();
    }

    private void ShowMoreRecordsThanRows()
    {
        // The first five states cover each outcome: -1 is a rejection, 1 is complete, and 0, 2 and
        // an empty state count as in progress. The rest make the list longer than its rows.
        string[] states = ["-1", "1", "0", "2", "", "1", "1"];
        Web.Reply(Records, JsonSerializer.Serialize(states.Select(isFinish => new
        {
            isFinish,
            orderNum = "203001071200",
            exchangeGoodName = "Palace Lantern",
            contactInformation = "rani@example.com",
            remark = isFinish == "-1" ? string.Concat(Enumerable.Repeat("It could not be sent. ", 7)) : "Nothing is shipped.",
        })));
        Driver.CloseWindow("ExchangeRecordWindow");
        Driver.OpenWindow("recordBtn", "ExchangeRecordWindow");
        ShowInEveryLanguage("exchange-records", Driver.Find<ExchangeRecordWindow>("ExchangeRecordWindow").UpdateUI);
        Assert.All(
            ["Reject", "Complete", "Progressing", "Progressing", "Progressing"],
            (state, row) => Assert.Contains($"Progress:{state}.", RowText(row + 1), StringComparison.Ordinal));
    }

    /// <summary>The detail panel outlives the tile that it was opened from.</summary>
    private void RedeemAsVipAfterAClose()
    {
        // With these details the player counts as a member, so the prize that was refused before
        // can be redeemed.
        PlayerData._vipInfo = new PlayerVipInfo { expireDate = "3" };
        Driver.Press(Tiles[1]);
        ExchangeWindow._Init.CloseSelf();
        Web.Reply(Redeem, "1");
        Driver.OpenWindow("ExchangeBtn", Window);
        // No tile is pressed after reopening, so the panel left from before does the redeeming.
        // The canned "1" moves nothing on the server, which is why coins and score stay at 10000
        // and 500.
        RedeemChosenPrize("10000", "500");
    }
}
