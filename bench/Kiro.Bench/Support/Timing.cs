namespace Kiro.Bench;

internal static class Timing
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Percentile(this IEnumerable<double> values, double percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(int)Math.Ceiling((sorted.Length - 1) * percent / 100)];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    /// <summary>
    /// Takes two timings in turn, so that whatever else the machine is doing weighs on both alike. All three are medians.
    /// </summary>
    public static (double First, double Second, double Ratio) Compare(int rounds, Func<double> first, Func<double> second)
    {
        var pairs = Enumerable.Range(0, rounds).Select(_ => (First: first(), Second: second())).ToList();
        return (
            pairs.Select(pair => pair.First).Median(),
            pairs.Select(pair => pair.Second).Median(),
            pairs.Select(pair => pair.First / pair.Second).Median());
    }
}
