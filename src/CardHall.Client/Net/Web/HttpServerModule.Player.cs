/*
 * Builds the player server's requests for accounts, coins, games, adverts and rewards. Each method
 * hands Act a script's address, an action name and the pairs; Act puts the name first as
 * actionType and blocks in GetHtml. Replies come back unread, so telling a refusal from a result
 * is left to callers such as VTUniversalServerActionManager.
 */
namespace HttpServer;

public abstract partial class HttpServerModule
{
    /// <summary>
    /// Looks the player up by userName, where the other player requests take the playerID.
    /// </summary>
    public static string DoGetPlayerInfoAction(string userName) =>
        Act(_UserManagerAction, "getPlayerInfoAction", ("userName", userName));

    public static string DoUpdatePlayerCoinAction(string playerID) =>
        Act(_UserManagerAction, "updatePlayerCoinAction", ("playerID", playerID));

    public static string DoSavePlayerCoinAction(string playerID, string coinNum) =>
        Act(_UserManagerAction, "savePlayerCoinAction", ("playerID", playerID), ("coinNum", coinNum));

    public static string DoDrawPlayerCoinAction(string playerID, string coinNum) =>
        Act(_UserManagerAction, "drawPlayerCoinAction", ("playerID", playerID), ("coinNum", coinNum));

    /// <summary>
    /// An empty reply does not prove that no coins moved: the server may have acted before the
    /// answer was lost. Refresh the balance before sending it again.
    /// </summary>
    public static string DoTransferAction(string playerID, string toPlayerID, string coinNum) =>
        Act(_UserManagerAction, "transferAction", ("playerID", playerID), ("toPlayerID", toPlayerID), ("coinNum", coinNum));

    /// <returns>The score itself; "0" is a failure.</returns>
    public static string DoGetPlayerScoreAction(string playerID) =>
        Act(_UserManagerAction, "getPlayerScoreAction", ("playerID", playerID));

    public static string DoSetPlayerIconAction(string playerID, string iconID) =>
        Act(_UserManagerAction, "changePlayerIconAction", ("playerID", playerID), ("iconID", iconID));

    /// <summary>
    /// The name may hold any character, since the query builder percent-encodes values: "A&amp;B"
    /// travels as nickName=A%26B.
    /// </summary>
    public static string DoSetPlayerNickNameAction(string playerID, string nickName) =>
        Act(_UserManagerAction, "setPlayerNickNameAction", ("playerID", playerID), ("nickName", nickName));

    /// <summary>
    /// Without pairs the query is just actionType=getGameListAction.
    /// </summary>
    public static string DoGetGameListAction() => Act(_GameManagerAction, "getGameListAction");

    /// <returns>"1" when the game is open.</returns>
    public static string DoCheckGameAction(string gameID) => Act(_GameManagerAction, "checkGameAction", ("gameID", gameID));

    public static string DoGetGoogleAdsReward(string playerID, string adsType) =>
        Act(_GoogleAdsAction, "getGoogleAdsRewardAction", ("playerID", playerID), ("adsType", adsType));

    public static string DoGetPlayerVIPInfoAction(string playerID) =>
        Act(_GameVIPAction, "getPlayerVIPInfoAction", ("playerID", playerID));

    public static string DoGetVipRewardAction(string playerID) =>
        Act(_GameVIPAction, "getVIPRewardAction", ("playerID", playerID));

    public static string DoGetDayRewardAction(string playerID) =>
        Act(_DayRewardAction, "getDayRewardAction", ("playerID", playerID));
}
