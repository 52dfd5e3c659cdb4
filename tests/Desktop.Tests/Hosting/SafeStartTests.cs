/*
 * Covers the start counter that turns a plain start safe after two earlier ones stopped short of
 * the main menu, and what a safe start does to the player's settings. The theory works on
 * SafeStartMarker.Open alone, while the longer tests build a headless World over a temporary
 * folder and drive it by steps and pointer taps. State passes from one start to the next through
 * that folder, so settings must be flushed before the next start opens its stores. A start must
 * also open its marker and hand it the world before the first scene is booted.
 */
using TriFront.Desktop.Hosting;
using TriFront.Desktop.Launch;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Scenes;

namespace TriFront.Desktop.Tests.Hosting;

public sealed class SafeStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a theory row begins with an
    /// empty folder and no starts counted by another row.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("trifront-safe-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// An empty command line gives no arguments at all, which is the plain start. Parse errors are
    /// not looked at here, so a mistyped flag in a row would not show up as such.
    /// </summary>
    private static LaunchOptions Options(string commandLine) =>
        LaunchOptions.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Options;

    /// <summary>Earlier starts, none of which reached the menu ("plain" is a start with no flags); then: is a plain start safe?</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("plain", false)]
    [InlineData("plain;plain", true)]
    [InlineData("plain;plain;plain;plain", true)]
    [InlineData("plain;--headless;plain", true)]
    [InlineData("--headless;--headless;--headless", false)]
    [InlineData("--mission 1:2;--scene MainMenu;--frames 10", false)]
    [InlineData("--soak 5;--lang en;--soak 5;plain", true)]
    public void After_two_plain_starts_that_did_not_reach_the_menu_the_next_plain_start_is_safe(string earlier, bool safe)
    {
        // Opening the marker is what counts a start. No world is begun here, so none of these
        // starts can report the menu. Flags decide whether one counts: "plain;--headless;plain"
        // still makes two, since the headless start neither adds to the count nor clears it, while
        // "--lang en" counts like a plain start.
        foreach (var start in earlier.Split(';', StringSplitOptions.RemoveEmptyEntries))
            SafeStartMarker.Open(dataDir, Options(start == "plain" ? "" : start));

        // The start being asked about is judged by the ones before it: with "plain" this is the
        // second start and still normal, with "plain;plain" it is the third and safe.
        Assert.Equal(safe, SafeStartMarker.Open(dataDir, Options("")).SafeStart);
    }

    /// <summary>
    /// The folder holds no earlier starts, so the count cannot be what makes these safe. The second
    /// row shows the flag also works together with --headless.
    /// </summary>
    [Theory]
    [InlineData("--safe")]
    [InlineData("--safe --headless")]
    public void The_safe_flag_forces_a_safe_start_on_a_fresh_data_folder(string commandLine) =>
        Assert.True(SafeStartMarker.Open(dataDir, Options(commandLine)).SafeStart);

    [Fact]
    public void A_safe_start_plays_with_safe_settings_reaches_the_menu_and_restores_the_players_own_from_the_settings_panel()
    {
        // The stored values differ from the safe ones checked below (full screen, 120 %, sound on,
        // Jump on K); otherwise those checks could pass without a safe start having changed
        // anything.
        SavePlayersSettings();
        SafeStartMarker.Open(dataDir, Options(""));
        SafeStartMarker.Open(dataDir, Options(""));

        var (world, marker) = Start();
        Assert.True(marker.SafeStart, "the third start after two that never reached the menu was not safe");
        Assert.Equal((0, 0, 1, 100, 0), (world.Preferences.GetInt("fullscreen"), world.Preferences.GetInt("antiAliasing"),
            world.Preferences.GetInt("vsync"), world.Preferences.GetInt("uiScale"), world.Settings.GetInt("isSound")));
        Assert.Equal(InputControl.Space, world.Input.Bindings.Primary(InputDevice.KeyboardMouse, GameActions.Jump)?.Control);

        RunUntil(world, () => world.Scenes.Active.Name == SafeStartMarker.MenuScene, "the main menu");
        // A headless start is not counted, so this reads the count without raising it. Zero means
        // that reaching the menu cleared the two failed starts.
        Assert.Equal(0, SafeStartMarker.Open(dataDir, Options("--headless")).StartsWithoutMenu);
        Assert.True(world.Settings.GetInt("isSound") == 0, "the menu switched the sound on in a safe start");

        Tap(world, "BtnSetting");
        Tap(world, "BtnRestoreSettings");
        Assert.Equal((1, 120, 1), (world.Preferences.GetInt("fullscreen"), world.Preferences.GetInt("uiScale"), world.Settings.GetInt("isSound")));
        // The default of -1 tells a missing key from a stored 0. SavePlayersSettings never writes
        // antiAliasing, so restoring has to remove the safe value instead of leaving 0 behind.
        Assert.False(world.Preferences.GetInt("antiAliasing", -1) != -1, "a setting the player never set came back set");
        Assert.Equal(InputControl.K, world.Input.Bindings.Primary(InputDevice.KeyboardMouse, GameActions.Jump)?.Control);
        Assert.False(GameObject.Find("BtnRestoreSettings") is { ActiveInHierarchy: true }, "the restore button stayed after restoring");
        // The next Start opens new stores from the folder and would miss values still held in this
        // world's memory.
        SaveAll(world);

        var (next, nextMarker) = Start();
        Assert.False(nextMarker.SafeStart, "the start after a safe start that reached the menu was safe again");
        Assert.Equal((1, 120), (next.Preferences.GetInt("fullscreen"), next.Preferences.GetInt("uiScale")));
    }

    [Fact]
    public void Outside_a_safe_start_the_settings_panel_has_no_restore_button()
    {
        var (world, _) = Start();
        RunUntil(world, () => world.Scenes.Active.Name == SafeStartMarker.MenuScene, "the main menu");
        Tap(world, "BtnSetting");
        // Checked first, because the restore button would also be missing if the tap had failed to
        // open the panel.
        Assert.True(GameObject.Find("SettingPanel") is { ActiveInHierarchy: true }, "the settings panel did not open");
        Assert.False(GameObject.Find("BtnRestoreSettings") is { ActiveInHierarchy: true }, "the restore button shows outside a safe start");
    }

    /// <summary>The player's own settings from earlier play: full screen, the UI at 120 %, sound on, Jump on K.</summary>
    private void SavePlayersSettings()
    {
        // Three separate stores in the one folder: preferences, progress (the default file) and
        // key bindings. Each is flushed so that the stores opened later by Start read these values
        // from disk.
        var preferences = SettingsStore.Open(dataDir, DesktopFiles.Preferences);
        preferences.SetInt("fullscreen", 1);
        preferences.SetInt("uiScale", 120);
        preferences.Flush();
        var progress = SettingsStore.Open(dataDir);
        progress.SetInt("isSound", 1);
        progress.Flush();
        var bindings = SettingsStore.Open(dataDir, DesktopFiles.Bindings);
        bindings.SetString(BindingsFile.KeyOf(InputDevice.KeyboardMouse, GameActions.Jump), "K");
        bindings.Flush();
    }

    /// <summary>A plain start as the host makes it, headless: the marker counted, the world's stores opened from the folder, the start scene booted.</summary>
    private (World, SafeStartMarker) Start()
    {
        // The marker is opened before the world exists because its answer, safe or not, belongs to
        // this start. Begin then gets the world after the scenes are registered and before Boot
        // builds the first one.
        var marker = SafeStartMarker.Open(dataDir, Options(""));
        var world = new World(SettingsStore.Open(dataDir))
        {
            Preferences = SettingsStore.Open(dataDir, DesktopFiles.Preferences),
            Bindings = SettingsStore.Open(dataDir, DesktopFiles.Bindings),
        };
        SceneCatalogue.RegisterAll(world);
        marker.Begin(world, dataDir, new HostConsole(TextWriter.Null, TextWriter.Null));
        GameScenes.Boot(world, dataDir, world.Scenes.NameOf(0), null);
        return (world, marker);
    }

    private static void RunUntil(World world, Func<bool> condition, string what)
    {
        // The condition is tested before each step, so one that already holds costs no frame. 600
        // steps make the 10 s of the message at 60 frames a second.
        for (var frame = 0; frame < 600 && !condition(); frame++) world.Step(DesktopHost.HeadlessFrameSeconds);
        Assert.True(condition(), $"{what} did not come within 10 s");
    }

    private static void Tap(World world, string name)
    {
        // A missing object and an object without a Button end in the same failure.
        var button = GameObject.Find(name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"'{name}' is not on screen");
        // The press is held for one step before the release, so the world sees the pointer down in
        // one frame and up in a later one. The 30 further steps give the screen time to react
        // before the caller looks at it.
        world.Input.Scripted.PressPointer(1, world.Ui.ScreenPointOf(button.GetComponent<RectTransform>()!));
        world.Step(DesktopHost.HeadlessFrameSeconds);
        world.Input.Scripted.ReleasePointer(1);
        for (var frame = 0; frame < 30; frame++) world.Step(DesktopHost.HeadlessFrameSeconds);
    }

    private static void SaveAll(World world)
    {
        world.Settings.FlushPending();
        world.Preferences.FlushPending();
        world.Bindings.FlushPending();
    }
}
