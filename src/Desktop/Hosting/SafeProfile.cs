using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Game.State;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// The settings a safe start runs with: a 1280 x 720 window without anti-aliasing, vsync on, no sound,
/// the UI at 100 % and the default controls. The player's own values are set aside in the marker's
/// store (once: a later safe start keeps the first ones) and "Restore my settings" puts them back.
/// Add a display setting here as a key of <see cref="Preferences"/>.
/// </summary>
public static class SafeProfile
{
    /// <summary>The desktop preferences a safe start sets, with their safe values.</summary>
    public static readonly IReadOnlyList<(string Key, int Value)> Preferences =
    [
        (DesktopSettings.FullscreenKey, 0),
        (DesktopSettings.WindowWidthKey, DesktopWindow.StartWidth),
        (DesktopSettings.WindowHeightKey, DesktopWindow.StartHeight),
        (DesktopSettings.AntiAliasingKey, (int)AntiAliasing.Off),
        (DesktopSettings.VSyncKey, 1),
        (DesktopSettings.UiScaleKey, 100),
    ];

    /// <summary>The value a safe start gives a desktop preference; null for one it leaves alone.</summary>
    public static int? PreferenceValue(string key)
    {
        foreach (var (safeKey, value) in Preferences)
            if (safeKey == key) return value;
        return null;
    }

    /// <summary>
    /// The game's keys in "settings.json" a safe start sets: the sound switch off, and marked as set up,
    /// or the menu's first run would switch it on again.
    /// </summary>
    public static readonly IReadOnlyList<(string Key, int Value)> GameSettings = [("isSound", 0), ("SoundInitialize", 1)];

    private const string SetAsideKey = "setAside", SavedPrefix = "saved.", MissingValue = "none";

    /// <summary>One line for the console and the log that says what a safe start changed.</summary>
    public const string Notice =
        "safe start: a 1280x720 window, no anti-aliasing, vsync on, no sound, UI at 100%, default controls; " +
        "Settings > \"Restore my settings\" brings yours back.";

    /// <summary>A safe start never opens the sound device: a failing driver is one reason to be here.</summary>
    public static LaunchOptions Adjust(LaunchOptions options) => options with { Mute = true };

    /// <summary>Sets the player's values aside (unless an earlier safe start already did) and puts the safe ones in force for this run.</summary>
    public static void Apply(World world, SettingsStore marker, string dataFolder, HostConsole console)
    {
        if (marker.GetInt(SetAsideKey) == 0) SetAside(world, marker);
        foreach (var (key, value) in Preferences) world.Preferences.SetInt(key, value);
        foreach (var (key, value) in GameSettings) world.Settings.SetInt(key, value);
        // The saved bindings stay on disk untouched; this run plays with the defaults.
        world.Bindings = SettingsStore.InMemory();
        SafeMode.Enter(world, () => Restore(world, marker, dataFolder));
        console.Out.WriteLine($"TriFront: {Notice}");
        Log.Info(Notice);
    }

    private static void SetAside(World world, SettingsStore marker)
    {
        foreach (var (key, _) in Preferences) marker.SetString(SavedPrefix + key, Saved(world.Preferences, key));
        foreach (var (key, _) in GameSettings) marker.SetString(SavedPrefix + key, Saved(world.Settings, key));
        marker.SetInt(SetAsideKey, 1);
        marker.Flush();
    }

    /// <summary>Puts the set-aside values back; the UI scale applies at once, the window's own settings at the next start.</summary>
    private static void Restore(World world, SettingsStore marker, string dataFolder)
    {
        foreach (var (key, _) in Preferences) Restore(world.Preferences, marker, key);
        DesktopSettings.ApplyUiScale();
        foreach (var (key, _) in GameSettings) Restore(world.Settings, marker, key);
        world.Bindings = SettingsStore.Open(dataFolder, DesktopFiles.Bindings);
        marker.SetInt(SetAsideKey, 0);
        marker.Flush();
        world.Preferences.FlushPending();
        world.Settings.FlushPending();
        Log.Info("The player's own settings are restored.");
    }

    private static string Saved(SettingsStore store, string key)
    {
        const int absent = int.MinValue;
        var value = store.GetInt(key, absent);
        return value == absent ? MissingValue : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Puts a set-aside value back; a key that was never set (or whose value cannot be read) is removed, so it reads as its default.</summary>
    private static void Restore(SettingsStore store, SettingsStore marker, string key)
    {
        if (int.TryParse(marker.GetString(SavedPrefix + key), System.Globalization.CultureInfo.InvariantCulture, out var value)) store.SetInt(key, value);
        else store.Remove(key);
    }
}
