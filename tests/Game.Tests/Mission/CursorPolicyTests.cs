/*
 * Plays desktop missions through scripted keys, mouse and window focus, then reads back the cursor
 * lock, the time scale and the view. Every test builds its own DesktopMission, and those about a
 * cursor being let go first wait for the lock, so that a free cursor proves a change and not just
 * the starting state. A pause is recognised by an open PausePanel together with a time scale of 0.
 * Open brings up the screens that one theory compares.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;

namespace TriFront.Game.Tests.Mission;

/// <summary>The cursor is held for mouse look while the mission plays and let go for every screen over it, a pause or another program.</summary>
public class CursorPolicyTests
{
    /// <summary>
    /// The lookup also finds hidden controls and throws when the name is missing, so a renamed
    /// control fails here by name.
    /// </summary>
    private static void Tap(DesktopMission play, string control) =>
        play.Game.Tap(DesktopMission.Object(control).GetComponent<Button>()!);

    /// <summary>
    /// The lock may come some frames after the event that allows it, so this steps the game until
    /// it appears and fails after 0.2 s.
    /// </summary>
    private static void WaitForTheLock(DesktopMission play) =>
        play.Game.RunUntil(() => play.Cursor == CursorLockMode.Locked, 0.2f, "the cursor being held for mouse look");

    [Fact]
    public void Esc_frees_the_cursor_and_pauses_and_resuming_holds_it_again()
    {
        var play = new DesktopMission();
        WaitForTheLock(play);

        play.Press(InputNames.Pause);
        play.Game.Frames(1);
        Assert.True(DesktopMission.Object("PausePanel").ActiveSelf && Time.TimeScale == 0f, "Esc did not pause the mission");
        Assert.True(play.Cursor == CursorLockMode.None, "the cursor stayed captured over the pause panel");
        // The angle is taken once the pause is on and compared exactly, so the slightest turn from
        // the 120 pixel move fails. MoveMouse steps the frame in which a turn would happen.
        var yaw = play.View.Yaw;
        play.MoveMouse(120, 0);
        Assert.True(play.View.Yaw == yaw, "the mouse turned the view behind the pause panel");

        Tap(play, "BtnResume");
        Assert.Equal(1f, Time.TimeScale);
        WaitForTheLock(play);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("weapon wheel")]
    [InlineData("failed")]
    [InlineData("complete")]
    public void A_screen_over_the_mission_frees_the_cursor_while_it_shows(string screen)
    {
        var play = new DesktopMission();
        WaitForTheLock(play);

        var shown = Open(play, screen);
        // The limit is long because the failed and complete screens are not opened by a tap but
        // follow from the state of the mission. ActiveInHierarchy also requires the parents of the
        // screen to be active.
        play.Game.RunUntil(() => shown.ActiveInHierarchy, 6f, $"the {screen} screen opening");
        play.Game.Frames(2);
        Assert.True(play.Cursor == CursorLockMode.None, $"the cursor stayed captured over the {screen} screen");
    }

    /// <summary>
    /// Sets off the opening and returns the screen's object, which may still be hidden, so the
    /// caller has to wait for it. The default branch serves "complete", and any unlisted name would
    /// land there too.
    /// </summary>
    private static GameObject Open(DesktopMission play, string screen)
    {
        switch (screen)
        {
            case "settings":
                Tap(play, "BtnSetting");
                return DesktopMission.Object("GameSettingPanel");
            case "weapon wheel":
                Tap(play, "btnWeaponWheel");
                return DesktopMission.Object("WeaponWheel");
            case "failed":
                PlayerManager.Instance!.damageHandler!.Kill();
                return PlayerManager.Instance.missionFailedScreen!;
            default:
                var placement = LevelPlacementManager.FindByTag()!;
                // DesktopMission holds the win off by leaving one enemy on the count; with enemies
                // and bombs both at zero the mission can be won again.
                placement.remainingEnemy = 0;
                placement.remainingBomb = 0;
                return MissionFixture.CompleteScreen;
        }
    }

    [Fact]
    public void The_missions_settings_panel_pauses_until_it_closes_and_then_the_cursor_is_held_again()
    {
        var play = new DesktopMission();
        WaitForTheLock(play);
        var start = Time.Now;

        Tap(play, "BtnSetting");
        play.Game.Seconds(1f);
        // Game time is compared across a full stepped second: less than 0.1 s may pass, which
        // leaves room for the frames of the tap itself.
        Assert.True(Time.TimeScale == 0f && Time.Now - start < 0.1f, "the mission played on behind its settings panel");

        Tap(play, "BtnClose");
        Assert.Equal(1f, Time.TimeScale);
        WaitForTheLock(play);
    }

    [Fact]
    public void A_mouse_look_player_reaches_the_settings_from_the_pause_panel_and_comes_back_to_it()
    {
        var play = new DesktopMission();
        WaitForTheLock(play);

        play.Press(InputNames.Pause);
        Tap(play, "BtnPauseSettings");
        Assert.True(play.Visible("GameSettingPanel"), "the pause panel's Settings button did not open the settings");

        Tap(play, "BtnClose");
        // Closing the settings resumes play only when they were opened from the mission; opened
        // over the pause, they must lead back to it with time still stopped.
        Assert.True(play.Visible("PausePanel") && Time.TimeScale == 0f, "closing the settings opened over the pause resumed play");
        Assert.True(play.Cursor == CursorLockMode.None, "the cursor was captured again under the pause panel");
    }

    [Fact]
    public void Switching_to_another_program_pauses_and_frees_the_cursor()
    {
        var play = new DesktopMission();
        WaitForTheLock(play);

        play.Input.HasFocus = false;
        play.Game.Frames(3);
        Assert.True(DesktopMission.Object("PausePanel").ActiveSelf && Time.TimeScale == 0f, "losing the focus did not pause the mission");
        Assert.True(play.Cursor == CursorLockMode.None, "the cursor stayed captured while another program had the focus");

        play.Input.HasFocus = true;
        // Getting the focus back is given as many frames as losing it, and the pause must outlast
        // them.
        play.Game.Frames(3);
        Assert.True(Time.TimeScale == 0f, "coming back resumed the mission before the player chose to");
    }

    [Fact]
    public void The_scene_after_a_mission_gets_a_free_cursor()
    {
        var play = new DesktopMission();
        WaitForTheLock(play);

        // The mission is left while the cursor is locked and no panel is open, so nothing else has
        // freed it beforehand.
        play.Game.World.Scenes.LoadNow(TriFront.Game.Menus.SceneNames.MainMenu);
        play.Game.Frames(3);

        Assert.True(play.Cursor == CursorLockMode.None, "the menu came up with the cursor still captured");
    }

    [Fact]
    public void A_window_that_never_had_the_focus_is_not_paused()
    {
        // The focus is already off before the mission loads, so it is never lost during play; the
        // pause follows the loss and not the mere lack of focus.
        var play = new DesktopMission(g => g.World.Input.Scripted.HasFocus = false);
        play.Game.Frames(10);

        Assert.True(Time.TimeScale == 1f && !DesktopMission.Object("PausePanel").ActiveSelf, "a window without focus from the start was paused");
        Assert.True(play.Cursor == CursorLockMode.Locked, "the cursor was not held for mouse look");
    }

    [Theory]
    [InlineData(OnScreenControls.Auto, CursorLockMode.Locked)]
    [InlineData(OnScreenControls.Off, CursorLockMode.Locked)]
    [InlineData(OnScreenControls.On, CursorLockMode.None)]
    public void Mouse_only_play_with_the_on_screen_controls_on_keeps_the_cursor_free(OnScreenControls setting, CursorLockMode expected)
    {
        // The setting is changed before the scene loads, so the mission starts with it and the
        // lock is decided from the first frame.
        var play = new DesktopMission(_ => DesktopSettings.OnScreenControls = setting);
        play.Game.Frames(5);

        Assert.Equal(expected, play.Cursor);
    }
}
