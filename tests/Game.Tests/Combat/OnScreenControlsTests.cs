/*
 * Checks which on-screen controls are visible after a sequence of inputs. Do plays one named input
 * and runs a frame, then AssertControls compares the two lists of names with what the mission
 * shows. Mouse look is usually the first step, because it is what puts the controls away in the
 * automatic setting; the next input then decides whether they return. The last test also checks
 * that hiding a control takes away its touch area but not its key.
 */
using TriFront.Engine.Input;
using TriFront.Game.Bindings;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Combat;

/// <summary>The on-screen controls show for touch and pointer play and are put away while the player looks with the mouse or the stick.</summary>
public class OnScreenControlsTests
{
    /// <summary>
    /// The FIRE button is in neither list, because it also depends on the fire mode and has its own
    /// test.
    /// </summary>
    private static readonly string[] PutAway = ["LookArea", "btnJump", "btnCrouch", "btnReload", "btnFocus", "ZoomSlider", "btnGrenade"];
    private static readonly string[] AlwaysThere = ["HealthBar", "WeaponScroller", "GrenadeCount", "BtnPause", "BtnSetting", "AmmoReadout", "btnPrev", "btnNext", "WeaponIcon"];

    /// <summary>
    /// The flag is the expected state, so a failure message names the opposite, which is what was
    /// found. The second list must be visible whatever the flag says.
    /// </summary>
    private static void AssertControls(DesktopMission play, bool shown, string when)
    {
        foreach (var name in PutAway) Assert.True(play.Visible(name) == shown, $"{name} was {(shown ? "hidden" : "shown")} {when}");
        foreach (var name in AlwaysThere) Assert.True(play.Visible(name), $"{name} went away {when}");
    }

    private static void Do(DesktopMission play, string action)
    {
        // An action with no case here, such as "nothing", only runs the closing frame, which lets
        // a test check the setting by itself.
        switch (action)
        {
            case "mouse look": play.MoveMouse(30, 0); break;
            case "stick look":
                play.Input.SetAxis(InputNames.LookX, 1f);
                play.Game.Frames(2);
                play.Input.SetAxis(InputNames.LookX, 0f);
                break;
            case "touch": play.Touch(new(640, 400)); break;
            case "mouse press on a control":
                // The scroller stays visible while the other controls are put away, so the press
                // lands where a control really is.
                play.Input.MoveMouse(play.PointOf("WeaponScroller"));
                play.Input.PressMouseButton(0);
                play.Game.Frames(1);
                play.Input.ReleaseMouseButton(0);
                break;
            case "mouse press on free screen":
                play.Input.PressMouseButton(0);
                play.Game.Frames(1);
                play.Input.ReleaseMouseButton(0);
                break;
        }
        play.Game.Frames(1);
    }

    [Fact]
    public void In_auto_the_controls_show_until_the_mouse_looks_and_come_back_on_a_touch()
    {
        // No setting is written here, so this also relies on the automatic one being the default.
        var play = new DesktopMission();
        play.Game.Frames(2);
        AssertControls(play, shown: true, "before any input");

        Do(play, "mouse look");
        AssertControls(play, shown: false, "while looking with the mouse");

        Do(play, "touch");
        AssertControls(play, shown: true, "after a touch");
    }

    [Theory]
    [InlineData(OnScreenControls.Auto, "stick look", false)]
    // The cursor is captured for mouse look, so the left button fires and presses no control.
    [InlineData(OnScreenControls.Auto, "mouse press on a control", false)]
    [InlineData(OnScreenControls.Auto, "mouse press on free screen", false)]
    [InlineData(OnScreenControls.On, "stick look", true)]
    [InlineData(OnScreenControls.On, "touch", true)]
    [InlineData(OnScreenControls.Off, "nothing", false)]
    [InlineData(OnScreenControls.Off, "touch", false)]
    public void After_mouse_look_the_setting_and_the_next_input_decide_whether_the_controls_show(OnScreenControls setting, string action, bool shown)
    {
        // On keeps the controls through the mouse look that follows, and Off keeps them away even
        // after a touch; only Auto lets the input decide.
        var play = new DesktopMission(_ => DesktopSettings.OnScreenControls = setting);
        play.Game.Frames(2);
        Do(play, "mouse look");

        Do(play, action);

        AssertControls(play, shown, $"with the setting {setting} after {action}");
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    public void Fire_shows_only_in_tap_fire_and_only_while_the_controls_show(int autoFire, bool mouseLooked, bool shown)
    {
        var play = new DesktopMission(g => g.World.Settings.SetInt("isAutoFire", autoFire));
        play.Game.Frames(2);

        if (mouseLooked) Do(play, "mouse look");

        // FIRE needs both conditions: tap-fire (0) and controls that are not put away, so mouse
        // look hides it even in tap-fire.
        Assert.True(play.Visible("btnFire") == shown, $"FIRE was {(shown ? "hidden" : "shown")}");
    }

    [Fact]
    public void A_put_away_control_cannot_be_touched_but_its_key_still_works()
    {
        var play = new DesktopMission();
        play.Game.Frames(2);
        // Taken while JUMP is still shown, so that the later touch lands exactly where the button
        // was.
        var jump = play.PointOf("btnJump");
        Do(play, "mouse look");

        // This touch only brings the controls back; it must not also count as a press on the
        // button that reappears under it.
        play.Touch(jump);
        play.Game.Frames(2);
        Assert.False(play.Hub.Jump.Active, "a touch on the hidden JUMP jumped");
        Assert.True(play.Visible("btnJump"), "the touch did not bring the controls back");

        // The touch has brought the controls back, so they are put away again before the key is
        // tried.
        Do(play, "mouse look");
        play.Input.PressButton(GameActions.Jump);
        play.Game.Frames(2);
        play.Input.ReleaseButton(GameActions.Jump);
        Assert.True(play.Hub.Jump.Active, "Space did not jump while the controls were put away");
    }
}
