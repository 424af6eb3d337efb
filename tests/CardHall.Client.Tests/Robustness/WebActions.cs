/*
 * Catalogues the client's web requests by area, each with the key the scripted server knows it by
 * and the player's steps that make the client send it. Prepare brings the client to the sign-in
 * choice or a quiet hall, and Provoke then works the screens from there, so the two must run in
 * that order. Most entries give their steps as text for Take; those that need a changed state or a
 * control without a fixed name use a method of their own. Nothing here calls Method: the request
 * has to come from the client itself.
 */
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using static HttpServer.HttpServerModule;

namespace CardHall.Client.Tests.Robustness;

/// <summary>An action of the catalogue, its key at the scripted server, and what a player does to have it sent.</summary>
internal sealed record WebAction(Delegate Method, string Key, Action<ClientDriver> Prepare, Action<ClientDriver> Provoke);

internal static class WebActions
{
    /// <summary>
    /// Typed both at sign-in by phone and when binding a phone in the hall.
    /// </summary>
    private const string Number = "9876543210";

    /// <summary>The catalogue has these, but no screen sends them. The last is an address for the browser.</summary>
    public static readonly Delegate[] NeverSent =
        [DoLoginAction, DoGetGoogleAdsReward, Do_GetPersonHelpAction, DoGetWebRechargeURL];

    /// <summary>
    /// A key need not be unique: loginAuthAction and bindAuthAction each stand under two methods,
    /// reached by different screens. One press may also serve several entries, as "Anonymous" does
    /// for signing in, logging in with an ID and fetching the player's record. Steps run in order
    /// from the screen that Prepare leaves, so a renamed control breaks the entries that name it.
    /// </summary>
    public static readonly Dictionary<string, WebAction[]> ByArea = new()
    {
        ["sign-in"] =
        [
            AtSignIn(Do_GetServiceInfoAction, "api/server/getlist", "KeFu_btn"),
            AtSignIn(DoSignInAction, "loginAuthAction", "Anonymous"),
            AtSignIn(DoLoginWhithIDAction, "loginWithIDAction", "Anonymous"),
            AtSignIn(DoRegisterAction, "registerAction",
                "Account", "LoginUI/register", "bg/userName=rani", "bg/pwd=s3cret+&% word", "bg/register"),
            AtSignIn(DoSignInAction_ForOTP, "loginAuthAction",
                "Phones", $"Input_PhoneNumber={Number}", "Input_OTP=739184", "Btn_Login"),
        ],
        ["entry"] =
        [
            AtSignIn(DoGetPlayerInfoAction, "getPlayerInfoAction", "Anonymous"),
            InHall(DoGetGameListAction, "getGameListAction", EnterHallAgain),
            InHall(DoChekBindAction_ForOTP, "checkBindAction", EnterHallAgain),
            InHall(Do_GetRoomListAction, "api/bootlimitconf/getlist", "GameList/50000100"),
            InHall(DoCheckGameAction, "checkGameAction", JoinByCheck),
        ],
        ["account"] =
        [
            InHall(Do_GetNoticeAction, "api/notices/getlist", "NoticeBtn"),
            InHall(DoGetOTP_FromMorvane, "getOTP_ForMorvane", "Bind_Btn", $"Phone/InputField={Number}", "OPTBtn"),
            InHall(DoBindAction_ForOTP, "bindAuthAction", "Bind_Btn", "OPT/InputField=739184", "SubmitBtn"),
            InHall(DoBindAction, "bindAuthAction", "SettingsBtn", "FBBtn", "FirstAccount"),
            InHall(DoSetPlayerIconAction, "changePlayerIconAction", "SettingsBtn", "playerIconBtn", "playerIcon1"),
            InHall(DoSetPlayerNickNameAction, "setPlayerNickNameAction",
                "SettingsBtn", "setNickNameBtn", "InputField=Rani", "confirm"),
        ],
        ["bank"] =
        [
            InHall(DoSavePlayerCoinAction, "savePlayerCoinAction", "BankBtn", "inputCoin=100", "saveCoinBtn"),
            InHall(DoDrawPlayerCoinAction, "drawPlayerCoinAction", "BankBtn", "inputCoin=1", "drawCoinBtn"),
            InHall(DoTransferAction, "transferAction", "BankBtn", "transferBtn", "inputPlayerID=7",
                "TransferWindow/bg/inputCoin=100", "TransferWindow/bg/transferBtn", "ConfirmBtn"),
            InHall(DoUpdatePlayerCoinAction, "updatePlayerCoinAction", "BankBtn"),
            InHall(DoGetPlayerScoreAction, "getPlayerScoreAction", "ExchangeBtn"),
        ],
        ["shop"] =
        [
            InHall(DoGetAllGoodsIDListAction, "getAllGoodsIDListAction", OpenShopWithStoreUnready),
            InHall(DoGetGoodsListAction, "getGoodsListAction", "RechargeBtn"),
            InHall(DoIAPRechargeOrder, "rechargeAction", "RechargeBtn", "Buy_Btn"),
            InHall(DoVerficationIAPRechargeAction, "verficationIAPRechargeAction", "RechargeBtn", "Buy_Btn", "bg/Buy"),
            InHall(DoGetPlayerVIPInfoAction, "getPlayerVIPInfoAction", "Vip_Btn"),
            InHall(DoVerficationVIPRechargeAction, "verficationVipRechargeAction", "Vip_Btn", "join_Btn", "bg/Buy"),
            InHall(DoGetVipRewardAction, "getVIPRewardAction", ClaimAsMember),
        ],
        ["gifts"] =
        [
            InHall(DoGetExchangeGoodInfoList, "getExchangeGoodInfoListAction", "ExchangeBtn"),
            InHall(DoGetPlayerExchargeRecord, "getExchangeRecordAction", "ExchangeBtn", "recordBtn"),
            InHall(DoExchangeGood, "exchangeAction", Redeem),
            InHall(DoGetDayRewardAction, "getDayRewardAction", "DayRewardBtn", "Get_Btn"),
            InHall(Do_GetSevenDayRewardListAction, "getGiftsListAction", "SevenDayRewardBtn"),
            InHall(Do_GetSevenDayRewardAction, "addGiftsAction", "SevenDayRewardBtn", "GetBtn"),
            InHall(Do_GetEmailGiftListAction, "api/mailgift/getlist", "Email_Btn"),
            InHall(Do_GetEmailGiftAction, "api/mailgift/addrecord", "Email_Btn", "GetBtn"),
        ],
    };

