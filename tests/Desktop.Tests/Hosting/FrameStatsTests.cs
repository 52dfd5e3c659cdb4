using TriFront.Desktop.Hosting;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(0.5, 50)]
    [InlineData(0.99, 99)]
    [InlineData(1.0, 100)]
    [InlineData(0.0, 1)]
    public void Percentiles_use_the_nearest_rank_of_the_sorted_times(double fraction, double expected)
    {
        var shuffled = Enumerable.Range(1, 100).Select(i => (double)i).OrderBy(i => (i * 37) % 101).ToList();

        Assert.Equal(expected, FrameStats.Percentile(shuffled, fraction));
    }

    [Fact]
    public void Summary_reports_frames_and_both_times_in_milliseconds()
    {
        var stats = new FrameStats();
        stats.Add(1.0, 4.0);
        stats.Add(3.0, 6.0);

        Assert.Equal("stats: frames 2, update median 1.000 ms p99 3.000 ms, draw median 4.000 ms p99 6.000 ms", stats.Summary());
    }
}
