/*
 * Drives the controls panel with taps and scripted keys, and reads the outcome from its labels,
 * its status text and the player's jump flag. The games a test starts share one temporary folder,
 * so starting a second game on it stands for a restart. StartMission hands the stored bindings to
 * the game, OpenControls opens the panel over the settings, and Rebind changes one binding there.
 * Shown then reads what the panel displays, while JumpHeldBy tries a key in the mission itself.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Bindings;

/// <summary>The controls panel as a player uses it: open it from the settings, click a binding, press a key; the file keeps it.</summary>
public sealed class ControlsPanelTests : IDisposable
{
    private const string ControlsFile = "controls.json";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder and Dispose removes it with the files in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("trifront-controls-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A mission run whose bindings live in the test's folder, as the desktop program keeps them.</summary>
    private GameKit StartMission()
    {
        // The store is set in beforeLoad, before the mission loads, so bindings saved by an
        // earlier game in the same folder apply from the start.
        var game = MissionFixture.Enter(2, beforeLoad: g => g.World.Bindings = SettingsStore.Open(folder, ControlsFile));
        MissionFixture.HoldOffTheWin(game);
        return game;
    }

    private static void OpenControls(GameKit game)
    {
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        game.Tap(game.Find("BtnControls").GetComponent<Button>()!);
    }

    private static string Shown(GameKit game, string binding) => game.Find(binding).GetComponentInChildren<Text>()!.Content;

    /// <summary>
    /// The tap on the binding makes the panel listen, and the key tapped after it is the one to be
    /// bound. The three frames let the label and the status be read as soon as this returns.
    /// </summary>
    private static void Rebind(GameKit game, string binding, InputControl key)
    {
        game.Tap(game.Find(binding).GetComponent<Button>()!);
        game.World.Input.Scripted.TapControl(key);
        game.Frames(3);
    }

    /// <summary>
    /// Samples the jump flag while the key is down and lets go before returning, so the next call
    /// starts with nothing held. The flag comes from the static PlayerInputBridge.instance, not
    /// from the game passed in.
    /// </summary>
    private static bool JumpHeldBy(GameKit game, InputControl key)
    {
        var input = game.World.Input.Scripted;
        input.PressControl(key);
        game.Frames(2);
        var held = TriFront.Game.Combat.PlayerInputBridge.instance!.isJump;
        input.ReleaseControl(key);
        game.Frames(2);
        return held;
    }

    [Fact]
    public void A_key_bound_in_the_panel_jumps_after_a_restart_and_the_reset_brings_space_back()
    {
        var game = StartMission();
        OpenControls(game);
        Assert.Equal("Space", Shown(game, "KeyboardJump"));
        Rebind(game, "KeyboardJump", InputControl.J);
        Assert.Equal("J", Shown(game, "KeyboardJump"));
        game.Tap(game.Find("BtnCloseControls").GetComponent<Button>()!);
        game.Tap(game.Find("BtnClose").GetComponent<Button>()!);
        Assert.True(JumpHeldBy(game, InputControl.J), "J did not jump right after it was bound");

        // A new game opens the same folder, so J has to come back from what the first game stored.
        // Space is tried as well, because the new key must replace the old one and not join it.
        var restarted = StartMission();
        Assert.True(JumpHeldBy(restarted, InputControl.J), "J no longer jumps after a restart");
        Assert.False(JumpHeldBy(restarted, InputControl.Space), "Space still jumps after it was replaced");
        OpenControls(restarted);
        restarted.Tap(restarted.Find("ResetKeyboard").GetComponent<Button>()!);
        Assert.Equal("Space", Shown(restarted, "KeyboardJump"));

        // The third start shows that the reset was stored too, and that the pad's jump still reads
        // A.
        var again = StartMission();
        OpenControls(again);
        Assert.Equal("Space", Shown(again, "KeyboardJump"));
        Assert.Equal("A", Shown(again, "GamepadJump"));
    }

    /// <summary>
    /// In the first row Jump gives up Space to take R, so Reload, which had R, receives Space. In
    /// the second Crouch takes A from Jump, and Jump is left with B. The label checked is that of
    /// the action that lost its control.
    /// </summary>
    [Theory]
    [InlineData("KeyboardJump", InputControl.R, "KeyboardReload", "Space", "R was bound to \"Reload\"; swapped: \"Reload\" is now Space.")]
    [InlineData("GamepadCrouch", InputControl.PadA, "GamepadJump", "B", "A was bound to \"Jump\"; swapped: \"Jump\" is now B.")]
    public void A_control_already_in_use_is_swapped_and_the_panel_says_so(string binding, InputControl control, string other, string otherNow, string message)
    {
        var game = StartMission();
        OpenControls(game);
        Rebind(game, binding, control);

        Assert.Equal(otherNow, Shown(game, other));
        Assert.Equal(message, game.Find("Status").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Esc_pressed_while_the_panel_listens_is_bound_and_neither_closes_the_panel_nor_pauses()
    {
        var game = StartMission();
        OpenControls(game);
        Rebind(game, "KeyboardCrouch", InputControl.Escape);

        Assert.Equal("Esc", Shown(game, "KeyboardCrouch"));
        // Esc could act on any of three levels, so each is checked: the controls panel, the
        // settings under it and the pause of the mission.
        Assert.True(GameObject.Find("ControlsPanel") != null, "the Esc being bound closed the controls panel");
        Assert.True(GameObject.Find("GameSettingPanel") != null, "the Esc being bound closed the settings panel");
        Assert.True(GameObject.Find("PausePanel") == null, "the Esc being bound paused the mission");
    }

    [Fact]
    public void Esc_closes_the_controls_panel_and_leaves_the_settings_under_it_open()
    {
        var game = StartMission();
        OpenControls(game);
        game.World.Input.Scripted.TapControl(InputControl.Escape);
        game.Frames(3);

        Assert.True(GameObject.Find("ControlsPanel") == null, "Esc left the controls panel open");
        Assert.True(GameObject.Find("GameSettingPanel") != null, "one Esc also closed the settings under the controls panel");
    }

    [Fact]
    public void A_binding_left_waiting_gives_up_unchanged()
    {
        var game = StartMission();
        OpenControls(game);
        game.Tap(game.Find("KeyboardJump").GetComponent<Button>()!);
        // Nothing is pressed for six seconds, so the panel must have stopped listening by the time
        // J arrives, and J must not be bound.
        game.Seconds(6f);
        game.World.Input.Scripted.TapControl(InputControl.J);
        game.Frames(3);

        Assert.Equal("Space", Shown(game, "KeyboardJump"));
        Assert.Equal("Nothing changed.", game.Find("Status").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The rows are text that cannot be read at all, a misspelt control, a pad button under a
    /// keyboard entry, a name that ends after its plus sign and an action that does not exist.
    /// </summary>
    [Theory]
    [InlineData("{ this is not a settings file")]
    [InlineData("keyboard.Jump=Spcae")]
    [InlineData("keyboard.Jump=PadA")]
    [InlineData("keyboard.Jump=Shift+")]
    [InlineData("keyboard.Jumpp=J")]
    public void A_damaged_controls_file_falls_back_to_the_defaults_with_a_warning(string damage)
    {
        if (damage.Contains('='))
        {
            // Entries go through the store, so the file stays well formed and only the entry is
            // wrong: "keyboard.Jump=PadA" is cut at the first '=' into the key keyboard.Jump and
            // the value PadA. Flush comes before StartMission opens the same file.
            var store = SettingsStore.Open(folder, ControlsFile);
            store.SetString(damage[..damage.IndexOf('=')], damage[(damage.IndexOf('=') + 1)..]);
            store.Flush();
        }
        else File.WriteAllText(Path.Combine(folder, ControlsFile), damage);
        var warnings = new List<string>();
        void Record(LogLevel level, string message)
        {
            // Other warnings during the start do not count. The text keyboard.Jump also matches
            // the misspelt keyboard.Jumpp.
            if (level == LogLevel.Warning && (message.Contains(ControlsFile) || message.Contains("keyboard.Jump"))) warnings.Add(message);
        }
        // The sink is added before the mission starts, to catch what loading reports, and removed
        // even if the start throws, because Log is static and would keep calling it in later
        // tests.
        Log.AddSink(Record);
        GameKit game;
        try { game = StartMission(); }
        finally { Log.RemoveSink(Record); }

        Assert.True(warnings.Count > 0, "the damaged controls file was not reported");
        Assert.True(JumpHeldBy(game, InputControl.Space), "Space does not jump after the controls file was damaged");
    }

    [Fact]
    public void The_menu_settings_open_the_same_panel_and_a_pad_button_bound_there_works_in_the_mission()
    {
        // The menu is disposed before the mission starts, so the two games have the controls file
        // in common and not a store object.
        using (var menu = new Menus.MenuKit())
        {
            menu.Game.World.Bindings = SettingsStore.Open(folder, ControlsFile);
            menu.Tap("BtnSetting");
            menu.Tap("BtnControls");
            menu.Tap("GamepadJump");
            menu.Game.World.Input.Scripted.TapControl(InputControl.PadY);
            menu.Game.Frames(3);
            Assert.Equal("Y", menu.Game.Find("GamepadJump").GetComponentInChildren<Text>()!.Content);
        }

        var game = StartMission();
        Assert.True(JumpHeldBy(game, InputControl.PadY), "Y bound in the menu does not jump in the mission");
    }
}
