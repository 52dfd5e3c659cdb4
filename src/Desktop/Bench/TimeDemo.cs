using System.Globalization;
using System.Text;
using Raylib_cs;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine;

namespace TriFront.Desktop.Bench;

/// <summary>
/// The timedemo: the autopilot plays a mission through the real window at a fixed 1/60 s step from
/// the fixed seed, so every run plays the same frames, with vsync and the frame cap off. The first
/// frames warm up and are left out; the frame-interval percentiles of the rest are printed last, and
/// every frame goes to a CSV.
/// </summary>
public static class TimeDemo
{
    /// <summary>Frames left out of the percentiles: first uploads, first-use compilation, the opening.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>Game seconds each frame steps, whatever the frame took.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>Plays the entered mission to its end (or the --frames budget); true when the CSV was written.</summary>
    public static bool Run(World world, DesktopWindow window, LaunchOptions options, FrameStats stats, HostConsole console)
    {
        var mission = options.Mission!.Value;
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        window.Uncapped = true;
        var pilot = AutoplayRun.StartIfAsked(world, options, console)!;
        while (!window.CloseRequested && !pilot.Ended && !(options.Frames is { } max && stats.Frames >= max))
        {
            stats.BeginFrame();
            world.Step(StepSeconds);
            stats.EndUpdate();
            stats.EndFrame(window.DrawFrame(world).TotalMicroseconds);
        }
        var csv = options.BenchCsvPath ?? Path.GetFullPath($"bench-{mission.Environment}-{mission.Mission}.csv");
        File.WriteAllText(csv, Csv(stats.Samples));
        console.Out.WriteLine($"bench frames written to {csv}");
        console.Out.WriteLine(Line(mission, stats.Samples));
        return true;
    }

    /// <summary>The closing line: the frame-interval percentiles after the warm-up, in microseconds.</summary>
    public static string Line(MissionChoice mission, IReadOnlyList<FrameSample> frames)
    {
        var intervals = frames.Skip(Math.Max(1, WarmUpFrames)).Select(f => f.IntervalMicroseconds).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"bench {mission.Environment}:{mission.Mission}: p50 {FrameStats.Percentile(intervals, 0.5):0} µs, " +
            $"p95 {FrameStats.Percentile(intervals, 0.95):0} µs, p99 {FrameStats.Percentile(intervals, 0.99):0} µs over {intervals.Count} frames");
    }

    /// <summary>One row a frame: its number, interval, update, drawing and bytes allocated.</summary>
    public static string Csv(IReadOnlyList<FrameSample> frames)
    {
        var text = new StringBuilder("frame,interval_us,update_us,draw_us,allocated_bytes\n");
        for (var i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            text.Append(CultureInfo.InvariantCulture, $"{i},{f.IntervalMicroseconds:0},{f.UpdateMicroseconds:0},{f.DrawMicroseconds:0},{f.BytesAllocated}\n");
        }
        return text.ToString();
    }
}
