/*
 * Checks how a button turns touches and key calls into press, release and click events, and which
 * of several overlapping widgets receives a touch. Each test builds a fresh UiTestScene, attaches
 * listeners that count or log events, and only then sends input, because a listener added later
 * would miss what came before. Pointer tests go through the scene's Press, MoveTo, Release and
 * Tap, while the shortcut test calls the button directly. A click is expected when the press ends
 * over the button, so tests that end a press another way expect a release without a click.
 */
using System.Numerics;
using TriFront.Engine.Rendering;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Builds the common starting point: one 200 x 80 button in the middle of the screen with a
    /// click counter already listening. The count comes back as a function because the lambda and
    /// the listener share the captured local; a plain int in the tuple would be copied at 0 and
    /// stay there.
    /// </summary>
    private static (UiTestScene Scene, Button Button, Func<int> Clicks) SceneWithButton()
    {
        var scene = new UiTestScene();
        var button = scene.Add<Button>("Play", Vector2.Zero, new Vector2(200, 80));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (scene, button, () => clicks);
    }

    [Fact]
    public void A_tap_clicks_once_on_release()
    {
        var (scene, button, clicks) = SceneWithButton();
        scene.Press(button);
        // Read between press and release, so a button that fired on touch-down would be caught
        // here and not be mistaken for a correct tap.
        Assert.True(0 == clicks(), "the button clicked while the finger was still down");
        scene.Release();
        Assert.True(1 == clicks(), "a tap on the button did not click it exactly once");
        // Extra frames after the lift show that the click is not raised again while nothing
        // touches the button.
        scene.Run.Frames(3);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_resume_button_works_while_the_game_is_paused()
    {
        var (scene, button, clicks) = SceneWithButton();
        // Set before the tap, so both the press and the release are handled with game time
        // standing still. A pause menu depends on this.
        scene.World.Clock.TimeScale = 0f;

        scene.Tap(button);

        Assert.True(1 == clicks(), "a button did not respond while the time scale was 0");
    }

    /// <summary>
    /// Both buttons are 80 high and 200 wide, and the upper one sits 50 to the right. On the 1280
    /// wide screen it spans x 590 to 790, which covers the lower one's centre at 640. The first
    /// case ranks them by sibling order on one canvas, the second by the sort order of two
    /// canvases, 5 against 1.
    /// </summary>
    [Theory]
    [InlineData(false, "later sibling")]
    [InlineData(true, "higher canvas")]
    public void Only_the_topmost_of_two_overlapping_buttons_clicks(bool onSeparateCanvas, string topmost)
    {
        var scene = new UiTestScene();
        var upperCanvas = onSeparateCanvas ? scene.AddCanvas("Popup", 5) : scene.Canvas;
        if (onSeparateCanvas) scene.Canvas.SortOrder = 1; // created first but lower: order, not creation, decides
        var under = scene.Add<Button>("Under", Vector2.Zero, new Vector2(200, 80));
        var over = scene.Add<Button>("Over", new Vector2(50, 0), new Vector2(200, 80), upperCanvas);
        var (underClicks, overClicks) = (0, 0);
        under.OnClick.AddListener(() => underClicks++);
        over.OnClick.AddListener(() => overClicks++);

        scene.Tap(under); // the centre of the lower button lies under the upper one

        // The winner is checked before the loser, so a tap that reached neither button fails here
        // and does not pass as correct blocking.
        Assert.True(overClicks == 1, $"the {topmost} on top did not get the click");
        Assert.True(underClicks == 0, "the button underneath clicked through the one on top");
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_panel_over_a_button_blocks_it_unless_its_group_lets_the_pointer_through(bool blocksRaycasts, int expectedClicks)
    {
        var (scene, button, clicks) = SceneWithButton();
        // Added after the button on the same canvas, so it lies above it, and at 1280 x 720 it
        // covers the whole screen.
        var panel = scene.Add<Image>("Dimmer", Vector2.Zero, new Vector2(1280, 720));
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = blocksRaycasts;

        scene.Tap(button);

        Assert.True(expectedClicks == clicks(), blocksRaycasts ? "a click went through the panel on top" : "a see-through panel swallowed the click");
        // Asks the raycast directly as well: the panel's object must be the hit when it blocks and
        // must not be when it lets the pointer through. This ties the click count to hit testing.
        Assert.Equal(blocksRaycasts, scene.World.Ui.Raycast(scene.PointOf(button)) == panel.GameObject);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_button_that_is_not_interactable_swallows_the_touch_without_firing(string switchedOff)
    {
        var scene = new UiTestScene();
        // Larger than the locked button and added first, so it lies underneath at the tapped point
        // and would click if the touch fell through.
        var below = scene.Add<Button>("Below", Vector2.Zero, new Vector2(400, 400));
        var button = scene.Add<Button>("Locked", Vector2.Zero, new Vector2(200, 80));
        var (clicks, belowClicks) = (0, 0);
        button.OnClick.AddListener(() => clicks++);
        below.OnClick.AddListener(() => belowClicks++);
        var presses = 0;
        button.OnPress.AddListener(() => presses++);
        // The two ways to switch a button off, by its own flag or by a group on its object, must
        // give the same result. The checks after the tap therefore do not depend on the case.
        if (switchedOff == "button") button.Interactable = false;
        else button.GameObject.AddComponent<CanvasGroup>().Interactable = false;

        scene.Tap(button);

        Assert.True(clicks == 0 && presses == 0, "a switched-off button reacted to a tap");
        Assert.True(belowClicks == 0, "a tap on a switched-off button reached the button beneath it");
        // The disabled look is expected in both cases, so the tint has to follow the group's state
        // as well as the button's own flag.
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.5f), button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_hold_button_reports_press_and_release_across_frames()
    {
        var (scene, button, clicks) = SceneWithButton();
        var log = new List<string>();
        // Logging the frame number along with the event proves when it was raised, which a plain
        // count could not show.
        button.OnPress.AddListener(() => log.Add($"press@{scene.World.Clock.FrameCount}"));
        button.OnRelease.AddListener(() => log.Add($"release@{scene.World.Clock.FrameCount}"));
        var image = button.GetComponent<Image>()!;

        scene.Press(button);
        // Read after Press returns, so it is the frame in which the press was handled and the base
        // for the expected release frame.
        var pressedAt = scene.World.Clock.FrameCount;
        scene.Run.Frames(30);
        Assert.True(button.IsPressed, "the fire button stopped being held while the finger stayed on it");
        Assert.Equal(button.PressedColor, image.Tint);
        scene.Release();

        // The release falls 31 frames after the press: 30 frames of holding plus the one that
        // Release runs to deliver the lift. With a press at frame 5 the log would read press@5,
        // release@36.
        Assert.Equal(new[] { $"press@{pressedAt}", $"release@{pressedAt + 31}" }, log);
        Assert.Equal(1, clicks());
        Assert.Equal(button.NormalColor, image.Tint);
    }

    /// <summary>
    /// The button reaches 100 pixels either side of its centre, so a move of 400 ends 300 pixels
    /// beyond its edge. Whether the finger returns decides the click but not the number of
    /// releases.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_touch_that_slides_off_the_button_releases_it_but_clicks_only_if_it_comes_back(bool comeBack, int expectedClicks)
    {
        var (scene, button, clicks) = SceneWithButton();
        var releases = 0;
        button.OnRelease.AddListener(() => releases++);

        scene.Press(button);
        scene.MoveTo(scene.PointOf(button) + new Vector2(400, 0));
        if (comeBack) scene.MoveTo(scene.PointOf(button));
        scene.Release();

        // Counted after the lift, so sliding out and back in must not add a release of its own.
        Assert.True(releases == 1, "sliding off a held button did not release it when the finger lifted");
        Assert.True(expectedClicks == clicks(), comeBack ? "lifting back over the button did not click" : "lifting off the button still clicked it");
    }

    /// <summary>
    /// Press and release describe the button as a whole, not each finger: the second finger adds no
    /// press, and the first lift adds no release while the other still holds. The expected totals
    /// are therefore one of each.
    /// </summary>
    [Fact]
    public void Two_fingers_on_one_button_hold_it_until_the_last_lifts()
    {
        var (scene, button, _) = SceneWithButton();
        var (presses, releases) = (0, 0);
        button.OnPress.AddListener(() => presses++);
        button.OnRelease.AddListener(() => releases++);

        scene.Press(button, pointer: 1);
        scene.Press(button, pointer: 2);
        scene.Release(pointer: 1);
        Assert.True(releases == 0, "lifting one of two fingers released the held button");
        scene.Release(pointer: 2);

        Assert.Equal((1, 1), (presses, releases));
    }

    [Fact]
    public void A_button_hidden_while_held_lets_go_at_once_with_a_release_but_no_click()
    {
        var (scene, button, clicks) = SceneWithButton();
        var releases = 0;
        button.OnRelease.AddListener(() => releases++);

        scene.Press(button);
        button.GameObject.SetActive(false);
        // Checked before another frame runs, so hiding must raise the release inside SetActive and
        // not leave it to the next update.
        Assert.Equal(1, releases);
        scene.Run.Frames(1);
        // Shown again while the finger is still down, so the lift happens over a visible button.
        // It must still not click, because hiding ended that press for good.
        button.GameObject.SetActive(true);
        scene.Release();

        Assert.True(clicks() == 0, "a button hidden mid-press clicked when the finger lifted");
        Assert.True(releases == 1, "the release of a button hidden mid-press was not heard exactly once");
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_keyboard_shortcut_presses_the_button_like_a_finger()
    {
        var (scene, button, clicks) = SceneWithButton();
        var log = new List<string>();
        button.OnPress.AddListener(() => log.Add("press"));
        button.OnRelease.AddListener(() => log.Add("release"));

        // No frame runs between these calls, so the press state and the events must change inside
        // them.
        button.PressByKey();
        Assert.True(button.IsPressed);
        button.ReleaseByKey();
        // The second key press comes while the button is switched off and must leave no trace: the
        // log keeps its two entries and the click count stays at 1.
        button.Interactable = false;
        button.PressByKey();
        button.ReleaseByKey();

        Assert.Equal(new[] { "press", "release" }, log);
        Assert.Equal(1, clicks());
    }
}
