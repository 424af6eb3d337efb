using CardHall.Client.Net.Web;
using CardHall.Client.Shell;

namespace HttpServer;

/// <summary>
/// The back end's actions. Each blocks for one GET and returns the reply unread; the empty text is a failed request.
/// Run them through <see cref="ServerCall.Request"/>.
/// </summary>
public abstract partial class HttpServerModule : HTTPServerBase
{
    public const string methodManagerURL = "manager/";
    public const string methodMiniModuleURL = "MiniModule/";

    /// <summary>The game server's host name and a "/". A setting of the installation, fixed before start-up.</summary>
    public static string methodRootURL { get; set; } = "localhost/";

    /// <summary>What every path of the player server, a prize's icon included, is relative to.</summary>
    public static string PlayerServerBase => ServerRootURL + methodRootURL;

    public static string _UserManagerAction => Manager("UserManager.php");

    public static string _GameManagerAction => Manager("GameManager.php");

    public static string _GameRechargeAction => Manager("RechargeManager.php");

    public static string _GameExchangeAction => Manager("ExchangeManager.php");

    public static string _GoogleAdsAction => Manager("GoogleAdsManager.php");

    public static string _FireBaseAction => Manager("FireBaseManager.php");

    public static string _PhoneNumberAction => Manager("PhoneNumberManager.php");

    public static string _GameVIPAction => MiniModule("VIP/VipManager.php");

    public static string _DayRewardAction => MiniModule("DayReward/DayRewardManager.php");

    public static string _DayRewardSevenAction_AdminServer => AdminServerRootURL + "api/gift/everyday";

    public static string _GetEmailListAction_AdminServer => AdminServerRootURL + "api/mailgift/getlist";

    public static string _GetEmailGiftAction_AdminServer => AdminServerRootURL + "api/mailgift/addrecord";

    public static string _GetNoticeAction_AdminServer => AdminServerRootURL + "api/notices/getlist";

    public static string _GetRoomListAction_AdminServer => AdminServerRootURL + "api/bootlimitconf/getlist";

    public static string _GetServiceInfoAction_AdminServer => AdminServerRootURL + "api/server/getlist";

    public static string _PersonHelpAction_AdminServer => _GetServiceInfoAction_AdminServer;

    /// <returns>The envelope of <see cref="GameBaseData"/>.</returns>
    public static string DoGetGameBaseData(string channelName, string version) =>
        Get(VTMainControl._baseURL, ("version", version), ("name", channelName));

    private static string Manager(string file) => PlayerServerBase + methodManagerURL + file;

    private static string MiniModule(string file) => PlayerServerBase + methodMiniModuleURL + file;

    private static string Act(string url, string action, params IEnumerable<(string Key, string Value)> pairs) =>
        Get(url, Named(action, pairs));

    private static string Get(string url, params IEnumerable<(string Key, string Value)> pairs) =>
        GetHtml(url, ServerBaseStaticString._GET, Query(pairs));

    private static IEnumerable<(string, string)> Named(string action, IEnumerable<(string, string)> pairs) =>
        pairs.Prepend((HttpStaticStringValue._actionType, action));

    private static string Query(IEnumerable<(string Key, string Value)> pairs) =>
        pairs.Aggregate("", (query, pair) => PackageStringByKeyValue(query, pair.Key, pair.Value));
}
