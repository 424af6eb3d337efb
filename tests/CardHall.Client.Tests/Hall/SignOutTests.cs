using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.HallWindows.Vip;
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Protocol.Framing;
using HttpServer;
using SSCommonLib;
using TServerBase.Protobuf;

namespace CardHall.Client.Tests.Hall;

/// <summary>
/// Requests under way as their account signs out and another signs in. A slow server answers them afterwards, with what was
/// true when they were asked; the account signed in by then hears nothing of them.
/// </summary>
public sealed class SignOutTests : HallTest
{
    private const string Vip = "VipWindowUI_cn";
    private const string Shop = "RechargeWindowUI_cn";
    private const string Bank = "BankWindowUI_cn";
    private const string Settings = "PersonalSettingWindow_cn";
    private const string Order = "rechargeAction";
    private const string VerifyMembership = "verficationVipRechargeAction";
    private const string VerifyCoins = "verficationIAPRechargeAction";
    private const string Record = "getPlayerVIPInfoAction";
    private const string Coins = "updatePlayerCoinAction";
    private const string Score = "getPlayerScoreAction";
    private const string CheckGame = "checkGameAction";
    private const string PayInStore = "StorePurchase/bg/Buy";
    private const string Garbled = "<html><body>502 Bad Gateway</body></html>";
    private const string Member = """{"level":"1","expireDate":"30"}""";

    /// <summary>How far from its time a delayed call may come due.</summary>
    private const double Tolerance = 1e-3;

    /// <summary>Longer than the note of the sign-out.</summary>
    private const double SlowCheck = 3;

    private static readonly (string Name, string Pwd) Next = ("next", "next pass");

    private ScriptedFrameServer? _room;

    public static TheoryData<string> Requests =>
    [
        "the membership's order", "the membership's verification", "the membership's look",
        "the store's set-up", "a coin purchase's order", "a coin purchase's verification, paid after its hall had gone",
        "the daily gift's claim", "a weekday's claim", "the VIP gift's claim", "a mail gift's claim",
        "a bank save", "a bank take", "a transfer", "an exchange", "a nick name", "an icon",
        "a binding in the settings", "a phone binding", "a check join", "a room join", "the room list",
        "the figures' refreshes after a claim",
    ];

