using System.Text.Json.Nodes;
using CardHall.LocalServer.Accounts;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>The gifts that come round every day.</summary>
internal sealed class GiftActions(Gifts gifts, Memberships memberships, HallCalendar calendar)
{
    private static readonly Reply GiftFailed = new("""{"res":"0","coin":"0","score":"0"}""", "application/json");
    private static readonly Reply GiftRepeated = new("""{"res":"2","coin":"0","score":"0"}""", "application/json");

    public void AddTo(ActionTable table)
    {
        table.Add(Paths.DayReward, "getDayRewardAction", ClaimDaily, GiftFailed);
        table.Add(Paths.Vip, "getVIPRewardAction", ClaimVip, GiftFailed);
        table.Add(Paths.Advertisements, "getGoogleAdsRewardAction", ClaimAdvertisement, Codes.Failed);
        table.Add(Paths.WeekGifts, "getGiftsListAction", ListWeek, EnvelopeFailed);
        table.Add(Paths.WeekGifts, "addGiftsAction", ClaimWeekday, EnvelopeFailed);
    }

    private Reply ClaimDaily(ActionRequest request)
    {
        var playerId = request.Player().Id;
        return Claim(playerId, Gift.Daily(calendar.Today, memberships.IsVip(playerId)));
    }

    private Reply ClaimVip(ActionRequest request)
    {
        var playerId = request.Player().Id;
        return memberships.IsVip(playerId) ? Claim(playerId, Gift.Vip(calendar.Today)) : GiftFailed;
    }

    private Reply ClaimAdvertisement(ActionRequest request) =>
        gifts.TryClaim(request.Player().Id, Gift.Advertisement(calendar.Today));

    private Reply Claim(long playerId, Gift gift) => gifts.TryClaim(playerId, gift)
        ? Record(("res", Codes.Ok), ("coin", gift.Reward.Coins), ("score", gift.Reward.Score))
        : GiftRepeated;

    private Reply ListWeek(ActionRequest request)
    {
        var today = calendar.Today;
        return Week(request.Player().Id, today, HallCalendar.WeekOf(today));
    }

    private Reply ClaimWeekday(ActionRequest request)
    {
        var (playerId, today) = (request.Player().Id, calendar.Today);
        return gifts.TryClaim(playerId, Gift.Weekday(today)) ? Week(playerId, today, [today]) : EnvelopeRepeated;
    }

    /// <summary>A null "surplusTime" is what makes the client offer its claim button.</summary>
    private Reply Week(long playerId, DateOnly today, IEnumerable<DateOnly> days) => Envelope(Record(
        ("surplusTime", gifts.IsClaimed(playerId, Gift.Weekday(today)) ? calendar.SecondsUntilEndOf(today) : null),
        ("giftsList", List(days.Select(day => Describe(playerId, day))))));

    private JsonObject Describe(long playerId, DateOnly day)
    {
        var gift = Gift.Weekday(day);
        return Record(
            ("bundleid", $"gift_{day.DayOfWeek}".ToLowerInvariant()), ("coin", gift.Reward.Coins), ("score", gift.Reward.Score),
            ("geted", gifts.IsClaimed(playerId, gift)));
    }
}
