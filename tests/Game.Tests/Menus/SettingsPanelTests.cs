/*
 * Checks that choices made on the settings card are stored, restored and read back within their
 * allowed values. DataFolder stands for the player's disk: tests open a world's stores on it,
 * change settings through SettingsCard, then inspect the files or start a second world on the same
 * folder. Desktop settings belong in the preferences file and must stay out of the progress file.
 * Bad stored values are written to the preferences before the menu boots, and both the card and
 * DesktopSettings must then show usable ones.
 */
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;
using TriFront.Scenes.Menu;

namespace TriFront.Game.Tests.Menus;

public class SettingsPanelTests
{
    /// <summary>A first run from the loading screen to the main menu, on a data folder.</summary>
    private static GameKit FirstRun(DataFolder folder)
    {
        var game = new GameKit();
        folder.OpenStores(game.World);
        game.Boot();
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 4f, "the main menu after the loading screen");
        game.Frames(2);
        return game;
    }

    /// <summary>The main menu opened straight on a data folder with a first run's progress.</summary>
    private static GameKit MenuOn(DataFolder folder)
    {
        var game = new GameKit();
        folder.OpenStores(game.World);
        TriFront.Game.Store.GameplayStatistic.Seed();
        game.Boot(SceneNames.MainMenu);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Needs the main menu to be up, with its settings button findable.
    /// </summary>
    private static void OpenSettings(GameKit game) => game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);

    [Fact]
    public void Settings_chosen_in_the_menu_are_saved_at_once_in_the_desktop_file_and_the_mission_panel_shows_them_after_a_restart()
    {
        using var folder = new DataFolder();
        var menu = FirstRun(folder);
        OpenSettings(menu);
        // Establishes the starting marks, so the differences checked below come from the taps made
        // in this test.
        Assert.Equal(SettingsCard.FirstRunChoices, SettingsCard.Chosen(menu, "SettingPanel"));
        Assert.Equal("1.00x", SettingsCard.LookScaleText(menu));

        SettingsCard.Choose(menu, "Hard", "InvertYOn", "ZoomToggle", "OnScreenOff");
        SettingsCard.Slide(menu, "LookScale", 2f);
        // Listed in ordinal order because Chosen sorts the names. LanguageSystem, OnButton and
        // Sensitivity1 were not touched and must still be marked.
        string[] chosen = ["Hard", "InvertYOn", "LanguageSystem", "OnButton", "OnScreenOff", "Sensitivity1", "ZoomToggle"];
        Assert.Equal(chosen, SettingsCard.Chosen(menu, "SettingPanel"));
        Assert.Equal("2.00x", SettingsCard.LookScaleText(menu));
        Assert.Equal((Difficulty.Hard, true, ZoomMode.Toggle, OnScreenControls.Off, 2f),
            (DesktopSettings.Difficulty, DesktopSettings.InvertY, DesktopSettings.Zoom, DesktopSettings.OnScreenControls, DesktopSettings.LookScale));
        // Checked straight after the changes, with no shutdown in between, so the settings must
        // have saved themselves.
        Assert.False(menu.World.Preferences.HasPendingWrites, "a changed setting waited for the program's end to be saved");
        // Subset lets the progress file hold fewer keys than the list but none outside it, so a
        // desktop key such as "lookScale" written there would fail.
        Assert.Subset(SettingsCard.ProgressKeys.ToHashSet(), folder.KeysOnDisk(SettingsStore.ProgressFileName).ToHashSet());
        // Superset asks for at least these five keys and tolerates others in the preferences file.
        Assert.Superset(new HashSet<string> { "difficulty", "invertY", "zoomMode", "onScreenControls", "lookScale" }, folder.KeysOnDisk(DataFolder.Preferences).ToHashSet());

        // A new start of the program, straight into a mission: nothing of the first run's world is left.
        var mission = MissionFixture.Enter(2, beforeLoad: g => folder.OpenStores(g.World));
        MissionFixture.HoldOffTheWin(mission);
        mission.Tap(mission.Find("BtnSetting").GetComponent<Button>()!);
        Assert.Equal(chosen, SettingsCard.Chosen(mission, "GameSettingPanel"));
        Assert.Equal("2.00x", SettingsCard.LookScaleText(mission));
        // The label alone could be right while the handle stood elsewhere, so the slider's own
        // value is compared too.
        Assert.Equal(2f, mission.Find("LookScale").GetComponent<Slider>()!.Value);
    }

    [Theory]
    [InlineData("Hard")]
    [InlineData("InvertYOn")]
    [InlineData("OffButton")]
    [InlineData("Sensitivity2")]
    [InlineData("Close")]
    public void Every_button_of_the_menu_settings_clicks_audibly(string button)
    {
        using var folder = new DataFolder();
        var sounds = new SoundLog();
        var menu = new GameKit();
        // The log replaces the audio backend before the boot, so it is already in place when the
        // menu makes its first sound.
        menu.World.Audio.Backend = sounds;
        folder.OpenStores(menu.World);
        menu.Boot(SceneNames.MainMenu);
        menu.Frames(2);
        OpenSettings(menu);
        // Opening the settings was itself a tap, so the clicks made so far are counted and the
        // button must add exactly one.
        var before = sounds.CountOf([MenuSounds.Clicks[0]]);

        SettingsCard.Choose(menu, button);
        Assert.True(sounds.CountOf([MenuSounds.Clicks[0]]) == before + 1, $"a tap on {button} made no click");
    }

    /// <summary>
    /// The stored numbers match no option of their setting, among them a negative one and a 5 where
    /// invertY is a yes or no; each must fall back to the default, not to the nearest option.
    /// </summary>
    [Theory]
    [InlineData("difficulty", 7)]
    [InlineData("difficulty", -1)]
    [InlineData("zoomMode", 2)]
    [InlineData("onScreenControls", 3)]
    [InlineData("invertY", 5)]
    public void An_unknown_stored_choice_shows_and_reads_as_its_default(string key, int stored)
    {
        using var folder = new DataFolder();
        // Writes through a separate store and flushes it before the menu opens the same folder,
        // because a value still in memory would not reach the menu's own store.
        var saved = SettingsStore.Open(folder.Path, DataFolder.Preferences);
        saved.SetInt(key, stored);
        saved.Flush();

        var menu = MenuOn(folder);
        OpenSettings(menu);
        Assert.Equal(SettingsCard.FirstRunChoices, SettingsCard.Chosen(menu, "SettingPanel"));
        Assert.Equal((Difficulty.Normal, false, ZoomMode.Hold, OnScreenControls.Auto),
            (DesktopSettings.Difficulty, DesktopSettings.InvertY, DesktopSettings.Zoom, DesktopSettings.OnScreenControls));
    }

    /// <summary>
    /// Finite values are clamped to the nearer end, so 9 shows 3.00x and 0 shows 0.25x. NaN and
    /// infinity go back to 1.00x instead, so infinity does not become the maximum.
    /// </summary>
    [Theory]
    [InlineData(9f, "3.00x")]
    [InlineData(0f, "0.25x")]
    [InlineData(float.NaN, "1.00x")]
    [InlineData(float.PositiveInfinity, "1.00x")]
    public void A_stored_look_multiplier_out_of_range_reads_inside_it(float stored, string shown)
    {
        using var folder = new DataFolder();
        var saved = SettingsStore.Open(folder.Path, DataFolder.Preferences);
        saved.SetFloat("lookScale", stored);
        saved.Flush();

        var menu = MenuOn(folder);
        OpenSettings(menu);
        Assert.Equal(shown, SettingsCard.LookScaleText(menu));
        // The label is rounded to two decimals, so the value the game reads is checked against the
        // limits as well.
        Assert.InRange(DesktopSettings.LookScale, DesktopSettings.MinLookScale, DesktopSettings.MaxLookScale);
    }
}
