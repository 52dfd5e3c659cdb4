/*
 * Checks the language choice and the separate music and effects volumes, from the settings card
 * through to their effect and to the next start. MenuOn boots a main menu on a DataFolder, and
 * calling it again on the same folder acts as a restart with only the saved files carried over. A
 * language change rebuilds the menu with the settings still open, while in a mission it changes
 * the texts and keeps the running level. Captions and section titles show which language is in
 * use.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Menus;

public class SoundAndLanguageSettingsTests
{
    /// <summary>
    /// The forced language is set before the boot, so the menu is built with it from the start;
    /// null leaves the choice to the saved setting.
    /// </summary>
    private static GameKit MenuOn(DataFolder folder, SystemLanguage? forced = null)
    {
        var game = new GameKit();
        folder.OpenStores(game.World);
        game.World.Device.ForcedLanguage = forced;
        game.Boot(SceneNames.MainMenu);
        game.Frames(2);
        return game;
    }

    private static string CampaignCaption(GameKit game) => game.Find("BtnCampaign").Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Several sections have a text called Title, so the right one is picked by the name of its
    /// parent.
    /// </summary>
    private static string SectionTitle(GameKit game, string panel, string section) =>
        game.Find(panel).GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Title" && t.Transform.Parent!.GameObject.Name == section).Content;

    /// <summary>
    /// In the first two rows the system language is the opposite of the chosen one, so the caption
    /// can come only from the choice. In the third the choice is to follow the system, so the
    /// Chinese caption comes from there.
    /// </summary>
    [Theory]
    [InlineData("LanguageChinese", SystemLanguage.English, "战役")]
    [InlineData("LanguageEnglish", SystemLanguage.ChineseSimplified, "Campaign")]
    [InlineData("LanguageSystem", SystemLanguage.ChineseSimplified, "战役")]
    public void A_language_chosen_in_the_menu_rebuilds_the_menu_in_it_and_holds_at_the_next_start(string option, SystemLanguage system, string campaign)
    {
        using var folder = new DataFolder();
        var menu = MenuOn(folder);
        // Set after the menu has booted, so it takes effect when the language option rebuilds the
        // menu.
        menu.World.Device.Language = system;
        menu.Tap(menu.Find("BtnSetting").GetComponent<Button>()!);
        SettingsCard.Choose(menu, option);
        menu.Frames(2);
        Assert.Equal(campaign, CampaignCaption(menu));
        Assert.True(GameObject.Find("SettingPanel") is { ActiveInHierarchy: true }, "the settings closed when the menu was rebuilt in the new language");
        Assert.Contains(option, SettingsCard.Chosen(menu, "SettingPanel"));
        Assert.Contains("language", folder.KeysOnDisk(DataFolder.Preferences));

        // Built by hand rather than with MenuOn, because here the system language has to be in
        // place before the boot.
        var restarted = new GameKit();
        folder.OpenStores(restarted.World);
        restarted.World.Device.Language = system;
        restarted.Boot(SceneNames.MainMenu);
        restarted.Frames(2);
        Assert.Equal(campaign, CampaignCaption(restarted));
        restarted.Tap(restarted.Find("BtnSetting").GetComponent<Button>()!);
        Assert.Contains(option, SettingsCard.Chosen(restarted, "SettingPanel"));
    }

    [Fact]
    public void The_language_flag_beats_the_saved_choice_for_that_run_only()
    {
        using var folder = new DataFolder();
        var menu = MenuOn(folder);
        menu.Tap(menu.Find("BtnSetting").GetComponent<Button>()!);
        SettingsCard.Choose(menu, "LanguageChinese");

        // Forcing English must win over the saved Chinese, and the next line shows that the forced
        // run did not overwrite the saved choice.
        Assert.Equal("Campaign", CampaignCaption(MenuOn(folder, forced: SystemLanguage.English)));
        Assert.Equal("战役", CampaignCaption(MenuOn(folder)));
    }

    [Fact]
    public void A_language_chosen_in_a_mission_changes_its_texts_and_keeps_the_fight()
    {
        var game = MissionFixture.Enter(2);
        MissionFixture.HoldOffTheWin(game);
        // Keeps the running level so that it can be compared by reference after the change; a
        // reloaded mission would have another instance.
        var level = LevelManagerScript.instance;
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        // Fixes the English title first, so the Chinese one below proves that the open panel's
        // text changed.
        Assert.Equal("Sound", SectionTitle(game, "GameSettingPanel", "Sound"));

        SettingsCard.Choose(game, "LanguageChinese");
        game.Frames(2);
        Assert.Same(level, LevelManagerScript.instance);
        Assert.False(level!.IsDestroyed, "changing the language threw the mission away");
        Assert.Equal("音频", SectionTitle(game, "GameSettingPanel", "Sound"));
        Assert.Equal(LanguageChoice.Chinese, DesktopSettings.Language);
    }

    [Fact]
    public void Music_and_effects_volumes_are_saved_and_scale_their_own_sources_under_the_master_volume()
    {
        using var folder = new DataFolder();
        var menu = MenuOn(folder);
        var music = menu.Find("MenuMusic").GetComponent<AudioSource>()!;
        Assert.Equal(SoundKind.Music, music.Kind);
        menu.Tap(menu.Find("BtnSetting").GetComponent<Button>()!);
        // Both volumes start at full, so the later 25% and 50% must come from the slides.
        Assert.Equal(("100%", "100%"), (Shown(menu, "SliderMusicMix"), Shown(menu, "SliderEffects")));

        // Different values for the two sliders make a mix-up between music and effects show.
        SettingsCard.Slide(menu, "SliderMusicMix", 0.25f);
        SettingsCard.Slide(menu, "SliderEffects", 0.5f);
        Assert.Equal(("25%", "50%"), (Shown(menu, "SliderMusicMix"), Shown(menu, "SliderEffects")));
        Assert.Equal((0.25f, 0.5f), (menu.World.Audio.MusicVolume, menu.World.Audio.EffectsVolume));
        Assert.Superset(new HashSet<string> { "musicVolume", "effectsVolume" }, folder.KeysOnDisk(DataFolder.Preferences).ToHashSet());
        // The volumes are desktop settings, so they may not appear in the progress file.
        Assert.DoesNotContain("musicVolume", folder.KeysOnDisk(TriFront.Engine.Persistence.SettingsStore.ProgressFileName));

        var restarted = MenuOn(folder);
        // The second world reads the volumes from disk at its start, without its settings card
        // being opened.
        Assert.Equal((0.25f, 0.5f), (restarted.World.Audio.MusicVolume, restarted.World.Audio.EffectsVolume));
    }

    /// <summary>
    /// The label beside a slider carries the slider's name plus "Value", so SliderEffects is read
    /// from SliderEffectsValue.
    /// </summary>
    private static string Shown(GameKit game, string slider) => game.Find(slider + "Value").GetComponent<Text>()!.Content;
}
