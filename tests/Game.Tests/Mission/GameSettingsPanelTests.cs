/*
 * Changes settings inside a running mission and checks that they are saved, shown again by the
 * menu and obeyed by the game. Play enters a mission whose stores lie in a temporary DataFolder,
 * so a test can read the files or start a second GameKit on them. SettingsCard picks and reads the
 * choices by the names of their controls, on the mission's panel and on the menu's alike.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Game.Tests.Menus;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

public class GameSettingsPanelTests
{
    /// <summary>A mission on a data folder that holds a first run's progress.</summary>
    private static GameKit Play(DataFolder folder, Action<GameKit>? beforeLoad = null)
    {
        // The order matters: the stores are opened first so that the seeded progress goes into the
        // folder, and the caller's changes come last so that they win over the seeded values.
        var game = MissionFixture.Enter(2, beforeLoad: g =>
        {
            folder.OpenStores(g.World);
            GameplayStatistic.Seed();
            beforeLoad?.Invoke(g);
        });
        MissionFixture.HoldOffTheWin(game);
        return game;
    }

    private static void Tap(GameKit game, string name) => game.Tap(game.Find(name).GetComponent<Button>()!);

    [Fact]
    public void Settings_chosen_in_a_mission_are_saved_at_once_and_the_menu_shows_them_after_going_home_and_after_a_restart()
    {
        using var folder = new DataFolder();
        var game = Play(folder);
        Tap(game, "BtnSetting");
        Assert.Equal(SettingsCard.FirstRunChoices, SettingsCard.Chosen(game, "GameSettingPanel"));

        SettingsCard.Choose(game, "Easy", "InvertYOn", "ZoomToggle", "OnScreenOn");
        SettingsCard.Slide(game, "LookScale", 0.5f);
        // These are the four names just tapped plus LanguageSystem, OnButton and Sensitivity1,
        // which were left alone. They stand in alphabetical order, and the comparison depends on
        // the order.
        string[] chosen = ["Easy", "InvertYOn", "LanguageSystem", "OnButton", "OnScreenOn", "Sensitivity1", "ZoomToggle"];
        Assert.Equal(chosen, SettingsCard.Chosen(game, "GameSettingPanel"));
        Assert.Equal((Difficulty.Easy, 0.5f), (DesktopSettings.Difficulty, DesktopSettings.LookScale));
        Assert.False(game.World.Preferences.HasPendingWrites, "a changed setting waited for the program's end to be saved");
        // The keys on disk must all be among the progress keys, so a setting written into the
        // progress file fails; a progress key that is absent does not.
        Assert.Subset(SettingsCard.ProgressKeys.ToHashSet(), folder.KeysOnDisk(SettingsStore.ProgressFileName).ToHashSet());

        Tap(game, "BtnClose");
        Tap(game, "BtnPause");
        Tap(game, "BtnHome");
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 1f, "the main menu after the home button");
        game.Frames(2);
        Tap(game, "BtnSetting");
        Assert.Equal(chosen, SettingsCard.Chosen(game, "SettingPanel"));
        Assert.Equal("0.50x", SettingsCard.LookScaleText(game));

        // The second kit opens the same folder, so its menu can show the choices only if they
        // reached the disk.
        var restarted = new GameKit();
        folder.OpenStores(restarted.World);
        restarted.Boot(SceneNames.MainMenu);
        restarted.Frames(2);
        Tap(restarted, "BtnSetting");
        Assert.Equal(chosen, SettingsCard.Chosen(restarted, "SettingPanel"));
        Assert.Equal("0.50x", SettingsCard.LookScaleText(restarted));
    }

    [Fact]
    public void The_look_level_chosen_in_a_mission_turns_the_view_faster_as_soon_as_play_resumes()
    {
        using var folder = new DataFolder();
        var game = Play(folder);
        var look = GameObject.FindAll<TriFront.Platform.Framework.TouchLook>().Single();
        var medium = look.RotationSensitivity;
        Tap(game, "BtnSetting");
        SettingsCard.Choose(game, "Sensitivity2");
        Tap(game, "BtnClose");
        game.Frames(1);
        Assert.True(look.RotationSensitivity.X > medium.X, "the high look level did not speed up the view in the running mission");
        // A store newly opened from the folder shows that the level was saved and not merely
        // applied to the running view.
        Assert.Equal(2, SettingsStore.Open(folder.Path).GetInt("sensivity"));
    }

    [Fact]
    public void While_the_settings_are_open_neither_the_fire_button_nor_the_fire_key_fires()
    {
        using var folder = new DataFolder();
        // Auto-fire is turned off so that an attack can only come from the button or the key.
        var game = Play(folder, g => g.World.Settings.SetInt("isAutoFire", 0));
        var fire = MissionFixture.Level.btnFire!.GetComponent<RectTransform>()!;
        var attack = PlayerEventHub.OfPlayer()!.Attack;
        Tap(game, "BtnSetting");

        // The finger goes down where the fire button lies, with the settings panel above it.
        game.World.Input.Scripted.PressPointer(1, game.World.Ui.ScreenPointOf(fire));
        game.Frames(3);
        Assert.False(attack.Active, "a press through the settings panel fired the gun");
        // The finger is lifted before the key goes down, so each input is tried on its own.
        game.World.Input.Scripted.ReleasePointer(1);
        game.World.Input.Scripted.PressButton(GameActions.Fire);
        game.Frames(3);
        Assert.False(attack.Active, "the fire key fired behind the settings panel");
        game.World.Input.Scripted.ReleaseButton(GameActions.Fire);
        // This frame lets the game see the released key, so the attack expected below has to come
        // from the new press.
        game.Frames(1);

        Tap(game, "BtnClose");
        game.World.Input.Scripted.PressPointer(1, game.World.Ui.ScreenPointOf(fire));
        game.Frames(3);
        // The same point now fires, which shows that the earlier press was aimed well and was
        // stopped by the panel.
        Assert.True(attack.Active, "the fire button does not fire once the settings are closed");
    }
}
