/*
 * Tests the shared server actions, which ask the web server for the player's figures and copy
 * accepted replies into the player record. Most tests set a reply in the scripted web server,
 * start the actions, wait until the callbacks have filled _answers, and compare State with the
 * expected figures. Others hand a reply text straight to an Update...Result method, with a
 * Freshness taken at that moment. The later tests hold replies back to check what happens when
 * they arrive after a newer request or after the player has changed.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;

namespace CardHall.Client.Tests.Net;

public sealed class SharedActionTests : ClientTest
{
    private readonly ScriptedWebServer _web = new();
    /// <summary>
    /// The starting values all differ, so an untouched State reads "1 2 3 4 Old 5" and a figure
    /// written to the wrong place shows up.
    /// </summary>
    private readonly PlayerInfo _player =
        new() { id = "7", coin = "1", bankCoin = "2", score = "3", playerIcon = "4", nickName = "Old" };
    private readonly List<object> _answers = [];

    public SharedActionTests()
    {
        GameData._gameBaseData = new() { _auth_serverPath = _web.BaseUrl };
        PlayerData._playerInfo = _player;
        PlayerData._vipInfo = new() { level = "5" };
    }

    private static VTUniversalServerActionManager Actions => VTUniversalServerActionManager.Instance;

    /// <summary>
    /// Reads the player object made by this class, even if PlayerData has been given another one
    /// since. The VIP level comes from whatever PlayerData holds now.
    /// </summary>
    private string State =>
        $"{_player.coin} {_player.bankCoin} {_player.score} {_player.playerIcon} {_player.nickName} {PlayerData._vipInfo?.level}";

    public override void Dispose()
    {
        _web.Dispose();
        base.Dispose();
    }

    [ClientFact]
    public void Accepted_replies_are_mirrored_in_the_player()
    {
        // The two amounts come in different forms on purpose: the number 1500.0 must end up as
        // "1500", and the text "200" stays as it is.
        _web.Reply("updatePlayerCoinAction", """{"coin":1500.0,"bankCoin":"200"}""");
        _web.Reply("getPlayerScoreAction", "12.5");
        _web.Reply("getPlayerVIPInfoAction", """{"level":"9","expireDate":"30"}""");
        _web.Reply("changePlayerIconAction", "1");
        _web.Reply("setPlayerNickNameAction", "1");
        _web.Reply("getGoogleAdsRewardAction", "0");

        AskForEverything();

        // The icon 0 and the name New come from the requests, as the server's replies to them are
        // just "1".
        Assert.Equal("1500 200 12.5 0 New 9", State);
        // The icon and name callbacks receive the reply itself, hence the two "1" entries, while
        // the ad callback receives "video". Sorting is needed because the requests may finish in
        // any order.
        Assert.Equal(["1", "1", "coin", "score", "video", "vip"], _answers.Order());
        Assert.All(_web.Requests, request => Assert.Equal("7", request["playerID"]));
        // The callback may be null. The sum 0.30000000000000004 is the usual rounding noise of a
        // double and must be stored as "0.3".
        Actions.UpdateCoinResult(null, """{"coin":0.30000000000000004,"bankCoin":"0"}""", Freshness.Ask());
        Assert.Equal("0.3", _player.coin);
    }

    /// <summary>
    /// One row is a failed request, the other a successful one whose reply "0" means refusal. Both
    /// must leave the figures alone.
    /// </summary>
    [ClientTheory]
    [InlineData(500, "")]
    [InlineData(200, "0")]
    public void A_failed_or_refused_request_changes_nothing_and_still_calls_back(int status, string reply)
    {
        Driver.Log.Allow("HTTP 500");
        // The replies are set by page here and not by action, so one entry serves each action that
        // a page handles.
        foreach (var endpoint in new[] { "UserManager.php", "VipManager.php", "GoogleAdsManager.php" })
            _web.Reply(endpoint, reply, status);

        AskForEverything();

        Assert.Equal("1 2 3 4 Old 5", State);
        Assert.Equal([reply, reply, "coin", "score", "video", "vip"], _answers.Order());
    }

    [ClientFact]
    public void An_unreadable_reply_changes_nothing_and_still_calls_back()
    {
        string[] replies =
        [
            "<html>", "[]", """{"code":"1000"}""", """{"coin":"NaN"}""", """{"coin":null}""", """{"bankCoin":"9"}""",
            """{"coin":9}""", """{"coin":9,"bankCoin":""}""", """{"coin":9,"bankCoin":"<b>9</b>"}""",
        ];
        // The coin and the bank coin are accepted together or not at all: {"coin":9} without a
        // usable bankCoin leaves the coin at 1. The method returns false, but the callback still
        // runs.
        foreach (var reply in replies)
            Assert.False(Actions.UpdateCoinResult(() => _answers.Add(reply), reply, Freshness.Ask()));
        Actions.UpdateVipInfoResult(() => _answers.Add("vip"), """{"level":""", Freshness.Ask());

        // Nine coin replies and one VIP reply make ten callbacks.
        Assert.Equal(("1 2 3 4 Old 5", replies.Length + 1), (State, _answers.Count));
    }

    [ClientFact]
    public void Only_a_number_becomes_the_score_and_every_reply_calls_back()
    {
        // Shown as the server writes it, but for the blanks and line break that some servers put around a reply. "0" is the
        // action's failure, but a score of nothing may come as "0.0".
        (string Reply, string Shown)[] scores =
        [
            ("12.5", "12.5"), ("0.0", "0.0"), ("-40", "-40"), ("+7", "+7"), ("007", "007"), ("16777217", "16777217"),
            (" 5", "5"), ("5\r\n", "5"), ("4294967296", "4294967296"),
        ];
        // 16777217 is 2^24 + 1, which a float cannot hold, and 4294967296 is 2^32, beyond 32-bit
        // integers. Signs, leading zeros and "0.0" must also come through unchanged, so the score
        // has to stay text.
        foreach (var (reply, shown) in scores)
        {
            Actions.UpdateScoreResult(() => _answers.Add(reply), reply, Freshness.Ask());
            Assert.Equal(shown, _player.score);
        }

        // " 0\n" is still the failure "0" once trimmed. "٣" is a digit in Unicode but not one of 0
        // to 9, "1." and ".5" lack digits on one side of the point, and 400 nines are beyond the
        // range of a double.
        string[] unreadable =
        [
            "0", " 0\n", "", """{"code":"2000","err":"","data":[]}""", """{"code":"20""", "<html><body>502</body></html>", "[]",
            "5 5", "1e3", "1,5", "1.", ".5", "--1", "0x10", "NaN", "Infinity", "٣", new string('9', 400),
        ];
        foreach (var reply in unreadable)
            Actions.UpdateScoreResult(() => _answers.Add(reply), reply, Freshness.Ask());

        // The last good score stands through all 18 unreadable replies, and with the 9 good ones
        // there are 27 callbacks.
        Assert.Equal(("4294967296", scores.Length + unreadable.Length), (_player.score, _answers.Count));
    }

    /// <summary>
    /// A slow server answers the first request last, with what was true when it came: the second request's answer stays.
    /// </summary>
    [ClientFact]
    public void A_late_reply_never_undoes_the_reply_to_a_later_request()
    {
        (string Action, string First, string Second, Action<string> Ask)[] figures =
        [
            ("updatePlayerCoinAction", """{"coin":100,"bankCoin":"10"}""", """{"coin":200,"bankCoin":"20"}""",
                _ => Actions.UpdateCoin(() => _answers.Add("coin"))),
            ("getPlayerScoreAction", "100", "200", _ => Actions.UpdateScore(() => _answers.Add("score"))),
            ("getPlayerVIPInfoAction", """{"level":"8","expireDate":"-1"}""", """{"level":"9","expireDate":"30"}""",
                _ => Actions.UpdateVipInfo(() => _answers.Add("vip"))),
            ("changePlayerIconAction", "1", "1", icon => Actions.SetPlayerIcon(_answers.Add, icon)),
            ("setPlayerNickNameAction", "1", "1", name => Actions.SetPlayerNickName(_answers.Add, name)),
        ];
        foreach (var (action, first, second, ask) in figures)
        {
            _web.Reply(action, first);
            // Set up before the request is made, so that the answer to the first request is held
            // until release is called.
            var release = _web.Late(action);
            ask("1");
            // The first request must have reached the server before its reply is replaced, or it
            // could pick up the second one's figures.
            Driver.WaitUntil(() => _web.Sent(action).Count == 1, what: $"the first {action}");
            _web.Reply(action, second);
            var answered = _answers.Count;
            ask("2");
            // The second answer must arrive while the first is still held back, so one request
            // does not block the next.
            Driver.WaitUntil(() => _answers.Count == answered + 1, what: $"the answer to the second {action}");
            release();
            // The outdated answer still runs its callback, so a caller that waits for it is not
            // left hanging. It just may not change the figures.
            Driver.WaitUntil(() => _answers.Count == answered + 2, what: $"the late answer to the first {action}");
        }

        // Icon and name are 2 because they follow the argument of the second request, their
        // replies being the same "1" both times.
        Assert.Equal("200 20 200 2 2 9", State);
    }

    [ClientFact]
    public void The_next_player_inherits_neither_a_late_reply_nor_the_membership()
    {
        _web.Reply("updatePlayerCoinAction", """{"coin":1500,"bankCoin":"200"}""");
        var release = _web.Hold("updatePlayerCoinAction");
        Actions.UpdateCoin(() => _answers.Add("coin"));
        Driver.WaitUntil(() => _web.Requests.Count == 1);
        // A new record with the same id keeps the membership; it is dropped further down, when the
        // sign-in term ends.
        PlayerData._playerInfo = new() { id = "7" };
        Assert.NotNull(PlayerData._vipInfo);

        // Ends the term before the next player is set and the held reply released, so the reply
        // belongs to a term that is over.
        SignInTerm.End();
        PlayerData._playerInfo = new() { id = "8", coin = "10" };
        release();

        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy);
        // With the request finished, this gives a wrongly queued callback time to run. In contrast
        // to a reply that is merely outdated, one from an ended term must not call back at all.
        Driver.Advance(1);
        Assert.Equal(("10", null, 0), (PlayerData.SignedIn.coin, PlayerData._vipInfo, _answers.Count));
    }

    [ClientFact]
    public void Without_a_player_nothing_is_sent()
    {
        Driver.Log.Allow("No player is signed in");
        PlayerData._playerInfo = null;

        Actions.UpdateCoin(() => _answers.Add("coin"));

        // The logged error is the sign that the request was given up, as there is no callback to
        // wait for.
        Driver.WaitUntil(() => Driver.Log.Errors.Count == 1 && !SingleThreadStarter.IsBusy);
        Assert.Equal((0, 0), (_web.Requests.Count, _answers.Count));
    }

    private void AskForEverything()
    {
        Actions.UpdateCoin(() => _answers.Add("coin"));
        Actions.UpdateScore(() => _answers.Add("score"));
        Actions.UpdateVipInfo(() => _answers.Add("vip"));
        Actions.SetPlayerIcon(_answers.Add, "0");
        Actions.SetPlayerNickName(_answers.Add, "New");
        Actions.GoogleAdsViewGetReward(_answers.Add, "video");
        // Six actions give six callbacks. The count is absolute, so _answers must be empty when
        // this is called.
        Driver.WaitUntil(() => _answers.Count == 6);
    }
}
