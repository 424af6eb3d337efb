using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

/// <summary>Something that a player can claim once.</summary>
/// <param name="Key">What makes it the same gift: its kind, and its date or number.</param>
internal sealed record Gift(string Key, Reward Reward)
{
    public static Gift Daily(DateOnly day, bool isVip) =>
        Dated("daily", day, isVip ? DailyRewards.DailyForVip : DailyRewards.Daily);

    public static Gift Vip(DateOnly day) => Dated("vip", day, DailyRewards.Vip);

    public static Gift Advertisement(DateOnly day) => Dated("advertisement", day, DailyRewards.Advertisement);

    public static Gift Weekday(DateOnly day) => Dated("weekday", day, DailyRewards.Week[HallCalendar.DaysSinceMonday(day)]);

    public static Gift In(Mail mail) => new(FormattableString.Invariant($"mail/{mail.Id}"), mail.Reward);

    private static Gift Dated(string kind, DateOnly day, Reward reward) => new($"{kind}/{day:O}", reward);
}

internal sealed class Gifts(Database database, Players players)
{
    public bool IsClaimed(long playerId, Gift gift) =>
        database.Number($"SELECT 1 FROM claims WHERE player_id = {playerId} AND gift = {gift.Key}") is not null;

    /// <returns>False, with nothing paid, if the player has had this gift.</returns>
    public bool TryClaim(long playerId, Gift gift) => database.Transact(() =>
        database.Execute($"INSERT INTO claims VALUES ({playerId}, {gift.Key}) ON CONFLICT DO NOTHING") == 1
        && players.TryAdd(playerId, gift.Reward.Coins, score: gift.Reward.Score));
}
