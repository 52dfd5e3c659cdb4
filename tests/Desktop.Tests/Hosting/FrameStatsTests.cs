/*
 * Feeds made-up frame times into FrameStats and compares its percentiles and summary lines with
 * values worked out by hand.
 */
using TriFront.Desktop.Hosting;
using TriFront.Engine.Scenes;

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
        // 101 is prime, so the keys (i * 37) % 101 are all different and the order is mixed but
        // the same in each run.
        var shuffled = Enumerable.Range(1, 100).Select(i => (double)i).OrderBy(i => (i * 37) % 101).ToList();

        Assert.Equal(expected, FrameStats.Percentile(shuffled, fraction));
    }

    [Fact]
    public void The_summary_leaves_the_first_frame_out_of_the_intervals_and_the_warm_up_out_of_the_allocation()
    {
        var stats = new FrameStats();
        // The warm-up frames allocate a lot (pools, first calls); the steady ones do not.
        for (var i = 0; i < FrameStats.WarmUpFrames; i++) stats.Add(intervalMicroseconds: i == 0 ? 0 : 16_000, 1_000, 4_000, 90_000);
        // 119 intervals of 16000 and these 100 make 219. The p95 is rank 209, the 90th here: 17000
        // + 89 * 10 = 17890. Counting the first frame's 0 would give 17880. Allocation averages 10
        // and 30 to 20.
        for (var i = 0; i < 100; i++) stats.Add(17_000 + i * 10, 2_000, 5_000, i % 2 == 0 ? 10 : 30);
        // Equal times mean the whole build fell at the switch, so the line has no second figure.
        stats.AddSceneBuild(new SceneBuildTime("MainMenu", TimeSpan.FromMilliseconds(12.5), TimeSpan.FromMilliseconds(12.5)));
        stats.AddSceneBuild(new SceneBuildTime("MainMenu", TimeSpan.FromMilliseconds(40), TimeSpan.FromMilliseconds(2.25)));

        var lines = stats.Summary().Split('\n');

        Assert.Contains("stats: frames 220", lines);
        Assert.Contains("frame interval µs: p50 16000 p95 17890 p99 17970", lines);
        Assert.Contains("update µs: p50 1000 p95 2000 p99 2000", lines);
        Assert.Contains("allocated per frame: 20 B", lines);
        Assert.Contains("scene MainMenu built in 12500 µs", lines);
        Assert.Contains("scene MainMenu built in 40000 µs, 2250 µs of it at the switch", lines);
        Assert.DoesNotContain(lines, l => l.StartsWith("startup:"));
    }
}
