namespace CardHall.Benchmarks;

internal static class Statistics
{
    /// <summary>The lowest of the values that so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * percent / 100.0) - 1];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);
}
