/*
 * Exercises the hall's screen from sign-in onwards: the player's labels, the notice, the talk
 * line, the title bar and the tip about downloads. Tests script or hold single replies through
 * Web, act through Driver, and read the outcome from the shown texts and from the client's static
 * state such as PlayerData and GameData. A changed reply takes effect at the next request, so it
 * is set before the press, refresh or return to the hall that sends one. Small helpers at the end
 * of each group read labels, order buttons from the left and send a talk line.
 */
using CardHall.Client.Hall;
using CardHall.Client.Resources.GameBundles;
using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Hall;

public sealed class HallScreenTests : HallTest
{
    private const string Notice = "NoticeWindowUI_cn";
    private const string Notices = "api/notices/getlist";
    private const string PlayerInfo = "getPlayerInfoAction";
    private const string GameList = "getGameListAction";
    /// <summary>
    /// This margin and the spacing below must agree with the hall's layout to within 1 unit, or
    /// AssertTitleBarClosedUp fails.
    /// </summary>
    private const float TitleBarMargin = 24;
    private const float TitleButtonSpacing = 24;

    [ClientFact]
    public void The_hall_shows_the_player_and_opens_the_notice_once_in_a_run()
    {
        // Signs in step by step, because the notice that opens by itself on the first entry is
        // part of what is checked.
        Driver.SignInAsGuest();
        Driver.WaitForText("Welcome to Card Hall!");
        Driver.WaitUntil(() => Driver.CanPress($"{Notice}/bg/closeSelf"));
        ShowInEveryLanguage("hall-notice");
        Driver.SettleInHall();

        var player = PlayerData.SignedIn;
        Assert.Equal([player.nickName, player.id, "10000", "500"], Labels("PlayerName", "PlayerID", "PlayerCoin", "PlayerScore"));
        Assert.Matches(@"^Congratulations to the player\(ID:\*{3}\) for winning \d+ coins", Driver.TextOf("NewsTip"));
        Assert.True(Driver.CanPress("Bind_Btn"));
        // The names go in out of order and come back sorted by left edge, so this checks the order
        // on the screen.
        Assert.Equal(["Vip_Btn", "SevenDayRewardBtn", "Bind_Btn"], FromLeft("Bind_Btn", "Vip_Btn", "SevenDayRewardBtn"));
        Driver.Advance(1);
        Show("hall");

        HallUIManager._Init!.ChangePlayerIconByHF("2");
        Assert.Equal("avatar-2", Driver.Find<RawImage>("PlayerIcon").Texture?.Name);

        // Just the flag is set; the hall has to notice it and hide the button without being told.
        PlayerData._isBindPhoneNumber = true;
        Driver.WaitForHidden("Bind_Btn");

        // The amount is a half above 2^32, so neither a 32-bit number nor a whole one could give
        // back this text. CutTexts then checks that such long amounts still fit their labels.
        Web.Reply("updatePlayerCoinAction", """{"coin":4294967296.5,"bankCoin":"0"}""");
        Web.Reply("getPlayerScoreAction", "123456789");
        Wallet.Refresh();
        Driver.WaitUntil(() => Labels("PlayerCoin", "PlayerScore") is ["4294967296.5", "123456789"]);
        Assert.Empty(Driver.CutTexts());

        GameData._LanguageType = "cn";
        HallStringManager.InitManager();
        GameData._nextSceneScreenOrientation = 0;
        // Language and name are changed before ComeBack, since the new hall reads both while it is
        // being set up. The long name tries the label's width.
        Web.Edit(PlayerInfo, reply => reply.Replace($"\"{player.nickName}\"", "\"一个名字特别特别长的玩家\""));
        ComeBack();
        // The notice has been seen in this run, so a second entry must not open it.
        Assert.False(Driver.IsShown(Notice));
        Driver.SettleInHall();
        Assert.Matches(@"ID:[1-8]\*\*\d{3}\D", Driver.TextOf("NewsTip"));
        Driver.Advance(1);
        Show("hall-cn");
        Driver.ListRooms(TeenPatti);
        Show("hall-rooms-cn");
    }

