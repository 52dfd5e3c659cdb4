/*
 * Drives the in-mission settings panel and the tutorial screen of a booted mission through taps
 * and slider values. Each test enters a mission through Play and reads the outcome from live
 * objects: the level, its audio sources and the time scale. Saved values are read back through a
 * second SettingsStore opened on the same folder. Settings that the tutorial text depends on are
 * put in place through beforeLoad.
 */
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Platform.Ads;
using TriFront.Platform.Framework;

namespace TriFront.Game.Tests.Mission;

public class MissionPanelsTests
{
    /// <summary>
    /// beforeLoad is handed on to MissionFixture.Enter, so a test can swap the settings store or
    /// set a value ahead of the mission's load.
    /// </summary>
    private static GameKit Play(int mission = 2, Action<GameKit>? beforeLoad = null)
    {
        var game = MissionFixture.Enter(mission, beforeLoad: beforeLoad);
        MissionFixture.HoldOffTheWin(game);
        return game;
    }

    [Fact]
    public void The_settings_panel_saves_the_volume_and_the_fire_mode_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("trifront-settings");
        try
        {
            // The store sits in a temporary folder of its own, which lets the test reopen it from
            // disk and delete it afterwards.
            var game = Play(beforeLoad: g => g.World.Settings = SettingsStore.Open(folder.FullName));
            game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
            var panel = game.Find("GameSettingPanel").GetComponent<GameSettingPanel>()!;
            panel.sliderMusic!.Value = 0.3f;
            Assert.All(GameObject.FindAll<AudioSource>(), s => Assert.Equal(0.3f, s.Volume));

            game.Tap(panel.offButton!);
            Assert.False(MissionFixture.Level.isAutoFiring, "tap-fire was not applied at once");
            Assert.True(panel.onOffObj[1].ActiveSelf && !panel.onOffObj[0].ActiveSelf, "the off mark is not shown");
            // A newly opened store knows these values from disk alone. The fallback 1f differs
            // from the expected 0.3, so an unsaved volume would fail here.
            var saved = SettingsStore.Open(folder.FullName);
            Assert.Equal((0.3f, 0), (saved.GetFloat("DitieMusic", 1f), saved.GetInt("isAutoFire")));

            game.Tap(panel.onButton!);
            Assert.True(MissionFixture.Level.isAutoFiring, "auto-fire was not applied at once");
            Assert.Equal(1, SettingsStore.Open(folder.FullName).GetInt("isAutoFire"));
            // Checked before the close button is tapped, so the pause must have lasted through
            // both fire-mode changes.
            Assert.True(Time.TimeScale == 0f, "the mission played on behind its settings panel");
            game.Tap(panel.btnClose!);
            Assert.True(Time.TimeScale == 1f, "closing the settings panel did not resume the mission");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_the_first_mission_shows_the_tutorial(int mission, bool shown)
    {
        var game = Play(mission);
        Assert.Equal(shown, MissionFixture.Level.tutorialScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Auto fire: the gun fires while the crosshair is on an enemy")]
    [InlineData(0, "Hold the left mouse button to shoot")]
    public void The_tutorial_tells_how_to_fire_in_the_fire_mode_in_force(int autoFire, string line)
    {
        Play(1, g => g.World.Settings.SetInt("isAutoFire", autoFire));
        var help = MissionFixture.Level.tutorialScreen!.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Help");
        Assert.Contains(line, help.Content);
    }
}
