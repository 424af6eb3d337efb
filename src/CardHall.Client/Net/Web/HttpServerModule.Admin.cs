/*
 * Builds the GET requests to the admin server. Each method joins an address under
 * AdminServerRootURL with its query pairs, blocks until the request ends and returns the reply as
 * text, empty if it failed. The everyday gifts go through Act, which puts an actionType pair
 * first; the rest go straight to Get.
 */
namespace HttpServer;

// The admin server answers with the envelope, and spells its keys in lower case.
public abstract partial class HttpServerModule
{
    public static string Do_GetSevenDayRewardListAction(string playerID) =>
        Act(_DayRewardSevenAction_AdminServer, "getGiftsListAction", ("playerid", playerID));

    /// <summary>
    /// Shares its address with the list request, so only actionType tells a claim from a listing.
    /// </summary>
    public static string Do_GetSevenDayRewardAction(string playerID) =>
        Act(_DayRewardSevenAction_AdminServer, "addGiftsAction", ("playerid", playerID));

    public static string Do_GetEmailGiftListAction(string playerID) =>
        Get(_GetEmailListAction_AdminServer, ("playerid", playerID));

    public static string Do_GetEmailGiftAction(string playerID, string giftID) =>
        Get(_GetEmailGiftAction_AdminServer, ("playerid", playerID), ("giftid", giftID));

    public static string Do_GetNoticeAction(string channelID, string version) =>
        Get(_GetNoticeAction_AdminServer, ("channel_name", channelID), ("version", version));

    public static string Do_GetRoomListAction(string gameID) => Get(_GetRoomListAction_AdminServer, ("gameid", gameID));

    public static string Do_GetServiceInfoAction(string channelID, string version) =>
        Get(_GetServiceInfoAction_AdminServer, ("channel_name", channelID), ("version", version));

    /// <summary>
    /// Uses the same address as the service info; only the query differs, with channelid here
    /// against channel_name and version there.
    /// </summary>
    public static string Do_GetPersonHelpAction(string channelid) => Get(_PersonHelpAction_AdminServer, ("channelid", channelid));
}