    [ClientFact]
    public void Talk_lines_are_checked_and_listed()
    {
        Driver.ReachHall();
        var id = PlayerData.SignedIn.id;

        Say("");
        ExpectWarning("DoSendTalk_Void");
        Say(new string('a', 31));
        ExpectWarning("30Message is too long.");
        // The refused line stays in the input for the player to shorten.
        Assert.Equal(31, Driver.TextOf("InputTalk").Length);

        // The second line is exactly at the limit of 30. Each of its characters takes three bytes
        // in UTF-8, 90 in all, so the limit has to count characters and not bytes.
        string[] lines = ["Namaste, everyone!", new string('字', 30), "One more hand, then chai", "Good&luck"];
        // Half a coin is enough to talk, while a balance that is not a number is refused below.
        PlayerData.SignedIn.coin = "0.5";
        Array.ForEach(lines, Say);
        PlayerData.SignedIn.coin = "many";
        Say("refused");
        ExpectWarning("0" + HallStringManager.GetString("DoSendTalk_Coin"));

        var listed = Driver.Find("TalkList").GetAllBelow<HallTalkItem>();
        // The two lines refused at the start and the one refused for its balance must be missing,
        // and the accepted ones stand in the order sent.
        Assert.Equal(lines.Select(line => $"{id}:{line}"), listed.Select(item => item.TalkText));
        var (speaker, words) = (listed[0].Owner.Child<Text>("talkInfo/talkId"), listed[0].Owner.Child<Text>("talkInfo"));
        Assert.Equal(($"{id}:", lines[0], Assets.BuiltIn.Theme.ParseColor("gold")), (speaker.Value, words.Value, speaker.Color));
        Assert.True(speaker.Owner.WorldRect.Max.X < words.Owner.WorldRect.Min.X);
        Show("hall-talk");
        Driver.Press(listed[^1].Owner);
        // The list item keeps the & as sent; the text shown after pressing it has a line break
        // there.
        Driver.WaitForText($"{id}:Good\nluck");
    }

    [ClientFact]
    public void The_title_bar_closes_up_when_the_binding_button_hides()
    {
        Driver.ReachHall();
        foreach (var bound in new[] { false, true })
        {
            PlayerData._isBindPhoneNumber = bound;
            // The button must be shown exactly when the phone is not bound: for bound=true the
            // wait ends once IsShown is false.
            Driver.WaitUntil(() => Driver.IsShown("Bind_Btn") != bound, what: $"the binding button for bound={bound}");
            ShowInEveryLanguage(bound ? "hall-bound" : "hall-unbound", AssertTitleBarClosedUp);
        }
    }

    /// <summary>
    /// The shown buttons end where the bar does, with the same room between one's lettering and the next one's icon, and a
    /// divider in the middle of each gap and nowhere else.
    /// </summary>
    private void AssertTitleBarClosedUp()
    {
        Driver.Frame();
        var buttons = FromLeft("Vip_Btn", "SevenDayRewardBtn", "Bind_Btn").Where(Driver.IsShown).Select(Driver.Find).ToList();
        // A button spans from its left edge to the end of its lettering, and a gap runs from one
        // span's end to the next one's start, so three buttons give two gaps and two give one.
        var spans = buttons.Select(button => (Start: button.WorldRect.Min.X, End: LetteringEnd(button))).ToList();
        var gaps = spans.Zip(spans.Skip(1), (left, right) => (From: left.End, To: right.Start)).ToList();
        var language = GameData._LanguageType;

        Assert.Equal(Driver.Find("TitlePanel/Bar").WorldRect.Max.X - TitleBarMargin, spans[^1].End, tolerance: 1);
        Assert.All(gaps, gap => Assert.Equal(TitleButtonSpacing, gap.To - gap.From, tolerance: 1));
        var dividers = buttons.SelectMany(button => button.Children).Where(part => part is { Name: "Divider", IsShown: true })
            .ToList();
        // Zip would silently drop a surplus divider or gap, so the counts are compared before the
        // positions.
        Assert.True(dividers.Count == gaps.Count, $"{dividers.Count} dividers for {gaps.Count} gaps in {language}");
        Assert.All(dividers.Zip(gaps), pair =>
            Assert.Equal((pair.Second.From + pair.Second.To) / 2, pair.First.WorldRect.Center.X, tolerance: 1));
    }

    private static float LetteringEnd(SceneObject button)
    {
        // The label's rectangle may be wider than its words, so the end is the left edge plus the
        // measured extent. Single throws if a button has more than one text below it.
        var label = button.GetAllBelow<Text>().Single();
        return label.Owner.WorldRect.Min.X + label.Extent.X;
    }

    private string[] FromLeft(params string[] paths) => [.. paths.OrderBy(path => Driver.Find(path).WorldRect.Min.X)];

