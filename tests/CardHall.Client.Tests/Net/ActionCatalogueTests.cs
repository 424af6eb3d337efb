/*
 * Pins down the exact request target that each web action in the table sends. The test points the
 * client's three base addresses at a local scripted server and calls the actions in table order,
 * with single letters as arguments. It then compares the recorded targets with the table in one
 * step. The replies are not looked at, so none is scripted.
 */
using CardHall.Client.Shell;
using CardHall.Client.Tests.Support;
using static HttpServer.HttpServerModule;

namespace CardHall.Client.Tests.Net;

public sealed class ActionCatalogueTests : ClientTest
{
    /// <summary>
    /// The "/p/" here is the path given to _auth_serverPath in the test. Rows that begin with
    /// "/admin/" go through _main_serverPath, and "/base" is _baseURL, so a row also fixes which
    /// address its action uses.
    /// </summary>
    private const string Users = "/p/localhost/manager/UserManager.php?actionType=";
    private const string Games = "/p/localhost/manager/GameManager.php?actionType=";
    private const string Recharge = "/p/localhost/manager/RechargeManager.php?actionType=";
    private const string Exchange = "/p/localhost/manager/ExchangeManager.php?actionType=";
    private const string Ads = "/p/localhost/manager/GoogleAdsManager.php?actionType=";
    private const string Service = "/p/localhost/manager/FireBaseManager.php?actionType=";
    private const string Phone = "/p/localhost/manager/PhoneNumberManager.php?actionType=";
    private const string Vip = "/p/localhost/MiniModule/VIP/VipManager.php?actionType=";
    private const string Day = "/p/localhost/MiniModule/DayReward/DayRewardManager.php?actionType=";
    /// <summary>
    /// Shared by DoIAPRechargeOrder, which adds a bundle ID and a score, and DoGetWebRechargeURL,
    /// which stops after these six values.
    /// </summary>
    private const string Order = "rechargeAction&playerPlat=a&playerID=b&money=c&coin=d&payType=e&payMode=f";

