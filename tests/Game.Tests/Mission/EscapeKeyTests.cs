/*
 * Sends the pause key to a fixture mission in different states and checks which screen reacts and
 * whether time stands still. PressEscape supplies the key, and Screen fetches a panel whether it
 * is open or not, so closed panels can be checked too. Tests that need a running mission call
 * HoldOffTheWin, because the empty fixture mission would otherwise be won after a second; the test
 * of the complete screen relies on that win.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Mission;

namespace TriFront.Game.Tests.Mission;

/// <summary>Esc pauses a mission and takes the player back out of what it opened; keys never work controls a screen covers.</summary>
public class EscapeKeyTests
{
    /// <summary>
    /// The key is down for one frame and up for the next, so a second call counts as a new press
    /// and not as the same one held on.
    /// </summary>
    private static void PressEscape(GameKit game)
    {
        game.World.Input.Scripted.PressButton(InputNames.Pause);
        game.Frames(1);
        game.World.Input.Scripted.ReleaseButton(InputNames.Pause);
        game.Frames(1);
    }

    private static GameObject Screen(string name) =>
        GameObject.FindAll<Canvas>(includeInactive: true).Select(c => c.GameObject).First(g => g.Name == name);

    [Fact]
    public void Esc_pauses_and_a_second_esc_resumes()
    {
        var game = MissionFixture.Enter(2);
        MissionFixture.HoldOffTheWin(game);
        var pause = Screen("PausePanel");

        PressEscape(game);
        Assert.True(pause.ActiveSelf && Time.TimeScale == 0f, "Esc did not pause the mission");
        PressEscape(game);
        Assert.False(pause.ActiveSelf, "a second Esc left the pause panel open");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Esc_closes_the_settings_panel_without_pausing()
    {
        var game = MissionFixture.Enter(2);
        MissionFixture.HoldOffTheWin(game);
        game.Tap(game.Find("BtnSetting").GetComponent<Button>()!);
        var settings = Screen("GameSettingPanel");
        Assert.True(settings.ActiveSelf);

        PressEscape(game);
        Assert.False(settings.ActiveSelf, "Esc left the settings panel open");
        Assert.False(Screen("PausePanel").ActiveSelf, "Esc paused behind the settings panel");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Esc_on_the_complete_screen_does_not_freeze_the_reward_count_up()
    {
        var game = MissionFixture.Enter(2);
        var complete = MissionFixture.CompleteScreen;
        // The win is not held off here: it comes a second after the start, within the limit of 1.5
        // s.
        game.RunUntil(() => complete.ActiveSelf, 1.5f, "the mission-complete screen");

        PressEscape(game);
        Assert.False(Screen("PausePanel").ActiveSelf, "Esc paused the game under the complete screen");
        Assert.Equal(1f, Time.TimeScale);
        var amount = complete.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "RewardAmount");
        game.RunUntil(() => amount.Content == "500", 1f, "the reward counting up to 500");
    }

    [Fact]
    public void Keys_do_not_work_the_controls_under_the_pause_panel()
    {
        // Three grenades are in stock so that a throw would show as 2; with none, a working key
        // would leave no trace.
        var game = MissionFixture.Enter(2, beforeLoad: g => g.World.Settings.SetInt("GrenadeCounter", 3));
        MissionFixture.HoldOffTheWin(game);
        game.Frames(5);
        PressEscape(game);

        game.World.Input.Scripted.TapButton(GameActions.Grenade);
        game.Frames(2);
        Assert.True(game.World.Settings.GetInt("GrenadeCounter") == 3, "G threw a grenade while the game was paused");
    }
}