    [ClientFact]
    public void The_notice_survives_bad_and_late_replies()
    {
        Driver.ReachHall();
        // An empty reply, one that is not JSON, another code, the good code without data, and data
        // under another code: each must leave the window closed and no note behind.
        foreach (var bad in new[] { "", "<html>", """{"code":"1000"}""", """{"code":"2000"}""", """{"code":"7","data":[]}""" })
        {
            Web.Reply(Notices, bad);
            Driver.Press("NoticeBtn");
            Driver.WaitForHidden(Notice);
            Assert.False(MessageUI.Instance.IsShowing);
        }

        // An empty list under the good code is no failure: the window opens with the welcome text.
        Web.Reply(Notices, """{"code":"2000","data":[]}""");
        var window = Driver.OpenWindow("NoticeBtn", Notice);
        Assert.True(Driver.Shows("Welcome to Card Hall!"));
        Driver.CloseWindow(Notice);

        // A reply to an earlier showing is dropped, and leaves somebody else's note alone.
        Web.Reply(Notices, """{"code":"2000","data":[{"content":"stale"}]}""");
        var release = Web.Hold(Notices);
        Driver.Press("NoticeBtn");
        window.Require<GameWindowUniversal>().CloseSelf();
        // Stands for another request's wait, begun while the notice's reply is still held; it must
        // outlast that reply.
        Notes.Wait("DoLogin");
        release();
        Driver.Advance(1);
        Assert.DoesNotContain(window.GetAllBelow<Text>(), label => label.Value == "stale");
        Assert.True(MessageUI.Instance.IsShowing);
        MessageUI.Instance.CloseAll();

        // The note goes with the hall, without waiting for the reply.
        release = Web.Hold(Notices);
        Driver.Press("NoticeBtn");
        // Repeated showings must reuse the one window instead of adding copies.
        Assert.Single(Driver.Find("windowRoot").Children);
        Stage.Load(SceneNames.Login);
        Driver.WaitForScene(SceneNames.Login);
        Assert.False(MessageUI.Instance.IsShowing);
        // No assertion follows: the late reply and the refresh find the hall gone and just have to
        // pass without an error.
        release();
        Wallet.Refresh();
        Driver.Advance(1);
    }

    [ClientFact]
    public void A_hall_without_its_data_says_so()
    {
        Web.Reply(GameList, "<html>");
        Web.Reply("checkBindAction", "");
        Driver.SignInAsGuest();
        Driver.WaitForText("Receiving Failed");
        Driver.CloseWindow(Notice);
        Assert.Empty(Driver.Find("GameList").Children);
        Assert.False(Driver.IsShown("Bind_Btn"));

        // The games are asked for until they come, without another warning.
        Driver.WaitUntil(() => Web.Sent(GameList).Count == 2);
        Driver.Advance(0.5);
        Assert.False(MessageUI.Instance.IsShowing);
        Web.Restore(GameList);
        Driver.Advance(11);
        Assert.Equal((3, 3), (Driver.Find("GameList").Children.Count, Web.Sent(GameList).Count));

        // Empty, broken and well-formed but without any field: none of them is enough to build the
        // hall.
        foreach (var bad in new[] { "", "[1", "{}" })
        {
            Web.Reply(PlayerInfo, bad);
            // Closes the prompt left by the previous round, so that the one waited for below is
            // new.
            MessageUI.Instance.CloseClickPanel();
            ComeBack();
            Driver.WaitForPrompt(HallStringManager.GetString("getGameBaseDataErr"));
            Assert.False(Driver.IsShown("HallUI"));
        }

        Driver.Confirm();
        Driver.WaitForScene(SceneNames.LoginHF);

        // Nobody is signed in now.
        var asked = Web.Sent(PlayerInfo).Count;
        ComeBack();
        Assert.False(Driver.IsShown("HallUI"));
        Assert.Equal(asked, Web.Sent(PlayerInfo).Count);
    }

    [ClientFact]
    public void A_tip_follows_the_download_of_game_bundles()
    {
        Driver.Log.Allow("prefab");
        Web.Fail("prefab");
        // The request is held and set to fail, so the tip stays at 0 % until release and then has
        // to go away although the download did not succeed.
        var release = Web.Hold("prefab");
        Driver.ReachSignIn();
        // Must be set after the sign-in screen is reached and before signing in, so that the hall
        // finds a bundle to fetch.
        ABDownMono._init._assetsInfoArrayString = "prefab,1;";
        Driver.SignInAsGuest();
        Driver.Confirm("Experience More Games.");
        Driver.SettleInHall();
        Assert.Equal("Download Assets\nProgress:0 %", Driver.TextOf("googleAdTip"));
        Show("hall-download");

        release();
        Driver.WaitForHidden("DownAssetsTipRoot");
        // The hall must not leave its handler on the manager, which outlives the tip.
        Assert.Null(VTGameManager.Instance._startDownAssetsDele);
    }

    private string[] Labels(params string[] names) => Array.ConvertAll(names, Driver.TextOf);

    /// <summary>
    /// Does not wait for an outcome; the caller checks for the warning or the listed line.
    /// </summary>
    private void Say(string message)
    {
        Driver.Type("InputTalk", message);
        Driver.Press("SendTalk");
    }
}
