using System.Globalization;
using CardHall.Engine.Services;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>A window that hands out a gift a day. The stored date is only a record: the server decides what is due.</summary>
public abstract class GiftWindow : PopUpWindow
{
    private const string LastClaimKey = "getDayRewardTime";

    private static string Today => Clock.Provider.GetLocalNow().ToString("d", CultureInfo.CurrentCulture);

    public static void SaveGetDayRewardLastTime() => Settings.SetString(LastClaimKey, Today);

    public static bool CheckIsTodayGetedDayReward() => Settings.GetString(LastClaimKey) == Today;
}
