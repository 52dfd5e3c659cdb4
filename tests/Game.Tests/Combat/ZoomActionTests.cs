/*
 * Runs a desktop mission with scripted input and checks what the "Zoom" button does in hold and
 * toggle mode, and that it is ignored while the settings panel is open. The mode is set in the
 * mission's set-up callback, and the test then presses and releases the button with a few frames
 * after each step.
 */
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.Combat;

/// <summary>The right mouse button ("Zoom") zooms while held or toggles, as the desktop setting says.</summary>
public class ZoomActionTests
{
    // Press, release, press, release: whether the view is zoomed after each.
    [Theory]
    [InlineData(ZoomMode.Hold, "1010")]
    [InlineData(ZoomMode.Toggle, "1100")]
    public void The_zoom_follows_the_button_by_the_chosen_mode(ZoomMode mode, string zoomedAfterEachStep)
    {
        var play = new DesktopMission(_ => DesktopSettings.Zoom = mode);
        play.Game.Frames(2);

        var seen = "";
        // Even steps press and odd ones release. Hold gives 1010, as the zoom follows the button;
        // toggle gives 1100, as the first press turns it on, the second turns it off and releases
        // change nothing.
        for (var step = 0; step < 4; step++)
        {
            if (step % 2 == 0) play.Input.PressButton(GameActions.Zoom);
            else play.Input.ReleaseButton(GameActions.Zoom);
            play.Game.Frames(3);
            seen += play.Hub.Zoom.Active ? "1" : "0";
        }

        Assert.Equal(zoomedAfterEachStep, seen);
    }

    [Fact]
    public void The_zoom_button_does_nothing_under_the_settings_panel()
    {
        var play = new DesktopMission();
        play.Game.Tap(DesktopMission.Object("BtnSetting").GetComponent<Button>()!);

        play.Input.PressButton(GameActions.Zoom);
        play.Game.Frames(3);

        // The request itself is checked while the button is still down, so a zoom that was asked
        // for but not yet shown would fail too.
        Assert.False(LevelManagerScript.instance!.isZoom, "the zoom was asked for under the settings panel");
    }
}