    /// <summary>
    /// Starts from the choice of sign-in routes, logging out first if the client is in the hall.
    /// </summary>
    private static WebAction AtSignIn(Delegate method, string key, params string[] steps) =>
        new(method, key, WayOut.FindWayToSignIn, driver => driver.Take(steps));

    /// <summary>
    /// Turns the steps into a Provoke and hands over to the overload below, so both kinds of hall
    /// entry share PrepareHall.
    /// </summary>
    private static WebAction InHall(Delegate method, string key, params string[] steps) =>
        InHall(method, key, driver => driver.Take(steps));

    private static WebAction InHall(Delegate method, string key, Action<ClientDriver> provoke) =>
        new(method, key, PrepareHall, provoke);

    /// <summary>
    /// The state is set after the hall is reached, since signing in on the way may load the
    /// player's record and overwrite it.
    /// </summary>
    private static void PrepareHall(ClientDriver driver)
    {
        driver.FindWayToHall();

        // An earlier reply may have passed for a binding or a membership, which hides the button. The server's record of
        // the membership is pinned unreadable, so it is set here: without one, Join is not offered either.
        (PlayerData._isBindPhoneNumber, PlayerData._vipInfo) = (false, new PlayerVipInfo { expireDate = "0" });
    }

    /// <param name="steps">Each is a button to press, or "field=text".</param>
    private static void Take(this ClientDriver driver, params string[] steps)
    {
        foreach (var step in steps)
        {
            // Splits at the first "=" only, so the text may hold more of them. "bg/pwd=s3cret+&%
            // word" types "s3cret+&% word" into bg/pwd, while "bg/register" has no "=" and is
            // pressed. A step that ends in "=" types an empty text.
            if (step.Split('=', 2) is [var field, var text])
                driver.Type(field, text);
            else
                driver.Press(step);
        }
    }

    /// <summary>
    /// For requests that the hall sends as it opens, which no button repeats. It waits for the
    /// scene to load, not for the replies.
    /// </summary>
    private static void EnterHallAgain(ClientDriver driver)
    {
        var load = Stage.Load(SceneNames.Hall);
        driver.WaitUntil(() => load.IsDone);
    }

    /// <summary>The local back end lists no game that is joined this way.</summary>
    private static void JoinByCheck(ClientDriver driver)
    {
        // Has to be set before the room is pressed, as it decides how the client joins. The change
        // is made to the client's own record of the game and is not undone here.
        GameData.Get_GameInfoByGameID("50000100")!.serverType = "1";
        driver.ListRooms("50000100");
        driver.PressRoom(0);
    }

    private static void OpenShopWithStoreUnready(ClientDriver driver)
    {
        // With the flag cleared first, the button that otherwise leads to getGoodsListAction
        // provokes the request for all goods IDs. The flag is not put back here.
        VTGameManager.Instance._googleIAPManager._googleIAPIsInited = false;
        driver.Press("RechargeBtn");
    }

    private static void ClaimAsMember(ClientDriver driver)
    {
        // Replaces the "0" that PrepareHall set, under which Join is offered, with a membership
        // that has a reward to claim. It comes before the window is opened, so that the window
        // shows the new state.
        PlayerData._vipInfo = new PlayerVipInfo { expireDate = "3" };
        driver.Take("Vip_Btn", "getReward_Btn");
    }

    private static void Redeem(ClientDriver driver)
    {
        // The goods are children of a list and are taken by position, which a step of text cannot
        // express. The window is opened first because the list must be filled: with no goods there
        // would be no first child to press.
        driver.OpenWindow("ExchangeBtn", "ExchangeWindowUI_cn");
        driver.Press(driver.Find("GoodsListRoot/Viewport/GoodsList").Children[0]);
        driver.Take("contact=rani", "exchangeBtn");
    }
}
