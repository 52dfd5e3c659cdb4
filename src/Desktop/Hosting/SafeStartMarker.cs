using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Persistence;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// Counts, in a file of the data folder, the plain starts (a player's, with none of the flags of tests
/// and tools) that have not reached the main menu yet: a start adds one, reaching the menu clears it.
/// After <see cref="FailedStartsBeforeSafe"/> such starts in a row the next one is a safe start.
/// </summary>
public sealed class SafeStartMarker
{
    /// <summary>The marker's file beside "settings.json"; it also keeps the settings a safe start set aside.</summary>
    public const string FileName = "start.json";

    /// <summary>Plain starts in a row that did not reach the menu before the next start is safe.</summary>
    public const int FailedStartsBeforeSafe = 2;

    /// <summary>The main menu's scene: reaching it counts as a start that worked.</summary>
    public const string MenuScene = "MainMenu";

    private const string StartsKey = "startsWithoutMenu";

    private SafeStartMarker(SettingsStore store) => Store = store;

    /// <summary>The marker's store, also holding the player's settings while a safe start has set them aside.</summary>
    public SettingsStore Store { get; }

    /// <summary>Plain starts in a row, this one included, that have not reached the menu.</summary>
    public int StartsWithoutMenu => Store.GetInt(StartsKey);

    /// <summary>True when this start should use the safe settings: asked for, or after too many failed starts.</summary>
    public bool SafeStart { get; private init; }

    /// <summary>True when this start is counted (see <see cref="IsPlainStart"/>).</summary>
    public bool Counted { get; private init; }

    /// <summary>True for a start without --mission, --scene, --frames, --headless, --soak or --bench: the start a player makes.</summary>
    public static bool IsPlainStart(LaunchOptions options) =>
        options is { Mission: null, Scene: null, Frames: null, Headless: false, SoakSeconds: null, Bench: false };

    /// <summary>Reads the marker in the data folder and, for a plain start, counts this start in it before anything can fail.</summary>
    public static SafeStartMarker Open(string dataFolder, LaunchOptions options)
    {
        var store = SettingsStore.Open(dataFolder, FileName);
        var failed = store.GetInt(StartsKey);
        var plain = IsPlainStart(options);
        if (plain)
        {
            store.SetInt(StartsKey, failed + 1);
            store.Flush();
        }
        return new SafeStartMarker(store) { Counted = plain, SafeStart = options.Safe || (plain && failed >= FailedStartsBeforeSafe) };
    }

    /// <summary>Puts the safe profile in force when this is a safe start, and clears the count once the menu is reached.</summary>
    public void Begin(World world, string dataFolder, HostConsole console)
    {
        if (SafeStart) SafeProfile.Apply(world, Store, dataFolder, console);
        ClearOnMenu(world);
    }

    private void ClearOnMenu(World world) => world.Scenes.Loaded += scene =>
    {
        if (!Counted || scene.Name != MenuScene || StartsWithoutMenu == 0) return;
        Store.SetInt(StartsKey, 0);
        Store.Flush();
    };
}
