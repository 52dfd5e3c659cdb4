using System.Reflection;
using TriFront.Desktop.Audio;
using TriFront.Desktop.Bench;
using TriFront.Desktop.Launch;
using TriFront.Desktop.Soak;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Hosting;
using TriFront.Engine.Persistence;
using TriFront.Game.Store;
using TriFront.Platform.Ads;
using TriFront.Scenes;
using TriFront.Scenes.Missions;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Runs a world in the desktop window, or headless, until the window closes, the frame budget is spent
/// or the game asks to quit (<see cref="World.RequestQuit"/>); each is a normal end that saves the settings.
/// </summary>
public static class DesktopHost
{
    /// <summary>Frame time of a headless run, in seconds.</summary>
    public const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Exit code of a run that failed: a lost autoplay, a broken mission file, a crash.</summary>
    public const int FailureExitCode = 1;

    /// <summary>
    /// Starts a world with the options and runs it, printing to the console; returns the process exit
    /// code. <paramref name="created"/> sees the new world before its first scene.
    /// </summary>
    public static int Run(LaunchOptions options, HostConsole console, Action<World>? created = null)
    {
        // The log's console belongs to the thread: this run's lines go to its console, at its level.
        var (previousWriter, previousLevel) = (Log.ConsoleWriter, Log.ConsoleLevel);
        Log.ConsoleWriter = console.Error;
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        try { return RunInSession(options, console, created); }
        finally { (Log.ConsoleWriter, Log.ConsoleLevel) = (previousWriter, previousLevel); }
    }

    private static int RunInSession(LaunchOptions options, HostConsole console, Action<World>? created)
    {
        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
            return Refuse(console, noDisplay, DisplayCheck.NoWindowExitCode);
        options = SoakRun.WithOwnDataFolder(options);
        var folder = DataFolderFor(options, console);
        if (folder == null) return LaunchOptions.BadUsageExitCode;
        using var session = DesktopSession.Start(folder, console.Error);
        if (session == null) return LaunchOptions.BadUsageExitCode;
        var marker = SafeStartMarker.Open(folder, options);
        if (marker.SafeStart) options = SafeProfile.Adjust(options);
        var start = new WorldStart(options, folder, marker, console, created);
        try
        {
            return RunWorld(start, session, console);
        }
        catch (WindowUnavailableException e)
        {
            if (start.World is { } world) SaveAll(world);
            return Refuse(console, e.Message, DisplayCheck.NoWindowExitCode);
        }
        catch (UnknownSceneException e)
        {
            return Refuse(console, e.Message, LaunchOptions.BadUsageExitCode);
        }
        catch (Exception e)
        {
            // Saved first, then reported: the report must not cost the player what was earned.
            var saved = start.World is not { } world || SaveAll(world);
            session.ReportCrash(e, saved);
            return FailureExitCode;
        }
    }

    private static int RunWorld(WorldStart start, DesktopSession session, HostConsole console)
    {
        var options = start.Options;
        if (!TryStartRecording(options, console, out var recording)) return FailureExitCode;
        using var recordingToFinish = recording;
        var stats = new FrameStats();
        StopSignals? signals = null;
        start.Made += world =>
        {
            world.Scenes.Built += stats.AddSceneBuild;
            signals = StopSignals.Register(world);
        };
        try
        {
            var ok = options.Headless ? RunHeadless(start, stats, console, recording) : RunWindowed(start, stats, session, console, recording);
            SaveAll(start.World!);
            if (signals?.Received is { } signal) Log.Info($"Stopped by {signal}; progress saved.");
            if (options.Stats) console.Out.WriteLine(stats.Summary());
            return ok ? 0 : FailureExitCode;
        }
        catch (MissionFormatException e)
        {
            // A broken mission file stops the load; the player's progress is still saved.
            console.Error.WriteLine($"TriFront: cannot load mission {e.Message}");
            SaveAll(start.World!);
            return FailureExitCode;
        }
        finally
        {
            signals?.Dispose();
        }
    }

    /// <summary>The full path of the folder the run keeps its files in; null, with the message printed, when there is none.</summary>
    private static string? DataFolderFor(LaunchOptions options, HostConsole console)
    {
        if (options.DataDir != null) return Path.GetFullPath(options.DataDir);
        if (UserDataFolder.Find(out var problem) is { } folder) return folder;
        console.Error.WriteLine($"TriFront: there is no folder to keep progress in: {problem}. " +
                                "Set HOME to your home folder, or name a folder with --data-dir DIR.");
        return null;
    }

    private static int Refuse(HostConsole console, string message, int exitCode)
    {
        console.Error.WriteLine($"TriFront: {message}");
        return exitCode;
    }

    /// <summary>Creates the `--record-audio` file when asked; false, after a message, when it cannot be written.</summary>
    private static bool TryStartRecording(LaunchOptions options, HostConsole console, out AudioRecording? recording)
    {
        recording = null;
        if (options.RecordAudioPath is not { } wav) return true;
        try
        {
            recording = new AudioRecording(wav);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.Error.WriteLine($"TriFront: cannot record the sound to {wav}: {e.Message}");
            return false;
        }
    }

