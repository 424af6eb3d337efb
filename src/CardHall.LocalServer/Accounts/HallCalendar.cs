namespace CardHall.LocalServer.Accounts;

/// <summary>The hall's days turn at local midnight, and its weeks begin on Monday.</summary>
internal sealed class HallCalendar(TimeProvider time)
{
    public DateOnly Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime);

    public static int DaysSinceMonday(DateOnly day) => ((int)day.DayOfWeek + 6) % 7;

    public static IEnumerable<DateOnly> WeekOf(DateOnly day) => Enumerable.Range(-DaysSinceMonday(day), 7).Select(day.AddDays);

    /// <summary>Rounded up and never below 1, so that a count-down from it ends in the next day.</summary>
    public long SecondsUntilEndOf(DateOnly day)
    {
        var midnight = day.AddDays(1).ToDateTime(TimeOnly.MinValue);
        var left = new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight)) - time.GetUtcNow();
        return Math.Max(1, (long)Math.Ceiling(left.TotalSeconds));
    }
}