    public override void Dispose()
    {
        _room?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The answer shows nothing to the account signed in now and leaves its screen free; it changes none of the figures that
    /// its own hall fetched, opens no table or page, and sends nothing more, for the account that left or for this one.
    /// </summary>
    [ClientTheory]
    [MemberData(nameof(Requests))]
    public void An_answer_after_a_sign_out_is_news_for_nobody(string request)
    {
        if (request == "a check join")
            Web.Edit("getGameListAction", games => ByCheck(games));
        Driver.ReachHall();
        var nextID = CreateNextAccount();
        var (answer, blocks) = Begin(request, nextID);
        SignOutBeforeASlowCheck(throughTheLobby: blocks);
        Driver.SignInAs(Next.Name, Next.Pwd);
        Driver.SettleInHall();

        // Within a second the hall's own requests have been answered, and it shows the figures of this account.
        Driver.Advance(1);
        Assert.Equal(nextID, PlayerData.SignedIn.id);
        var figures = Figures();
        var record = PlayerData._vipInfo;
        Assert.NotNull(record);
        var mark = Web.Requests.Count;

        answer();
        var heard = Watch();
        Assert.Empty(heard);
        Assert.Equal(figures, Figures());
        Assert.Same(record, PlayerData._vipInfo);
        Assert.Empty(Stage.FindAll<WaitingNote>());
        Assert.True(Driver.CanPress("BankBtn") && Driver.CanPress("Vip_Btn") && Driver.CanPress("SettingsBtn"));
        Assert.Empty(Web.Requests.Skip(mark).Select(sent => sent.Target));
    }

    /// <summary>The purchase of the account that left is over: the next one may buy the membership at once.</summary>
    [ClientFact]
    public void The_next_account_may_buy_the_membership_whose_verification_a_sign_out_left()
    {
        Driver.ReachHall();
        var nextID = CreateNextAccount();
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        var answer = Arrive(VerifyMembership, () => Driver.Press(PayInStore));
        SignOutThroughTheLobby();
        Driver.SignInAs(Next.Name, Next.Pwd);
        Driver.SettleInHall();
        answer();
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the answer to the verification");

        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.True(Driver.CanPress("join_Btn"));
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        Assert.Equal(nextID, Web.Sent(Order)[^1]["playerID"]);
        Driver.Press(PayInStore);
        Driver.WaitForShown("GetVipRewardPanel");
        Assert.Equal(nextID, Web.Sent(VerifyMembership)[^1]["playerID"]);
    }

    /// <summary>
    /// The player signs out while the server makes him a member, and signs in again as the same guest: what the client knew
    /// of his membership before the purchase no longer holds. While the server's record is unknown the window offers
    /// neither Join nor the gift, and says in the end that it could not load the membership; then the record comes.
    /// </summary>
    [ClientFact]
    public void The_same_account_back_is_not_offered_Join_on_what_was_known_before_its_purchase()
    {
        Driver.ReachHall();
        var guest = PlayerData.SignedIn.id;
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        var answer = Arrive(VerifyMembership, () => Driver.Press(PayInStore));
        SignOutThroughTheLobby();

        var looks = Web.Sent(Record).Count;
        var release = Web.Hold(Record);
        Driver.SignInAsGuest();
        Driver.SettleInHall();
        Assert.Equal(guest, PlayerData.SignedIn.id);
        answer();
        Driver.WaitUntil(() => Web.Sent(Record).Count > looks, what: "the hall's look");
        Driver.Press("Vip_Btn");
        Driver.WaitForShown(Vip);
        Assert.False(Driver.IsShown("JoinVipPanel") || Driver.IsShown("GetVipRewardPanel"));
        Driver.WaitUntil(() => Driver.IsShown($"{Vip}/bg/EmptyHint"), seconds: 11, what: "the window to give up waiting");
        Driver.WaitForNoMessage();
        Assert.False(Driver.IsShown("JoinVipPanel") || Driver.CanPress("join_Btn"));

        release();
        Driver.WaitUntil(() => Driver.IsShown("GetVipRewardPanel"), seconds: 2, what: "the member's panel");
        Assert.False(Driver.IsShown("JoinVipPanel"));
        Assert.Single(Web.Sent(Order));
    }

    /// <summary>
    /// After a move whose outcome is not sure the figures are looked at once more a little later. The player signs out before
    /// that, and nothing is looked at for anybody.
    /// </summary>
    [ClientTheory]
    [InlineData("a claim whose answer cannot be read")]
    [InlineData("a membership bought")]
    public void A_second_look_due_after_a_sign_out_is_not_sent(string move)
    {
        Driver.ReachHall();
        if (move == "a membership bought")
        {
            Driver.OpenWindow("Vip_Btn", Vip);
            Driver.Press("join_Btn");
            Driver.Press(PayInStore);
            Driver.WaitForShown("GetVipRewardPanel");
        }
        else
        {
            Web.Reply("getDayRewardAction", Garbled);
            Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
            var looks = Web.Sent(Coins).Count + Web.Sent(Score).Count;
            Driver.Press("Get_Btn");
            Driver.WaitUntil(() => Web.Sent(Coins).Count + Web.Sent(Score).Count == looks + 2, what: "the first look");
        }

        var moved = Driver.Time.GetUtcNow();
        SignOutThroughTheLobby();
        Assert.InRange((Driver.Time.GetUtcNow() - moved).TotalSeconds, 0, Wallet.SecondLookSeconds - 1);
        var mark = Web.Requests.Count;
        Driver.Advance(Wallet.SecondLookSeconds + 1);
        Assert.DoesNotContain(Web.Requests.Skip(mark), sent => sent.Matches(Coins) || sent.Matches(Score) || sent.Matches(Record));
    }

    /// <summary>
    /// The player confirms the sign-out in the frame before the purchase's second look at the membership comes due, in the
    /// very frame, or in the frame after. Whether the look went out for him or not, no request after the sign-out names him,
    /// and the next account, whose own look is answered last, keeps its own membership.
    /// </summary>
    [ClientTheory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_sign_out_in_the_frame_of_the_second_look_leaves_the_next_account_its_own_membership(int framesAfterDue)
    {
        Driver.ReachHall();
        var (leaving, nextID) = (PlayerData.SignedIn.id, CreateNextAccount());
        Driver.OpenWindow("Vip_Btn", Vip);
        Driver.Press("join_Btn");
        Driver.WaitForShown("StorePurchase");
        var due = BuyAndTimeTheSecondLook();
        var late = Web.Late(Record);
        AskToSignInAgain();

        while (Clock.Now + (1 - framesAfterDue) * Driver.FrameTime + Tolerance < due)
            Driver.Frame();
        Driver.LetOtherThreadsRun();
        var mark = Web.Requests.Count;
        Driver.Confirm(HallStringManager.GetString("OneUserLogenedToOut"));
        Assert.Equal(framesAfterDue, Math.Round((Clock.Now - due) / Driver.FrameTime));
        Driver.ReachSignIn();
        Driver.SignInAs(Next.Name, Next.Pwd);
        Driver.SettleInHall();
        late();
        Driver.WaitUntil(() => !SingleThreadStarter.IsBusy, what: "the late look");
        Driver.Advance(1);

        Assert.DoesNotContain(Web.Requests.Skip(mark), sent => sent["playerID"] == leaving);
        Assert.Equal((nextID, false), (PlayerData.SignedIn.id, Membership.IsMember));
        Driver.OpenWindow("Vip_Btn", Vip);
        Assert.True(Driver.IsShown("JoinVipPanel") && !Driver.IsShown("GetVipRewardPanel"));
    }

    /// <summary>
    /// Runs frames until the answers have come and for as long again as a second look would wait, and gives whatever the
    /// player was shown meanwhile.
    /// </summary>
    private List<string> Watch()
    {
        List<string> heard = [];
        Driver.WaitUntil(() => Heard(heard) && !SingleThreadStarter.IsBusy, what: "the answer");
        Driver.TryWaitUntil(() => !Heard(heard), Wallet.SecondLookSeconds + 1);
        return [.. heard.Distinct()];
    }

    /// <summary>Notes what shows now that the hall alone would not show.</summary>
    /// <returns>True, always.</returns>
    private bool Heard(List<string> heard)
    {
        Said(heard);
        if (Stage.SceneName != SceneNames.Hall)
            heard.Add($"scene: {Stage.SceneName}");
        foreach (var page in new[] { "StorePurchase", "RoomListPanel", Vip, Shop, Bank, Settings })
        {
            if (Driver.IsShown(page))
                heard.Add($"page: {page}");
        }

        return true;
    }

    /// <summary>Notes what the message panel shows now.</summary>
    /// <returns>True, always.</returns>
    private static bool Said(List<string> said)
    {
        var message = MessageUI.Instance;
        if (message.waitingPanel.IsActive)
            said.Add($"note: {message.waitingShowText.Value}");
        if (message.warnningPanel.IsActive)
            said.Add($"warning: {message.warnningShowText.Value}");
        if (message.clickPanel.IsActive)
            said.Add($"question: {message.clickShowText.Value}");
        return true;
    }

    private string Figures()
    {
        var player = PlayerData.SignedIn;
        return string.Join(
            " | ",
            player.coin, player.bankCoin, player.score, player.nickName, player.playerIcon, PlayerData._isBindPhoneNumber,
            Driver.TextOf("PlayerCoin"), Driver.TextOf("PlayerScore"), Driver.TextOf("PlayerName"), Driver.IsShown("Bind_Btn"));
    }

    /// <summary>Starts the request, and gives what lets its answer come and whether its note keeps the screen.</summary>
    private (Action Answer, bool Blocks) Begin(string request, string nextID)
    {
        Action answer;
        switch (request)
        {
            case "the membership's order":
                Driver.OpenWindow("Vip_Btn", Vip);
                return (Arrive(Order, () => Driver.Press("join_Btn")), true);
            case "the membership's verification":
                Driver.OpenWindow("Vip_Btn", Vip);
                Driver.Press("join_Btn");
                Driver.WaitForShown("StorePurchase");
                return (Arrive(VerifyMembership, () => Driver.Press(PayInStore)), true);
            case "the membership's look":
                // The server would say that the player who left is a member, as he would be after a purchase.
                Web.Reply(Record, Member);
                answer = Arrive(Record, () => Driver.Press("Vip_Btn"));
                Web.Restore(Record);
                return (answer, true);
            case "the store's set-up":
                return (Arrive("getAllGoodsIDListAction", () => Driver.Press("RechargeBtn")), true);
            case "a coin purchase's order":
                Driver.OpenWindow("RechargeBtn", Shop);
                return (Arrive(Order, () => Driver.Press(Driver.Find("GoodsList").Children[0].Child("Buy_Btn"))), true);
            case "a coin purchase's verification, paid after its hall had gone":
                Driver.OpenWindow("RechargeBtn", Shop);
                Driver.Press(Driver.Find("GoodsList").Children[0].Child("Buy_Btn"));
                Driver.WaitForShown("StorePurchase");
                ComeBack();
                return (Arrive(VerifyCoins, () => Driver.Press(PayInStore)), true);
            case "the daily gift's claim":
                Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
                answer = Arrive("getDayRewardAction", () => Driver.Press("Get_Btn"));
                Leave("DayRewardWindowUI_cn");
                return (answer, false);
            case "a weekday's claim":
                Driver.OpenWindow("SevenDayRewardBtn", "SevenDayRewardWindow_cn");
                return (Arrive("addGiftsAction", () => Driver.Press("GetBtn")), true);
            case "the VIP gift's claim":
                Driver.OpenWindow("Vip_Btn", Vip);
                Driver.Press("join_Btn");
                Driver.Press(PayInStore);
                Driver.WaitForShown("GetVipRewardPanel");
                Driver.WaitUntil(() => !MembershipSale.IsOpen, what: "the looks after the purchase");
                Driver.WaitForNoMessage();
                answer = Arrive("getVIPRewardAction", () => Driver.Press("getReward_Btn"));
                Leave(Vip);
                return (answer, false);
            case "a mail gift's claim":
                Driver.OpenWindow("Email_Btn", "EmailWindow_cn");
                var mail = Driver.Find("EmailWindow_cn/bg/ScrollView/Viewport/Content").Children[0].Child("bg/GetBtn");
                return (Arrive("api/mailgift/addrecord", () => Driver.Press(mail)), true);
            case "a bank save":
                Driver.OpenWindow("BankBtn", Bank);
                Driver.Type($"{Bank}/bg/inputCoin", "1000");
                return (Arrive("savePlayerCoinAction", () => Driver.Press("saveCoinBtn")), true);
            case "a bank take":
                Assert.Equal("1", HttpServerModule.DoSavePlayerCoinAction(PlayerData.SignedIn.id, "1000"));
                Driver.OpenWindow("BankBtn", Bank);
                Driver.Type($"{Bank}/bg/inputCoin", "500");
                return (Arrive("drawPlayerCoinAction", () => Driver.Press("drawCoinBtn")), true);
            case "a transfer":
                Driver.OpenWindow("BankBtn", Bank);
                Driver.Press($"{Bank}/bg/transferBtn");
                Driver.Type("TransferWindow/bg/inputPlayerID", nextID);
                Driver.Type("TransferWindow/bg/inputCoin", "200");
                Driver.Press("TransferWindow/bg/transferBtn");
                return (Arrive("transferAction", () => Driver.Confirm()), true);
            case "an exchange":
                Driver.OpenWindow("ExchangeBtn", "ExchangeWindowUI_cn");
                var prizes = Driver.Find("ExchangeWindowUI_cn/bg/GoodsListRoot/Viewport/GoodsList");
                Driver.WaitUntil(() => prizes.Children.Count == 6, what: "the prizes");
                Driver.Press(prizes.Children[1]);
                return (Arrive("exchangeAction", () => Driver.Press("exchangeBtn")), true);
            case "a nick name":
                Driver.OpenSettings();
                Driver.Press("setNickNameBtn");
                var typed = () => Driver.Send(new TextTyped("Left"), new KeyPressed(Key.Enter));
                return (Arrive("setPlayerNickNameAction", typed), true);
            case "an icon":
                Driver.OpenSettings();
                Driver.Press("playerIconBtn");
                var icon = PlayerData.SignedIn.playerIcon == "3" ? "4" : "3";
                answer = Arrive("changePlayerIconAction", () => Driver.Press($"playerIcon{icon}"));
                Leave("PlayerIconWindow");
                return (answer, false);
            case "a binding in the settings":
                Driver.OpenSettings();
                Driver.Press("GoogleBtn");
                return (Arrive("bindAuthAction", () => Driver.Press("FirstAccount")), false);
            case "a phone binding":
                Driver.FillInPhoneBinding();
                answer = Arrive("bindAuthAction", () => Driver.Press("SubmitBtn"));
                Leave("BindPhoneWindow_cn");
                return (answer, false);
            case "a check join":
                Driver.ListRooms(TeenPatti);
                return (Arrive(CheckGame, () => Driver.PressRoom(0)), true);
            case "a room join":
                var room = _room = new ScriptedFrameServer();
                Web.Reply(ScriptedWebServer.RoomList, RoomsAt($"{room.Port}"));
                Driver.ListRooms(Joker);
                Driver.PressRoom(0);
                Driver.WaitUntil(() => room.RoomRequests.Count == 1, what: "the room login");

                // The prompt that signs the player out gives the join up, and its link goes: the room's welcome reaches nobody.
                return (() => Driver.WaitUntil(() => room.LinksEnded == 1, what: "the room link to close"), true);
            case "the room list":
                return (Arrive(ScriptedWebServer.RoomList, () => Driver.Press($"GameList/{TeenPatti}")), true);
            case "the figures' refreshes after a claim":
                // Both refreshes after a claim come late; the score's answer cannot be read, and would call for a second look.
                Driver.OpenWindow("DayRewardBtn", "DayRewardWindowUI_cn");
                var scores = Web.Sent(Score).Count;
                Web.Edit(Score, _ => Garbled);
                var score = Web.Late(Score);
                var coins = Arrive(Coins, () => Driver.Press("Get_Btn"));
                Driver.WaitUntil(() => Web.Sent(Score).Count > scores, what: "the refresh of the score");
                Web.Restore(Score);
                Leave("DayRewardWindowUI_cn");
                return (() =>
                {
                    coins();
                    score();
                }, false);
            default:
                throw new ArgumentOutOfRangeException(nameof(request), request, "No such request.");
        }
    }

    /// <summary>Sends a request, and lets the back end's answer to it come only once the returned action is called.</summary>
    private Action Arrive(string key, Action send)
    {
        var sent = Web.Sent(key).Count;
        var release = Web.Late(key);
        send();
        Driver.WaitUntil(() => Web.Sent(key).Count > sent, what: $"{key} to be under way");
        return release;
    }

    /// <summary>Closes a window once its notes have gone.</summary>
    private void Leave(string window)
    {
        Driver.WaitForNoMessage();
        Driver.CloseWindow(window);
    }

    /// <summary>
    /// Signs out, and the check of the content that follows is slow: a note still under way would come back over it once the
    /// sign-out's own has gone. None does.
    /// </summary>
    private void SignOutBeforeASlowCheck(bool throughTheLobby)
    {
        var check = Web.Hold("ver");
        if (throughTheLobby)
            LeaveThroughTheLobby();
        else
            LeaveInTheSettings();
        List<string> shown = [];
        Driver.TryWaitUntil(() => !Said(shown), SlowCheck);
        check();
        Driver.ReachSignIn();
        Assert.Equal([$"note: {HallStringManager.GetString("LoginOut")}"], shown.Distinct());
    }

    /// <summary>
    /// Pays for the membership in the store, and runs frames until the purchase's first look at it has gone out.
    /// </summary>
    /// <returns>The game time at which the second look comes due.</returns>
    private double BuyAndTimeTheSecondLook()
    {
        var looks = Web.Sent(Record).Count;
        Driver.Press(PayInStore);
        while (Web.Sent(Record).Count == looks)
        {
            Driver.Frame();
            Driver.LetOtherThreadsRun();
        }

        var due = Clock.Now + Wallet.SecondLookSeconds;
        Driver.WaitForShown("GetVipRewardPanel");
        return due;
    }

    /// <summary>Confirms the log-out in the settings.</summary>
    private void LeaveInTheSettings()
    {
        Driver.WaitForNoMessage();
        if (!Driver.IsShown(Settings))
            Driver.OpenSettings();
        Driver.Press("loginOutBtn");
        Driver.Confirm();
    }

    private void SignOutThroughTheLobby()
    {
        LeaveThroughTheLobby();
        Driver.ReachSignIn();
    }

    /// <summary>
    /// The account signs in on another device, so that the lobby ends the link of this one, and the player agrees to sign in
    /// again. The lobby's prompt comes whatever the screen shows.
    /// </summary>
    private void LeaveThroughTheLobby()
    {
        AskToSignInAgain();
        Driver.Confirm(HallStringManager.GetString("OneUserLogenedToOut"));
    }

    /// <summary>The account signs in on another device, and the lobby's prompt to sign in again comes.</summary>
    private void AskToSignInAgain()
    {
        var lobby = GameData._gameBaseData!;
        var port = int.Parse(lobby._center_serverPort, CultureInfo.InvariantCulture);
        using var device = new TcpClient();
        device.Connect(IPAddress.Parse(lobby._center_serverPath), port);
        var id = Encoding.UTF8.GetBytes(PlayerData.SignedIn.id);
        var login = new BaseHandlerRequest { cmd = HandlerCmd.CMD_USER_LOGIN_REQ, data = id };
        device.GetStream().Write(Frame.Encode(CommandID.Header_UserData, PbHelper.Pack(login)));
        Driver.WaitForPrompt(HallStringManager.GetString("OneUserLogenedToOut"));
    }

    /// <summary>Registers the account that signs in next, with figures of its own.</summary>
    /// <returns>Its id.</returns>
    private static string CreateNextAccount()
    {
        Assert.Equal("1", HttpServerModule.DoRegisterAction(Next.Name, Next.Pwd));
        var id = JsonElement.Parse(HttpServerModule.DoGetPlayerInfoAction(Next.Name)).GetProperty("id").GetString()!;
        Assert.Equal("1", HttpServerModule.DoSavePlayerCoinAction(id, "2500"));
        Assert.Equal("1", HttpServerModule.DoExchangeGood(id, "1", ""));
        return id;
    }
}