    private static bool RunHeadless(WorldStart start, FrameStats stats, HostConsole console, AudioRecording? recording)
    {
        var (world, options) = (start.Make(), start.Options);
        recording?.Attach(world);
        // One load step a frame, not as many as a few real milliseconds hold: a headless run with the
        // same seed must play the same frames however fast the machine is.
        world.Scenes.PreparationSecondsPerFrame = 0;
        Boot(world, start.StartScene, options);
        if (options.SoakSeconds != null) return SoakRun.RunHeadless(world, options, console);
        var won = options.Autoplay ? AutoplayRun.RunHeadless(world, options, console) : true;
        if (options.Autoplay && !options.KeepRunning) return won;
        var drill = FaultDrill.FromEnvironment();
        while (!world.QuitRequested && !BudgetSpent(options, stats.Frames))
        {
            stats.BeginFrame();
            world.Step(HeadlessFrameSeconds);
            stats.EndUpdate();
            stats.EndFrame(0);
            stats.Startup.AfterFrame(world, StartupTimes.SinceProcessStartMs());
            drill.AfterFrame(stats.Frames);
        }
        return won;
    }

    private static bool RunWindowed(WorldStart start, FrameStats stats, DesktopSession session, HostConsole console, AudioRecording? recording)
    {
        var options = start.Options;
        // The window opens first; its letters are rasterised, and the world made with its start scene, beside it.
        var fonts = WindowFonts.StartMaking();
        var opening = WindowOpening.Read(start.Preferences, start.SafeStart);
        var (window, world) = DesktopWindow.Open(options, fonts, opening, () => WorldHandOff.Start(start.Make, world => Boot(world, start.StartScene, options)));
        using var closing = window;
        // Only a player at a window gets a browser; headless runs log the addresses they would open.
        AddressOpening.Use(new SystemAddressOpener());
        session.Renderer = GlRenderer.Name();
        // After the window: the recording listens beside the sound device the window opened.
        recording?.Attach(world);
        if (options.Bench)
        {
            // A player reaches a mission through the start screen and the menu, while the code warms up;
            // the timedemo measures the mission as that player gets it, not its first calls compiling.
            CodeWarmup.Start(GameAssemblies, FirstUses).Join();
            // And with what a capped window prepares in the time its frames leave (font sizes, shader code); the timedemo's leave none.
            window.PrepareAllAhead();
            return TimeDemo.Run(world, window, options, stats, console);
        }
        // While the start screen waits and the player looks at the menu, so the scenes after it build without compiling.
        // Started once the first frame is up: running beside that frame, it slowed the start screen down.
        Thread? warmup = null;
        var drill = FaultDrill.FromEnvironment();
        var autoplay = AutoplayRun.StartIfAsked(world, options, console);
        using var soak = SoakRun.StartIfAsked(world, options, console);
        while (!world.QuitRequested && !window.CloseRequested && !BudgetSpent(options, stats.Frames) && autoplay is not { Finished: true } && soak?.KeepGoing() != false)
        {
            stats.BeginFrame();
            world.Step(window.FrameSeconds);
            stats.EndUpdate();
            stats.EndFrame(window.DrawFrame(world).TotalMicroseconds);
            stats.Startup.AfterFrame(world, window.LastShownMs, window.UploadsWhileDrawing);
            warmup ??= CodeWarmup.Start(GameAssemblies, FirstUses);
            drill.AfterFrame(stats.Frames);
        }
        var saved = options.ScreenshotPath is not { } path || window.SaveScreenshot(world, path);
        return saved && (autoplay?.Report() ?? true) && (soak?.Report() ?? true);
    }

    /// <summary>The game's own code, the window's too (its rarer paths run late, a texture sweep a few seconds in): what the warm-up compiles ahead.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies =>
        [typeof(Component).Assembly, typeof(AdBridge).Assembly, typeof(GameplayStatistic).Assembly, typeof(GameScenes).Assembly, typeof(DesktopHost).Assembly];

    /// <summary>One-time work the menu's first frame would otherwise do: its first save, the sign-in record's first write, the message receivers' look-ups.</summary>
    private static IReadOnlyList<Action> FirstUses => [SignViewInfo.PrepareRecord, () => GameObject.LearnReceivers(GameAssemblies)];

    private static void Boot(World world, string startScene, LaunchOptions options)
    {
        GameScenes.Boot(world, world.Settings.Folder, startScene,
            options.Mission is { } m ? (m.Environment, m.Mission) : null, options.MissionsDir);
    }

    /// <summary>Saves every store with writes pending; true when nothing is left unsaved.</summary>
    private static bool SaveAll(World world)
    {
        SettingsStore[] stores = [world.Settings, world.Preferences, world.Bindings];
        foreach (var store in stores) store.FlushPending();
        return stores.All(store => !store.HasPendingWrites);
    }

    private static bool BudgetSpent(LaunchOptions options, int framesRun) => options.Frames is { } max && framesRun >= max;
}
