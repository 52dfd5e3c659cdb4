using System.Diagnostics;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Device;
using TriFront.Engine.Diagnostics;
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

    /// <summary>
    /// Starts a world with the options and runs it, printing to the console; returns the process exit
    /// code. <paramref name="created"/> sees the new world before its first scene.
    /// </summary>
    public static int Run(LaunchOptions options, HostConsole console, Action<World>? created = null)
    {
        var (previousWriter, previousLevel) = (Log.ConsoleWriter, Log.ConsoleLevel);
        Log.ConsoleWriter = console.Error;
        Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        try { return RunWorld(options, console, created); }
        finally { (Log.ConsoleWriter, Log.ConsoleLevel) = (previousWriter, previousLevel); }
    }

    private static int RunWorld(LaunchOptions options, HostConsole console, Action<World>? created)
    {
        var world = CreateWorld(options);
        created?.Invoke(world);
        var startScene = options.Scene ?? world.Scenes.NameOf(0);
        if (world.Scenes.IndexOf(startScene) < 0)
        {
            var known = string.Join(", ", Enumerable.Range(0, world.Scenes.Count).Select(world.Scenes.NameOf));
            console.Error.WriteLine($"TriFront: there is no scene '{startScene}'. Scenes: {known}.");
            return LaunchOptions.BadUsageExitCode;
        }
        var stats = new FrameStats();
        bool ok;
        try
        {
            ok = options.Headless ? RunHeadless(world, startScene, options, stats, console) : RunWindowed(world, startScene, options, stats, console);
        }
        catch (MissionFormatException e)
        {
            // A broken mission file stops the load; the player's progress is still saved.
            console.Error.WriteLine($"TriFront: cannot load mission {e.Message}");
            SaveAll(world);
            return 1;
        }
        SaveAll(world);
        if (options.Stats) console.Out.WriteLine(stats.Summary());
        return ok ? 0 : 1;
    }

    private static World CreateWorld(LaunchOptions options)
    {
        var folder = options.DataDir ?? SettingsStore.DefaultDataFolder();
        var world = new World(SettingsStore.Open(folder)) { ContinueAfterComponentErrors = true };
        // The game's actions first, so the saved controls read against them.
        SceneCatalogue.RegisterAll(world);
        world.Preferences = SettingsStore.Open(folder, DesktopFiles.Preferences);
        world.Bindings = SettingsStore.Open(folder, DesktopFiles.Bindings);
        // Headless runs replay the same way; a player gets a fresh fight each time.
        if (!options.Headless) Rng.Seed(Environment.TickCount);
        if (options.Language != null)
            world.Device.Language = options.Language == "zh" ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        return world;
    }

    private static bool RunHeadless(World world, string startScene, LaunchOptions options, FrameStats stats, HostConsole console)
    {
        Boot(world, startScene, options);
        if (options.Autoplay) return AutoplayRun.RunHeadless(world, options, console);
        while (!world.QuitRequested && !BudgetSpent(options, stats.Frames))
        {
            var update = Stopwatch.StartNew();
            world.Step(HeadlessFrameSeconds);
            stats.Add(update.Elapsed.TotalMilliseconds, 0);
        }
        return true;
    }

    private static bool RunWindowed(World world, string startScene, LaunchOptions options, FrameStats stats, HostConsole console)
    {
        using var window = DesktopWindow.Open(world, options);
        // Only a player at a window gets a browser; headless runs log the addresses they would open.
        AddressOpening.Use(new SystemAddressOpener());
        Boot(world, startScene, options);
        var autoplay = AutoplayRun.StartIfAsked(world, options, console);
        while (!world.QuitRequested && !window.CloseRequested && !BudgetSpent(options, stats.Frames) && autoplay is not { Finished: true })
        {
            var update = Stopwatch.StartNew();
            world.Step(window.FrameSeconds);
            var updateMs = update.Elapsed.TotalMilliseconds;
            stats.Add(updateMs, window.DrawFrame(world));
        }
        var saved = options.ScreenshotPath is not { } path || window.SaveScreenshot(world, path);
        return saved && (autoplay?.Report() ?? true);
    }

    private static void Boot(World world, string startScene, LaunchOptions options)
    {
        GameScenes.Boot(world, options.DataDir ?? SettingsStore.DefaultDataFolder(), startScene,
            options.Mission is { } m ? (m.Environment, m.Mission) : null, options.MissionsDir);
    }

    private static void SaveAll(World world)
    {
        world.Settings.FlushPending();
        world.Preferences.FlushPending();
        world.Bindings.FlushPending();
    }

    private static bool BudgetSpent(LaunchOptions options, int framesRun) => options.Frames is { } max && framesRun >= max;
}
