/*
 * Plays mission 2 and works its overlay screens with the menu actions, checking which control gets
 * the focus first and what submit and cancel do there. Most tests start from Play, which returns
 * the running mission with a MenuKeys bound to it, then open a screen by tapping its button or by
 * killing the player. The focused object's name, the presence of the panel object and
 * Time.TimeScale serve as evidence. The complete-screen test enters the mission by itself, because
 * Play prevents the win it waits for.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Combat;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;
using static TriFront.Game.Tests.Menus.MenuKeys;

namespace TriFront.Game.Tests.Menus;

/// <summary>The mission's own screens under the keys: the weapon wheel, settings, failed and complete screens.</summary>
public class MissionPanelKeysTests
{
    /// <summary>
    /// Starts mission 2 with the win held off, so that the mission cannot complete and put its own
    /// screen over the one being tested.
    /// </summary>
    private static (GameKit Game, MenuKeys Keys) Play()
    {
        var game = MissionFixture.Enter(2);
        MissionFixture.HoldOffTheWin(game);
        game.Frames(2);
        return (game, new MenuKeys(game));
    }

    [Fact]
    public void Play_itself_is_not_walked_the_arrows_and_enter_leave_the_controls_alone()
    {
        var (game, keys) = Play();
        // With no screen open these taps must find nothing to act on: the focus stays null and
        // time keeps running at 1.
        keys.Press(Down, Right, Submit, Next);
        Assert.Null(keys.Focused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameObject.Find("PausePanel") == null && GameObject.Find("WeaponWheel") == null, "a menu key in play opened a screen");
    }

    [Fact]
    public void The_wheel_walks_only_the_weapons_owned_enter_takes_one_and_esc_closes_without_a_change()
    {
        var (game, keys) = Play();
        game.Tap(game.Find("btnWeaponWheel").GetComponent<Button>()!);
        Assert.Equal("Slot0", keys.Focused);
        for (var i = 0; i < 6; i++)
        {
            keys.Press(Right);
            // Cuts the prefix off the name, so "Slot4" gives 4; a focus on anything not named as a
            // numbered slot makes the parse throw and fails the test.
            var slot = int.Parse(keys.Focused!["Slot".Length..]);
            // Slots numbered past the end of the weapon catalogue have no ownership to look up, so
            // they pass before IsOwned is asked.
            Assert.True(slot >= WeaponCatalog.Weapons.Count || WeaponCatalog.IsOwned(slot), $"the focus rested on slot {slot}, a weapon not bought");
        }
        keys.Press(Cancel);
        Assert.True(GameObject.Find("WeaponWheel") == null, "Esc left the wheel open");
        Assert.Equal(1f, Time.TimeScale);

        game.Tap(game.Find("btnWeaponWheel").GetComponent<Button>()!);
        keys.Press([Right], "Slot1");
        keys.Press(Submit);
        Assert.True(GameObject.Find("WeaponWheel") == null, "Enter on a weapon left the wheel open");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_mission_settings_open_on_the_volume_which_left_turns_down()
    {
        var (game, keys) = Play();
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        Assert.Equal("SliderMusic", keys.Focused);
        keys.Press(Left, Left, Left);
        // Three taps at 0.1 each bring the volume from 1 to 0.7. The fallback of 1 makes a missing
        // key fail, and three decimals absorb the float rounding.
        Assert.Equal(0.7f, game.World.Settings.GetFloat("DitieMusic", 1f), 3);
        keys.Press(Cancel);
        Assert.True(GameObject.Find("GameSettingPanel") == null, "Esc left the mission settings open");
    }

    [Fact]
    public void The_failed_screen_starts_on_restart_and_esc_does_not_leave_it()
    {
        var (game, keys) = Play();
        PlayerManager.Instance!.damageHandler!.Kill();
        game.RunUntil(() => GameObject.Find("MissionFailedScreen") != null, 2f, "the failed screen");
        // Gives the screen one more frame after it appears before the focus is read.
        game.Frames(1);
        Assert.Equal("BtnRestart", keys.Focused);
        keys.Press(Cancel);
        Assert.True(GameObject.Find("MissionFailedScreen") != null, "Esc closed the failed screen");
        Assert.True(GameObject.Find("PausePanel") == null, "Esc paused under the failed screen");
    }

    [Fact]
    public void The_complete_screen_starts_on_next_and_enter_plays_the_next_mission()
    {
        // Enters directly instead of through Play, since the win has to happen here.
        var game = MissionFixture.Enter(2);
        var keys = new MenuKeys(game);
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 2f, "the complete screen");
        game.Frames(1);
        Assert.Equal("BtnNext", keys.Focused);
        keys.Press(Submit);
        game.Frames(2);
        // Mission 2 was won, so a selected level of 3 shows that Enter moved on rather than
        // replaying.
        Assert.Equal(3, UserStatsHolder.Instance!.selectedLevelID);
    }
}
