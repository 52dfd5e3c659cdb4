using System.Globalization;
using TriFront.Desktop.Hosting;

namespace TriFront.Desktop.Bench;

/// <summary>A timedemo pass's frame-interval percentiles in microseconds, over the frames after the warm-up.</summary>
public readonly record struct IntervalFigures(double P50, double P95, double P99, int Frames)
{
    /// <summary>The figures of a pass's intervals, the warm-up left out; sorted once for all three.</summary>
    public static IntervalFigures Of(IEnumerable<double> intervals)
    {
        var sorted = intervals.Skip(Math.Max(1, TimeDemo.WarmUpFrames)).Order().ToArray();
        return new IntervalFigures(
            FrameStats.PercentileOfSorted(sorted, 0.5), FrameStats.PercentileOfSorted(sorted, 0.95),
            FrameStats.PercentileOfSorted(sorted, 0.99), sorted.Length);
    }

    /// <summary>"p50 N µs, p95 N µs, p99 N µs", as the bench lines print them.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"p50 {P50:0} µs, p95 {P95:0} µs, p99 {P99:0} µs");
}