    // Each action is called with "a", "b", "c" and so on.
    private static readonly (Delegate Action, string Target)[] Wire =
    [
        (DoLoginAction, Users + "loginAction&userName=a&pwd=b"),
        (DoRegisterAction, Users + "registerAction&userName=a&pwd=b"),
        (DoLoginWhithIDAction, Users + "loginWithIDAction&userName=a&pwd=b&channelid=c&version=d"),
        (DoGetPlayerInfoAction, Users + "getPlayerInfoAction&userName=a"),
        (DoUpdatePlayerCoinAction, Users + "updatePlayerCoinAction&playerID=a"),
        (DoSavePlayerCoinAction, Users + "savePlayerCoinAction&playerID=a&coinNum=b"),
        (DoDrawPlayerCoinAction, Users + "drawPlayerCoinAction&playerID=a&coinNum=b"),
        (DoGetPlayerScoreAction, Users + "getPlayerScoreAction&playerID=a"),
        (DoSetPlayerIconAction, Users + "changePlayerIconAction&playerID=a&iconID=b"),
        (DoSetPlayerNickNameAction, Users + "setPlayerNickNameAction&playerID=a&nickName=b"),
        (DoTransferAction, Users + "transferAction&playerID=a&toPlayerID=b&coinNum=c"),
        (DoGetGameListAction, Games + "getGameListAction"),
        (DoCheckGameAction, Games + "checkGameAction&gameID=a"),
        (DoGetAllGoodsIDListAction, Recharge + "getAllGoodsIDListAction"),
        (DoGetGoodsListAction, Recharge + "getGoodsListAction&playerPlat=a"),
        (DoIAPRechargeOrder, Recharge + Order + "&bundleID=g&score=h"),
        (DoVerficationIAPRechargeAction, Recharge + "verficationIAPRechargeAction&playerID=a&orderNum=b&iapData=c"),
        (DoGetExchangeGoodInfoList, Exchange + "getExchangeGoodInfoListAction"),
        (DoExchangeGood, Exchange + "exchangeAction&playerID=a&goodID=b&contact=c"),
        (DoGetPlayerExchargeRecord, Exchange + "getExchangeRecordAction&playerID=a"),
        (DoGetGoogleAdsReward, Ads + "getGoogleAdsRewardAction&playerID=a&adsType=b"),
        (DoSignInAction, Service + "loginAuthAction&uid=a&authType=b&channelid=c&version=d"),
        (DoBindAction, Service + "bindAuthAction&playerID=a&uid=b&authType=c&channelid=d&version=e"),
        (DoSignInAction_ForOTP, Phone + "loginAuthAction&uid=a&authType=b&otp=c&channelid=d&version=e"),
        (DoBindAction_ForOTP, Phone + "bindAuthAction&playerID=a&uid=b&authType=c&otp=d&channelid=e&version=f"),
        (DoGetOTP_FromMorvane, Phone + "getOTP_ForMorvane&phoneNumber=a"),
        (DoChekBindAction_ForOTP, Phone + "checkBindAction&playerID=a"),
        (DoVerficationVIPRechargeAction, Vip + "verficationVipRechargeAction&playerID=a&orderNum=b&iapData=c"),
        (DoGetPlayerVIPInfoAction, Vip + "getPlayerVIPInfoAction&playerID=a"),
        (DoGetVipRewardAction, Vip + "getVIPRewardAction&playerID=a"),
        (DoGetDayRewardAction, Day + "getDayRewardAction&playerID=a"),
        (Do_GetSevenDayRewardListAction, "/admin/api/gift/everyday?actionType=getGiftsListAction&playerid=a"),
        (Do_GetSevenDayRewardAction, "/admin/api/gift/everyday?actionType=addGiftsAction&playerid=a"),
        (Do_GetEmailGiftListAction, "/admin/api/mailgift/getlist?playerid=a"),
        (Do_GetEmailGiftAction, "/admin/api/mailgift/addrecord?playerid=a&giftid=b"),
        (Do_GetNoticeAction, "/admin/api/notices/getlist?channel_name=a&version=b"),
        (Do_GetRoomListAction, "/admin/api/bootlimitconf/getlist?gameid=a"),
        (Do_GetServiceInfoAction, "/admin/api/server/getlist?channel_name=a&version=b"),
        (Do_GetPersonHelpAction, "/admin/api/server/getlist?channelid=a"),
        (DoGetGameBaseData, "/base?version=b&name=a"),
    ];

    [ClientFact]
    public void Every_action_sends_what_the_servers_expect()
    {
        Driver.Log.Allow("HTTP 404");
        using var web = new ScriptedWebServer();
        // This address is used whole, with only a query added, while the two server paths below
        // are prefixes and so end in a slash.
        VTMainControl._baseURL = web.BaseUrl + "base";
        GameData._gameBaseData = new() { _auth_serverPath = web.BaseUrl + "p/", _main_serverPath = web.BaseUrl + "admin/" };
        // Distinct letters show up swapped arguments. Eight are needed because DoIAPRechargeOrder
        // uses them up to "h".
        string[] values = ["a", "b", "c", "d", "e", "f", "g", "h"];

        // The base address already ends in a slash, so the one that starts Recharge is cut off.
        // This call only returns an address: a request from it would appear as an extra target in
        // the last assertion.
        Assert.Equal(web.BaseUrl + Recharge[1..] + Order, DoGetWebRechargeURL(values));
        // One value short of the eight must be refused before anything is sent, or the recorded
        // targets would no longer match the table.
        Assert.ThrowsAny<ArgumentException>(() => DoIAPRechargeOrder(values[..7]));
        foreach (var (action, _) in Wire)
        {
            // An action whose single parameter is an array gets all eight letters, wrapped once
            // more so that DynamicInvoke passes them as one argument. Any other gets as many
            // letters as it has parameters: DoTransferAction has three and gets "a", "b" and "c".
            var parameters = action.Method.GetParameters();
            action.DynamicInvoke(parameters is [{ ParameterType.IsArray: true }] ? [values] : [.. values[..parameters.Length]]);
        }

        // Compares order and number as well as text, so an action that sends nothing, or sends
        // twice, fails here too.
        Assert.Equal(Wire.Select(row => row.Target), web.Requests.Select(request => request.Target));
    }
}
