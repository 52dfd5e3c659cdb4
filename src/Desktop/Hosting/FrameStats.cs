using System.Diagnostics;
using System.Globalization;
using TriFront.Engine.Scenes;

namespace TriFront.Desktop.Hosting;

/// <summary>Per-frame interval, update, drawing and allocation figures of a run, summed up for --stats; times in microseconds.</summary>
public sealed class FrameStats
{
    /// <summary>Frames left out of the allocation figure: the first ones warm caches, pools and the JIT.</summary>
    public const int WarmUpFrames = 120;

    private readonly List<FrameSample> samples = new();
    private readonly List<(string Scene, double Microseconds, double AtSwitchMicroseconds)> sceneBuilds = new();
    private readonly int[] collectionsAtStart = CollectionCounts();

    private long frameStart, updateEnd, allocatedAtStart;

    /// <summary>Frames recorded so far.</summary>
    public int Frames => samples.Count;

    /// <summary>Every frame recorded, in order.</summary>
    public IReadOnlyList<FrameSample> Samples => samples;

    /// <summary>The start-up milestones, printed when the run passed through the start scene.</summary>
    public StartupTimes Startup { get; } = new();

    /// <summary>Records one frame: the time since the previous frame's start (0 for the first), its update and drawing, and the bytes it allocated.</summary>
    public void Add(double intervalMicroseconds, double updateMicroseconds, double drawMicroseconds, long bytesAllocated) =>
        samples.Add(new FrameSample(intervalMicroseconds, updateMicroseconds, drawMicroseconds, bytesAllocated));

    /// <summary>Marks the start of a frame's loop turn: the interval is measured from one mark to the next.</summary>
    public void BeginFrame()
    {
        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        pendingInterval = previous == 0 ? 0 : Stopwatch.GetElapsedTime(previous, frameStart).TotalMicroseconds;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Marks the end of the frame's update.</summary>
    public void EndUpdate() => updateEnd = Stopwatch.GetTimestamp();

    /// <summary>Records the frame begun last, with its drawing time (0 headless).</summary>
    public void EndFrame(double drawMicroseconds) =>
        Add(pendingInterval, Stopwatch.GetElapsedTime(frameStart, updateEnd).TotalMicroseconds, drawMicroseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart);

    private double pendingInterval;

    /// <summary>Records the time a scene took to build and wake, and how much of it the switch itself took (all of it unless built ahead).</summary>
    public void AddSceneBuild(SceneBuildTime build) =>
        sceneBuilds.Add((build.Scene, build.Total.TotalMicroseconds, build.AtSwitch.TotalMicroseconds));

    /// <summary>The value below which the given fraction (0 to 1) of the samples lie, nearest rank; 0 without samples.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction) =>
        PercentileOfSorted(samples.Order().ToArray(), fraction);

    /// <summary>As Percentile, of samples already sorted ascending, so several percentiles share one sort.</summary>
    public static double PercentileOfSorted(IReadOnlyList<double> sorted, double fraction)
    {
        if (sorted.Count == 0) return 0;
        var rank = (int)Math.Ceiling(fraction * sorted.Count) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Count - 1)];
    }

    /// <summary>Mean bytes allocated per frame after the warm-up frames (over every frame when the run was shorter).</summary>
    public long AllocatedPerFrame()
    {
        var steady = samples.Skip(samples.Count > WarmUpFrames ? WarmUpFrames : 0).Select(f => (double)f.BytesAllocated).ToList();
        return steady.Count == 0 ? 0 : (long)Math.Round(steady.Average());
    }

    /// <summary>The report: frames, then percentiles of interval, update and drawing, allocation and collections, scene builds and start-up.</summary>
    public string Summary()
    {
        var lines = new List<string>();
        void Line(FormattableString line) => lines.Add(line.ToString(CultureInfo.InvariantCulture));
        var collections = CollectionCounts().Zip(collectionsAtStart, (now, start) => now - start).ToArray();
        Line($"stats: frames {Frames}");
        // The first frame has no interval: nothing ran before it.
        Line($"frame interval µs: {Percentiles(samples.Skip(1).Select(f => f.IntervalMicroseconds).ToList())}");
        Line($"update µs: {Percentiles(samples.Select(f => f.UpdateMicroseconds).ToList())}");
        Line($"draw µs: {Percentiles(samples.Select(f => f.DrawMicroseconds).ToList())}");
        Line($"allocated per frame: {AllocatedPerFrame()} B");
        Line($"collections: gen0 {collections[0]} gen1 {collections[1]} gen2 {collections[2]}");
        foreach (var (scene, us, atSwitch) in sceneBuilds)
            lines.Add(atSwitch < us
                ? string.Create(CultureInfo.InvariantCulture, $"scene {scene} built in {us:0} µs, {atSwitch:0} µs of it at the switch")
                : string.Create(CultureInfo.InvariantCulture, $"scene {scene} built in {us:0} µs"));
        if (Startup.Summary() is { } startup) lines.Add(startup);
        return string.Join('\n', lines);
    }

    /// <summary>p50, p95 and p99 of the samples in whole microseconds, as the report prints them.</summary>
    public static string Percentiles(IReadOnlyList<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"p50 {PercentileOfSorted(sorted, 0.5):0} p95 {PercentileOfSorted(sorted, 0.95):0} p99 {PercentileOfSorted(sorted, 0.99):0}");
    }

    private static int[] CollectionCounts() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
}
