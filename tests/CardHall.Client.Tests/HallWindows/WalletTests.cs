using CardHall.Client.Framework;
using CardHall.Client.Shell;

namespace CardHall.Client.Tests.HallWindows;

/// <summary>The hall's coins and score after a move of them.</summary>
public sealed class WalletTests : WindowTest
{
    private const string NoAnswer = "The server does not answer.";

    public WalletTests() => Driver.FrameTime = 0.1;

    [ClientFact]
    public void A_lost_move_is_looked_at_again_after_its_window_has_gone_with_the_hall()
    {
        Driver.Log.Allow(NoAnswer);
        (string Name, string Action, Action Make, string Coin, string Score)[] moves =
        [
            ("save", "savePlayerCoinAction", SaveInTheBank, "9900", "500"),
            ("redemption", "exchangeAction", RedeemForCoins, "14900", "100"),
        ];
        foreach (var (name, action, make, coin, score) in moves)
        {
            var (before, release) = (PlayerData.SignedIn.coin, Web.Hold(action));
            var givenUp = TimesGivenUp();
            make();
            Driver.WaitUntil(() => TimesGivenUp() > givenUp && !SingleThreadStarter.IsBusy, what: $"the time limit of the {name}");

            // The player goes to a table and back, which takes the window away; only then does the server make the move.
            ComeBack();
            Assert.Equal(before, Driver.TextOf("PlayerCoin"));
            release();
            ExpectFigures(coin, score, $"the {name}");
        }
    }

    /// <summary>Within the time that a player would wait for them: the second look comes 3 s after the first.</summary>
    private void ExpectFigures(string coin, string score, string after) => Driver.WaitUntil(
        () => (Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore")) == (coin, score), seconds: 5,
        what: $"the server's figures after {after}");

    private int TimesGivenUp() => Driver.Log.Lines.Count(line => line.Contains(NoAnswer, StringComparison.Ordinal));

    private void SaveInTheBank()
    {
        Driver.OpenWindow("BankBtn", "BankWindowUI_cn");
        Driver.Type("BankWindowUI_cn/bg/inputCoin", "100");
        Driver.Press("saveCoinBtn");
    }

    private void RedeemForCoins()
    {
        Driver.OpenWindow("ExchangeBtn", "ExchangeWindowUI_cn");
        var tiles = Driver.Find("ExchangeWindowUI_cn/bg/GoodsListRoot/Viewport/GoodsList");
        Driver.WaitUntil(() => tiles.Children.Count == 6, what: "the prizes");
        Driver.Press(tiles.Children[1]);
        Driver.Press("exchangeBtn");
    }
}
