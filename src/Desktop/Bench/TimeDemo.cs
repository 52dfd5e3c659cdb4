using System.Diagnostics;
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
/// every frame goes to a CSV. Asked for, the frames are recorded as they are drawn and then drawn again
/// with Raylib alone, so the engine's share of a frame shows against what the drawing itself costs.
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
        if (options.BenchRaw) window.StartRecording();
        while (!window.CloseRequested && !pilot.Ended && !(options.Frames is { } max && stats.Frames >= max))
        {
            stats.BeginFrame();
            world.Step(StepSeconds);
            stats.EndUpdate();
            stats.EndFrame(window.DrawFrame(world).TotalMicroseconds);
        }
        var recorded = window.StopRecording();
        // Taken after the recording and before any replay: the game's own last frame, not one more to replay.
        if (options.ScreenshotPath is { } picture) window.SaveScreenshot(world, picture);
        var raw = options.BenchRaw ? ReplayRaw(window, recorded) : null;
        var csv = options.BenchCsvPath ?? Path.GetFullPath($"bench-{mission.Environment}-{mission.Mission}.csv");
        File.WriteAllText(csv, Csv(stats.Samples, raw));
        console.Out.WriteLine($"bench frames written to {csv}");
        var engine = IntervalFigures.Of(stats.Samples.Select(f => f.IntervalMicroseconds));
        console.Out.WriteLine(Line(mission, engine));
        if (raw != null)
        {
            var rawFigures = IntervalFigures.Of(raw);
            console.Out.WriteLine(RawLine(mission, rawFigures));
            console.Out.WriteLine(ComparisonLine(mission, engine, rawFigures));
        }
        return true;
    }

    /// <summary>Draws the recorded frames again, uncapped, and returns their intervals as the engine's are measured (0 for the first).</summary>
    private static List<double> ReplayRaw(DesktopWindow window, int frames)
    {
        var intervals = new List<double>(frames);
        long previous = 0;
        for (var i = 0; i < frames && !window.CloseRequested; i++)
        {
            var start = Stopwatch.GetTimestamp();
            intervals.Add(previous == 0 ? 0 : Stopwatch.GetElapsedTime(previous, start).TotalMicroseconds);
            previous = start;
            window.ReplayRecorded(i);
        }
        return intervals;
    }

    /// <summary>The closing line: the frame-interval percentiles after the warm-up.</summary>
    public static string Line(MissionChoice mission, IntervalFigures engine) =>
        $"bench {mission.Environment}:{mission.Mission}: {engine} over {engine.Frames} frames";

    /// <summary>The raw replay's frame-interval percentiles after the same warm-up.</summary>
    public static string RawLine(MissionChoice mission, IntervalFigures raw) =>
        $"bench raw {mission.Environment}:{mission.Mission}: {raw} over {raw.Frames} frames";

    /// <summary>The closing line with a raw replay: the engine's percentiles, the raw p99 and the ratio of the two p99s.</summary>
    public static string ComparisonLine(MissionChoice mission, IntervalFigures engine, IntervalFigures raw) =>
        string.Create(CultureInfo.InvariantCulture,
            $"bench {mission.Environment}:{mission.Mission}: {engine}; raw p99 {raw.P99:0} µs; ratio engine/raw {engine.P99 / Math.Max(1, raw.P99):0.00}");

    /// <summary>One row a frame: its number, interval, update, drawing and bytes allocated, and its raw replay's interval when there was one.</summary>
    public static string Csv(IReadOnlyList<FrameSample> frames, IReadOnlyList<double>? rawIntervals = null)
    {
        var text = new StringBuilder("frame,interval_us,update_us,draw_us,allocated_bytes");
        text.Append(rawIntervals != null ? ",raw_interval_us\n" : "\n");
        for (var i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            text.Append(CultureInfo.InvariantCulture, $"{i},{f.IntervalMicroseconds:0},{f.UpdateMicroseconds:0},{f.DrawMicroseconds:0},{f.BytesAllocated}");
            if (rawIntervals != null) text.Append(CultureInfo.InvariantCulture, $",{(i < rawIntervals.Count ? rawIntervals[i] : 0):0}");
            text.Append('\n');
        }
        return text.ToString();
    }
}
