/*
 * Checks the geometry and key navigation of the settings card, both in the main menu and inside a
 * mission. Open puts the wanted card on a screen of a given size, and the tests then read each
 * control's ScreenRect, raycast at its centre or walk the focus with MenuKeys. The walk is a
 * breadth-first search that reopens the card before each attempt, so a path always starts from the
 * same control. The last test builds the shared rows on a bare canvas without booting a scene.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Tests.Mission;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Kit.Settings;

namespace TriFront.Game.Tests.Menus;

public class SettingsLayoutTests
{
    [Theory]
    [InlineData("SettingPanel", 1280, 720)]
    [InlineData("SettingPanel", 1024, 768)]
    [InlineData("SettingPanel", 800, 600)]
    [InlineData("GameSettingPanel", 1280, 720)]
    [InlineData("GameSettingPanel", 1024, 768)]
    [InlineData("GameSettingPanel", 1600, 900)]
    public void Every_control_of_the_settings_card_is_on_screen_clear_of_the_others_and_takes_its_own_taps(string panel, int width, int height)
    {
        var game = Open(panel, new Vector2(width, height));
        var controls = game.Find(panel).GetComponentsInChildren<Selectable>().ToList();
        // Without this, a card with no controls would pass, since the loop below would have
        // nothing to check.
        Assert.NotEmpty(controls);
        var screen = new UiRect(0, 0, width, height);
        foreach (var control in controls)
        {
            var rect = control.ScreenRect;
            Assert.True(Inside(rect, screen), $"at {width}x{height} {control.GameObject.Name} runs off the screen");
            // Something drawn over the control, or a child that catches the touch, would make the
            // raycast return another object and fail here.
            Assert.True(game.World.Ui.Raycast(rect.Center) == control.GameObject,
                $"at {width}x{height} a tap on {control.GameObject.Name} lands on {game.World.Ui.Raycast(rect.Center)?.Name ?? "nothing"}");
            foreach (var other in controls.Where(o => o != control))
                Assert.False(Overlap(rect, other.ScreenRect), $"at {width}x{height} {control.GameObject.Name} overlaps {other.GameObject.Name}");
        }
    }

    [Theory]
    [InlineData("SettingPanel")]
    [InlineData("GameSettingPanel")]
    public void The_arrow_keys_reach_every_control_of_the_settings_card(string panel)
    {
        var game = Open(panel, new Vector2(1280, 720));
        var keys = new MenuKeys(game);
        // These are the names the search must reach; the controls are told apart by object name,
        // so two with the same name would count as one.
        var controls = game.Find(panel).GetComponentsInChildren<Selectable>().Select(c => c.GameObject.Name).ToHashSet();
        // Each control with the arrows that lead to it from where the card opens.
        var paths = new Dictionary<string, string[]> { [keys.Focused!] = [] };
        // The queue starts with the control focused on opening, whose path is empty, and a control
        // joins it once, when first reached.
        var toVisit = new Queue<string>(paths.Keys);
        while (toVisit.TryDequeue(out var from))
            foreach (var arrow in new[] { MenuKeys.Up, MenuKeys.Down, MenuKeys.Left, MenuKeys.Right })
            {
                Reopen(game, keys);
                // Replays the known path and adds one arrow: if a control was reached by Down,
                // Down, its right neighbour is tried with Down, Down, Right.
                keys.Press([.. paths[from], arrow]);
                // Skips an arrow that leaves no focus or leads to a control already found, which
                // is also what brings the search to an end.
                if (keys.Focused is not { } reached || paths.ContainsKey(reached)) continue;
                paths[reached] = [.. paths[from], arrow];
                toVisit.Enqueue(reached);
            }
        // Whatever is left over is a control that no sequence of arrows reached from the opening
        // focus.
        Assert.Empty(controls.Except(paths.Keys));
    }

    /// <summary>Closes the card with Esc and opens it again with a click, so the focus starts over.</summary>
    private static void Reopen(GameKit game, MenuKeys keys)
    {
        keys.Press(MenuKeys.Cancel);
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
    }

    [Fact]
    public void The_controls_button_sits_a_row_under_the_last_setting_of_its_section_and_opens_the_controls_panel()
    {
        var game = new GameKit();
        game.World.Construct(null, () =>
        {
            var layout = SettingsLayout.Build(UiKit.Canvas("Settings"), "Card");
            SharedSettingsRows.Build(layout);
        });
        game.Frames(1);

        var button = game.Find("BtnControls").GetComponent<Button>()!;
        var lastSetting = game.Find("ZoomHold").GetComponent<Button>()!;
        // The distance between the two centres must be one row height; taking the absolute value
        // makes the check independent of which way Y grows.
        Assert.Equal(SettingsSection.RowHeight, MathF.Abs(button.ScreenRect.Center.Y - lastSetting.ScreenRect.Center.Y), 0.01f);
        game.Tap(button);
        Assert.True(GameObject.Find("ControlsPanel") != null, "the Controls button did not open the controls panel");
    }

    /// <summary>
    /// Any panel name other than GameSettingPanel opens the main menu's card. In both branches the
    /// screen size is set before the scene loads, so the layout is built for that size.
    /// </summary>
    private static GameKit Open(string panel, Vector2 screen)
    {
        if (panel == "GameSettingPanel")
        {
            var mission = MissionFixture.Enter(2, beforeLoad: g => g.World.Ui.ScreenSize = screen);
            MissionFixture.HoldOffTheWin(mission);
            mission.Tap(mission.Find("BtnSetting").GetComponent<Button>()!);
            return mission;
        }
        var menu = new GameKit();
        menu.World.Ui.ScreenSize = screen;
        menu.Boot(SceneNames.MainMenu);
        menu.Frames(2);
        menu.Tap(menu.Find("BtnSetting").GetComponent<Button>()!);
        return menu;
    }

    /// <summary>
    /// Allows half a unit of overhang on each side, so rounding in the layout does not count as
    /// running off the screen.
    /// </summary>
    private static bool Inside(UiRect rect, UiRect room) =>
        rect.XMin >= room.XMin - 0.5f && rect.YMin >= room.YMin - 0.5f && rect.XMax <= room.XMax + 0.5f && rect.YMax <= room.YMax + 0.5f;

    /// <summary>
    /// The comparisons are strict, so controls that merely touch do not overlap: one ending at x =
    /// 100 and another starting at 100 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
