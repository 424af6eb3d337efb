/*
 * Names the request paths in one place, as constants that the compiler joins. Paths built on
 * PlayerServer carry its host segment, while the "/api/" ones start at the server's root. The last
 * two are fragments without a leading slash, so whatever goes before them must end in one.
 */
namespace CardHall.LocalServer.Web;

internal static class Paths
{
    /// <summary>The client puts this host segment between the root in the base data and every player-server path.</summary>
    public const string PlayerServer = "/localhost/";

    /// <summary>
    /// Joined, this is "/localhost/manager/UserManager.php". The action is not part of the path: it
    /// travels in the query, as in "?actionType=registerAction".
    /// </summary>
    public const string Users = PlayerServer + "manager/UserManager.php";
    public const string Games = PlayerServer + "manager/GameManager.php";
    public const string Recharge = PlayerServer + "manager/RechargeManager.php";
    public const string Exchange = PlayerServer + "manager/ExchangeManager.php";
    public const string Advertisements = PlayerServer + "manager/GoogleAdsManager.php";
    public const string SignInService = PlayerServer + "manager/FireBaseManager.php";
    public const string Phone = PlayerServer + "manager/PhoneNumberManager.php";
    public const string Vip = PlayerServer + "MiniModule/VIP/VipManager.php";
    public const string DayReward = PlayerServer + "MiniModule/DayReward/DayRewardManager.php";

    /// <summary>
    /// No PlayerServer here: a room list is asked for as
    /// "/api/bootlimitconf/getlist?gameid=50000100", straight below the base URL.
    /// </summary>
    public const string BaseData = "/api/gameupdate/get";
    public const string WeekGifts = "/api/gift/everyday";
    public const string MailList = "/api/mailgift/getlist";
    public const string MailClaim = "/api/mailgift/addrecord";
    public const string Notices = "/api/notices/getlist";
    public const string Rooms = "/api/bootlimitconf/getlist";
    public const string Support = "/api/server/getlist";

    /// <summary>Relative to the base URL.</summary>
    public const string Updates = "assets/";

    /// <summary>Relative to <see cref="PlayerServer"/>.</summary>
    public const string PrizeIcons = "prizes/";
}
