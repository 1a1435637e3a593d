using System.Diagnostics;

namespace Lumivor.Bench;

/// <summary>Medians, which other load on the machine disturbs less than means.</summary>
static class Timing
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>The median of some milliseconds, and how far they scatter.</summary>
    public static string Spread(IEnumerable<double> values) =>
        $"{Median(values):0.00} ms ({values.Min():0.00} to {values.Max():0.00})";

    public static double MedianMilliseconds(int runs, Action work) =>
        Median(Enumerable.Range(0, runs).Select(_ => Milliseconds(work)));

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
