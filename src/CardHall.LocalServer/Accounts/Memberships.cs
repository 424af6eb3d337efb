using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

/// <summary>Who is a VIP, and for how long.</summary>
internal sealed class Memberships(Database database, TimeProvider time)
{
    private const long SecondsPerDay = 24 * 60 * 60;
    private const long Term = 30 * SecondsPerDay;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public bool IsVip(long playerId) => DaysLeft(playerId) > 0;

    /// <summary>Rounded up: a member in their last hour has a day left.</summary>
    public long DaysLeft(long playerId)
    {
        var until = database.Number($"SELECT vip_until FROM players WHERE id = {playerId}") ?? 0;
        return (Math.Max(0, until - Now) + SecondsPerDay - 1) / SecondsPerDay;
    }

    /// <summary>Adds a term to what is left of the membership.</summary>
    public void Extend(long playerId) =>
        database.Execute($"UPDATE players SET vip_until = max(vip_until, {Now}) + {Term} WHERE id = {playerId}");
}
