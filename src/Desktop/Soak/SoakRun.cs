using System.Diagnostics;
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Input;
using TriFront.Game.Autoplay;
using TriFront.Platform.Ads;

namespace TriFront.Desktop.Soak;

/// <summary>
/// A --soak run: the soak player gives random input for a number of seconds on the game's clock while
/// the run watches for errors, a game that stops answering and memory that keeps growing, then prints
/// one line of figures (and, on a failure, the seed and the inputs that led there).
/// </summary>
public sealed class SoakRun : IDisposable
{
    /// <summary>Seconds of play without a control answering (a button pressed, a scene loaded, autopilot play) that count as stuck.</summary>
    public const double NoAnswerSeconds = 60;

    /// <summary>Seconds of play the memory settles before its level is taken.</summary>
    public const double SettleSeconds = 60;

    /// <summary>Megabytes the peak working set may rise above the settled level.</summary>
    public const long MemoryGrowthMegabytes = 100;

    /// <summary>Seconds of play between two progress lines of a long run.</summary>
    public const double ProgressSeconds = 300;

    private const long Megabyte = 1024 * 1024;

    private readonly World world;
    private readonly TextWriter output;
    private readonly double seconds;
    private readonly double startedAt;
    private readonly SoakPlayer player;
    private readonly SoakWatchdog watchdog;
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Process process = Process.GetCurrentProcess();
    private readonly List<string> errors = new();
    private double lastAnswerAt;
    private long answers;
    private double nextSampleAt;
    private double nextProgressAt = ProgressSeconds;
    private long? settledBytes;
    private long peakBytes, peakAfterSettling;
    private string? fault;
    private int stuck;

    private SoakRun(World world, int soakSeconds, int seed, HostConsole console)
    {
        this.world = world;
        output = console.Out;
        seconds = soakSeconds;
        // The fights follow the seed too, so a headless run with the same seed replays exactly.
        Rng.Seed(seed);
        world.Input.Backend = new ScriptedInput();
        // Random taps on the privacy and more-games links would open a browser each time: they are only logged.
        AddressOpening.Use(null);
        startedAt = world.Clock.RealNow;
        player = SoakPlayer.Engage(seed);
        Log.AddSink(CountError);
        watchdog = new SoakWatchdog(StuckWithoutFrames);
        output.WriteLine($"soak: {soakSeconds} s with seed {seed}");
    }

    /// <summary>A soak run in a fresh data folder of its own unless one was given, so random input never touches the player's progress.</summary>
    public static LaunchOptions WithOwnDataFolder(LaunchOptions options) =>
        options.SoakSeconds == null || options.DataDir != null ? options
            : options with { DataDir = Directory.CreateTempSubdirectory("trifront-soak-").FullName };

    /// <summary>Starts the soak in the booted world when the options ask for one, else null.</summary>
    public static SoakRun? StartIfAsked(World world, LaunchOptions options, HostConsole console) =>
        options.SoakSeconds is { } soak ? new SoakRun(world, soak, options.Seed ?? Environment.TickCount & 0xFFFF, console) : null;

    /// <summary>Runs the soak at the headless frame time until its seconds are played or a fault stops it; true when it ran clean.</summary>
    public static bool RunHeadless(World world, LaunchOptions options, HostConsole console)
    {
        using var soak = StartIfAsked(world, options, console)!;
        while (soak.KeepGoing())
        {
            try { world.Step(DesktopHost.HeadlessFrameSeconds); }
            catch (Exception e)
            {
                soak.errors.Add(e.ToString());
                soak.fault ??= $"the frame threw {e.GetType().Name}";
            }
        }
        return soak.Report();
    }

    /// <summary>Checks the run after a frame; false once the seconds are played or a fault ended it.</summary>
    public bool KeepGoing()
    {
        watchdog.Frame();
        // Play time, not wall time: a headless run plays many times faster than the clock on the wall,
        // and its checks must arm within the seconds it plays.
        var now = world.Clock.RealNow - startedAt;
        if (player.Answers != answers) (answers, lastAnswerAt) = (player.Answers, now);
        if (now - lastAnswerAt > NoAnswerSeconds)
        {
            stuck++;
            fault ??= $"no control answered for {NoAnswerSeconds} s";
        }
        if (world.QuitRequested) fault ??= "the game asked to quit";
        if (errors.Count > 0) fault ??= "an error was logged";
        SampleMemory(now);
        ReportProgress(now);
        return fault == null && now < seconds;
    }

    private void SampleMemory(double now)
    {
        if (now < nextSampleAt) return;
        nextSampleAt = now + 1;
        process.Refresh();
        var bytes = process.WorkingSet64;
        peakBytes = Math.Max(peakBytes, bytes);
        if (now < SettleSeconds) return;
        settledBytes ??= bytes;
        peakAfterSettling = Math.Max(peakAfterSettling, bytes);
        if (peakAfterSettling - settledBytes > MemoryGrowthMegabytes * Megabyte)
            fault ??= $"memory grew from {settledBytes / Megabyte} MB to {peakAfterSettling / Megabyte} MB";
    }

    private void ReportProgress(double played)
    {
        if (played < nextProgressAt) return;
        nextProgressAt += ProgressSeconds;
        output.WriteLine($"soak: {played:0} s played in {wall.Elapsed.TotalSeconds:0} s, {player.Inputs} inputs, {player.SceneLoads} scene loads, peak working set {peakBytes / Megabyte} MB");
    }

    /// <summary>The figures line, and on a failure what went wrong and the inputs before it; true when the run was clean.</summary>
    public bool Report()
    {
        var played = world.Clock.RealNow - startedAt;
        output.WriteLine($"soak {played:0} s: {player.Inputs} inputs, {player.SceneLoads} scene loads, {errors.Count} exceptions, {stuck} stuck");
        output.WriteLine($"soak: {player.StretchesWon} autopilot stretches won, {player.StretchesLost} lost; peak working set {peakBytes / Megabyte} MB" +
            (settledBytes is { } settled ? $", {settled / Megabyte} MB after the first minute" : ""));
        if (fault == null) return true;
        output.WriteLine($"soak failed: {fault} at step {player.Inputs} with seed {player.Seed}; replay with --soak {Math.Ceiling(played)} --seed {player.Seed} --headless");
        if (errors.Count > 0) output.WriteLine($"soak: first error: {errors[0]}");
        foreach (var input in player.LastInputs) output.WriteLine($"soak:   {input}");
        return false;
    }

    private void CountError(LogLevel level, string message)
    {
        if (level == LogLevel.Error) errors.Add(message);
    }

    /// <summary>Called from the watchdog's thread when no frame came for its limit: the main thread is stuck, so the report is printed from here and the process ends.</summary>
    private void StuckWithoutFrames(double secondsWithoutFrame)
    {
        stuck++;
        fault ??= $"no frame for {secondsWithoutFrame:0} s";
        try
        {
            Report();
        }
        catch (Exception)
        {
            // A main thread that is only slow may still be changing the lists the report walks; on the way out,
            // whatever that breaks, the fault line is what matters.
            output.WriteLine($"soak failed: {fault} with seed {player.Seed}");
        }
        Environment.Exit(1);
    }

    public void Dispose()
    {
        watchdog.Dispose();
        Log.RemoveSink(CountError);
    }
}
