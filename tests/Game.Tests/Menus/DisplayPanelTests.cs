/*
 * Checks the desktop display settings: choosing them in the panel, finding them again after a
 * restart, switching fullscreen by key, and the field of view inside a mission. SettingsOpen
 * reaches the settings from the main menu or from a running mission, and SettingsCard then makes
 * the choices. DesktopSettings is static and is read without naming a game, so the order in which
 * games are created matters when a test makes more than one.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Menus;

public class DisplayPanelTests
{
    /// <summary>
    /// "GameSettingPanel" leads through mission 2, any other name through the main menu. Both ways
    /// open the folder's stores before the scene loads, so the choices are written to the folder
    /// that the restart reads.
    /// </summary>
    private static GameKit SettingsOpen(string panel, DataFolder folder)
    {
        GameKit game;
        if (panel == "GameSettingPanel")
        {
            game = MissionFixture.Enter(2, beforeLoad: g => folder.OpenStores(g.World));
            MissionFixture.HoldOffTheWin(game);
        }
        else
        {
            game = new GameKit();
            folder.OpenStores(game.World);
            game.Boot(SceneNames.MainMenu);
            game.Frames(2);
        }
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        return game;
    }

    private static string ValueText(GameKit game, string slider) => game.Find(slider + "Value").GetComponent<Text>()!.Content;

    [Theory]
    [InlineData("SettingPanel")]
    [InlineData("GameSettingPanel")]
    public void Display_settings_chosen_in_either_panel_apply_are_saved_at_once_and_come_back_after_a_restart(string panel)
    {
        using var folder = new DataFolder();
        var game = SettingsOpen(panel, folder);
        game.Tap(game.Find("BtnDisplay").GetComponent<Button>()!);
        // One option per group is chosen on a fresh folder. The expected names stand in
        // alphabetical order, not in the order of the panel or of the taps.
        Assert.Equal(["AntiAliasingOff", "Cap60", "FullscreenOff", "VSyncOn"], SettingsCard.Chosen(game, "DisplayPanel"));
        Assert.Equal(("60°", "100%"), (ValueText(game, "FieldOfView"), ValueText(game, "UiScale")));

        SettingsCard.Choose(game, "FullscreenOn", "VSyncOff", "Cap144", "Msaa4x");
        SettingsCard.Slide(game, "FieldOfView", 90f);
        SettingsCard.Slide(game, "UiScale", 120f);
        Assert.Equal(["Cap144", "FullscreenOn", "Msaa4x", "VSyncOff"], SettingsCard.Chosen(game, "DisplayPanel"));
        Assert.Equal(("90°", "120%"), (ValueText(game, "FieldOfView"), ValueText(game, "UiScale")));
        // The slider counts in percent and the interface in factors, so 120 must arrive as 1.2.
        Assert.Equal(1.2f, game.World.Ui.Scale, 0.001f);
        Assert.False(game.World.Preferences.HasPendingWrites, "a display setting waited for the program's end to be saved");

        game.Tap(game.Find("BtnCloseDisplay").GetComponent<Button>()!);
        Assert.Null(GameObject.Find("DisplayPanel"));

        // The second game shares only the folder with the first and is never booted, so these
        // values can come from nowhere but the saved file.
        var restarted = new GameKit();
        restarted.World.Preferences = SettingsStore.Open(folder.Path, DataFolder.Preferences);
        Assert.Equal((true, false, FrameCap.Fps144, AntiAliasing.Msaa4x, 90f, 120),
            (DesktopSettings.Fullscreen, DesktopSettings.VSync, DesktopSettings.FrameCap, DesktopSettings.AntiAliasing, DesktopSettings.FieldOfView, DesktopSettings.UiScale));
    }

    [Theory]
    [InlineData(InputControl.F11, true)]
    [InlineData(InputControl.Enter, false)]
    public void F11_and_Alt_Enter_switch_fullscreen_anywhere_and_Alt_Enter_does_not_also_confirm(InputControl key, bool alone)
    {
        var game = new GameKit().Boot(SceneNames.MainMenu);
        game.Frames(2);
        // Fullscreen starts off, so the first press must turn it on and the second must turn it
        // off again.
        for (var press = 1; press <= 2; press++)
        {
            // For Enter, Alt has to be down before the key is tapped and stay down while the
            // frames run, or the game would see a plain Enter.
            if (!alone) game.World.Input.Scripted.PressControl(InputControl.LeftAlt);
            game.World.Input.Scripted.TapControl(key);
            game.Frames(2);
            game.World.Input.Scripted.ReleaseControl(InputControl.LeftAlt);
            game.Frames(1);
            Assert.True(DesktopSettings.Fullscreen == (press == 1), $"press {press} of the fullscreen key left fullscreen {(DesktopSettings.Fullscreen ? "on" : "off")}");
        }
        // Had Enter also confirmed, the focused campaign button would have opened the environment
        // list and would no longer be found.
        Assert.True(GameObject.Find("BtnCampaign") != null, "the fullscreen key also pressed the menu's focused button");
    }

    [Fact]
    public void The_field_of_view_sets_the_normal_view_and_leaves_the_zoom_s_angle_alone()
    {
        var zoomed = new List<float>();
        foreach (var fieldOfView in new[] { 60f, 85f, 100f })
        {
            var play = new DesktopMission(g => g.World.Preferences.SetFloat("fieldOfView", fieldOfView));
            play.Game.Frames(2);
            var camera = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
            Assert.Equal(fieldOfView, camera.FieldOfView);
            play.Input.PressButton(GameActions.Zoom);
            // Ten frames let the zoom reach its final angle before it is noted; the same wait
            // follows the release.
            play.Game.Frames(10);
            zoomed.Add(camera.FieldOfView);
            play.Input.ReleaseButton(GameActions.Zoom);
            play.Game.Frames(10);
            Assert.True(camera.FieldOfView == fieldOfView, $"after the zoom the view came back at {camera.FieldOfView}° instead of {fieldOfView}°");
        }
        Assert.True(zoomed[0] < 60f, $"the zoom did not narrow the view ({zoomed[0]}°)");
        // A zoom worked out from the setting would fail here: halving the view, for example, would
        // give 30, 42.5 and 50 degrees. The check above compares with 60 because that is the
        // narrowest setting tried.
        Assert.All(zoomed, angle => Assert.Equal(zoomed[0], angle));
    }
}
