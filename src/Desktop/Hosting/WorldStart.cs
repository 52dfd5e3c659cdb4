using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// How a run makes its world: from the data folder's files, with a safe start's settings in force and the start
/// scene checked. A headless run makes it on the main thread; a window makes it beside its opening.
/// </summary>
public sealed class WorldStart(LaunchOptions options, string folder, SafeStartMarker marker, HostConsole console, Action<World>? created)
{
    private SettingsStore? preferences;

    public LaunchOptions Options => options;

    /// <summary>True when the run plays with the safe settings.</summary>
    public bool SafeStart => marker.SafeStart;

    /// <summary>The world once made; null before, or when making it failed.</summary>
    public World? World { get; private set; }

    /// <summary>The scene the run starts at; known once the world is made.</summary>
    public string StartScene { get; private set; } = "";

    /// <summary>Told of the new world before its first scene, on the thread that made it.</summary>
    public event Action<World>? Made;

    /// <summary>The desktop preferences: opened ahead when a window needs them before the world, which then keeps this store.</summary>
    public SettingsStore Preferences => preferences ??= SettingsStore.Open(folder, DesktopFiles.Preferences);

    /// <summary>Makes the world and checks the start scene; throws <see cref="UnknownSceneException"/> for a scene the catalogue lacks.</summary>
    public World Make()
    {
        var world = new World(SettingsStore.Open(folder)) { ContinueAfterComponentErrors = true };
        World = world;
        // The game's actions first, so the saved controls read against them.
        SceneCatalogue.RegisterAll(world);
        world.Preferences = Preferences;
        world.Bindings = SettingsStore.Open(folder, DesktopFiles.Bindings);
        // Headless runs replay the same way; a player gets a fresh fight each time.
        if (!options.Headless && !options.Bench) Rng.Seed(Environment.TickCount);
        if (options.Language != null)
            world.Device.ForcedLanguage = options.Language == "zh" ? SystemLanguage.ChineseSimplified : SystemLanguage.English;
        marker.Begin(world, folder, console);
        created?.Invoke(world);
        Made?.Invoke(world);
        StartScene = options.Scene ?? world.Scenes.NameOf(0);
        if (world.Scenes.IndexOf(StartScene) >= 0) return world;
        var known = string.Join(", ", Enumerable.Range(0, world.Scenes.Count).Select(world.Scenes.NameOf));
        throw new UnknownSceneException($"there is no scene '{StartScene}'. Scenes: {known}.");
    }
}
