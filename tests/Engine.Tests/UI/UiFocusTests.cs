/*
 * Checks keyboard and gamepad focus: where it starts, how keys move it, and what happens when
 * controls are covered, hidden or overtaken by a dialog. Most tests start from Menu, which builds
 * the buttons, adds the FocusGroup and runs one frame so that the focus has settled. Input is then
 * tapped by action name and frames are run, since the UI reacts during a frame and not at the
 * call. Results are read from the focused control, the list of clicked names or a slider's value.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class UiFocusTests
{
    /// <summary>A menu of three buttons in a column on one canvas, walkable, with the bottom one as its back control.</summary>
    private sealed class Menu
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the scene and the click list are
        /// ready when the constructor adds its buttons.
        /// </summary>
        public readonly UiTestScene Scene = new();
        public readonly Button Top, Middle, Bottom;
        public readonly FocusGroup Group;
        public readonly List<string> Clicks = new();

        public Menu()
        {
            Top = Button("Top", new Vector2(0, 150));
            Middle = Button("Middle", Vector2.Zero);
            Bottom = Button("Bottom", new Vector2(0, -150));
            Group = Scene.Canvas.GameObject.AddComponent<FocusGroup>();
            Group.BackControl = Bottom;
            // The focus is picked up during a frame; without this one, tests would begin with
            // nothing focused.
            Scene.Run.Frames(1);
        }

        public UiFocus Focus => Scene.World.Ui.Focus;

        /// <summary>
        /// Adds a button that writes its name to Clicks. One shared list shows both which buttons
        /// fired and in what order, including those a test adds to a dialog. With no parent given,
        /// the button joins the scene's main canvas.
        /// </summary>
        public Button Button(string name, Vector2 position, Component? parent = null)
        {
            var button = Scene.Add<Button>(name, position, new Vector2(200, 80), parent);
            button.OnClick.AddListener(() => Clicks.Add(name));
            return button;
        }

        /// <summary>
        /// Taps an action and runs two frames, leaving room for the key to go down and come up
        /// again. Each call is thus a separate key press.
        /// </summary>
        public void Key(string action)
        {
            Scene.Input.TapButton(action);
            Scene.Run.Frames(2);
        }
    }

    [Fact]
    public void The_focus_starts_on_the_first_control_that_is_not_the_way_back_and_enter_clicks_it_once()
    {
        var menu = new Menu();
        Assert.Same(menu.Top, menu.Focus.Focused);
        menu.Key(InputNames.Submit);
        Assert.Equal(new[] { "Top" }, menu.Clicks);
    }

    /// <summary>
    /// From Top, three steps down stop at Bottom, while three steps of FocusNext go Middle, Bottom
    /// and round to Top. The wrap works backwards too: one FocusPrevious from Top lands on Bottom.
    /// </summary>
    [Theory]
    [InlineData(new[] { InputNames.NavigateDown }, "Middle")]
    [InlineData(new[] { InputNames.NavigateDown, InputNames.NavigateDown, InputNames.NavigateDown }, "Bottom")]
    [InlineData(new[] { InputNames.NavigateUp }, "Top")]
    [InlineData(new[] { InputNames.FocusNext, InputNames.FocusNext }, "Bottom")]
    [InlineData(new[] { InputNames.FocusNext, InputNames.FocusNext, InputNames.FocusNext }, "Top")]
    [InlineData(new[] { InputNames.FocusPrevious }, "Bottom")]
    public void Arrows_stop_at_the_edge_and_tab_wraps_around(string[] keys, string expected)
    {
        var menu = new Menu();
        foreach (var key in keys) menu.Key(key);
        Assert.Equal(expected, menu.Focus.Focused!.GameObject.Name);
    }

    [Fact]
    public void The_focus_skips_covered_and_disabled_controls_and_leaves_one_that_hides()
    {
        var menu = new Menu();
        // Switched off but still visible, so one step down must pass over it and reach Bottom.
        menu.Middle.Interactable = false;
        menu.Key(InputNames.NavigateDown);
        Assert.Same(menu.Bottom, menu.Focus.Focused);

        menu.Middle.Interactable = true;
        // A sheet drawn over the middle button catches the pointer there, so the focus may not rest on it.
        menu.Scene.Add<Image>("Sheet", Vector2.Zero, new Vector2(400, 100));
        menu.Key(InputNames.NavigateUp);
        Assert.Same(menu.Top, menu.Focus.Focused);

        // With Top hidden and Middle still covered, Bottom is the last control left. The focus
        // goes there although it is the back control.
        menu.Top.GameObject.SetActive(false);
        menu.Scene.Run.Frames(1);
        Assert.Same(menu.Bottom, menu.Focus.Focused);
    }

    [Fact]
    public void A_dialog_on_top_takes_the_keys_and_the_focus_comes_back_where_it_was_when_it_closes()
    {
        var menu = new Menu();
        // Moves off the starting control first, so that coming back to Middle cannot be confused
        // with starting afresh at Top.
        menu.Key(InputNames.NavigateDown);
        var dialogCanvas = menu.Scene.AddCanvas("Dialog", 10);
        var dim = menu.Scene.Add<Image>("Dim", Vector2.Zero, new Vector2(1280, 720), dialogCanvas);
        // Both buttons are children of the dimmer, so hiding that one object closes the dialog
        // along with its focus group.
        var yes = menu.Button("Yes", new Vector2(-120, 0), dim);
        var no = menu.Button("No", new Vector2(120, 0), dim);
        no.OnClick.AddListener(() => dim.GameObject.SetActive(false));
        var group = dim.GameObject.AddComponent<FocusGroup>();
        (group.DefaultFocus, group.BackControl) = (yes, no);
        menu.Scene.Run.Frames(1);
        Assert.Same(yes, menu.Focus.Focused);

        menu.Key(InputNames.NavigateRight);
        Assert.Same(no, menu.Focus.Focused);
        // Cancel presses the dialog's own back control, whose listener closes it. The menu's back
        // control must not hear the same key, so No is the only click.
        menu.Key(InputNames.Cancel);
        Assert.Equal(new[] { "No" }, menu.Clicks);
        Assert.Same(menu.Middle, menu.Focus.Focused);

        // Shown again, the dialog starts from its default, not from where it was left.
        dim.GameObject.SetActive(true);
        menu.Scene.Run.Frames(1);
        Assert.Same(yes, menu.Focus.Focused);
    }

    [Theory]
    [InlineData(InputNames.Cancel)]
    [InlineData(InputNames.Pause)]
    public void Cancel_and_pause_press_the_back_control_of_the_top_group_once_even_when_both_come_from_one_key(string action)
    {
        var menu = new Menu();
        // Both actions go down before a frame runs, as when one key is bound to both. The back
        // control must be pressed once for the frame, not once per action.
        menu.Scene.Input.PressButton(action);
        menu.Scene.Input.PressButton(InputNames.Cancel);
        menu.Scene.Run.Frames(1);
        menu.Scene.Input.ReleaseAll();
        menu.Scene.Run.Frames(2);
        Assert.Equal(new[] { "Bottom" }, menu.Clicks);
    }

    [Fact]
    public void A_group_that_is_not_navigable_only_answers_pause()
    {
        var menu = new Menu();
        menu.Group.Navigable = false;
        // The change takes a frame to show: the focus the menu had at the start has to be dropped.
        menu.Scene.Run.Frames(1);
        Assert.Null(menu.Focus.Focused);
        menu.Key(InputNames.Submit);
        menu.Key(InputNames.NavigateDown);
        // A pad's B is Cancel and crouches during play.
        menu.Key(InputNames.Cancel);
        Assert.Empty(menu.Clicks);
        // The back control still answers Pause, so a screen shown during play can open its menu
        // without taking the other keys.
        menu.Key(InputNames.Pause);
        Assert.Equal(new[] { "Bottom" }, menu.Clicks);
    }

    [Fact]
    public void A_tap_takes_the_focus_and_hides_the_frame_until_the_next_key()
    {
        var menu = new Menu();
        Assert.True(menu.Focus.ShowsHighlight, "the focus was not shown on a fresh screen");
        menu.Scene.Tap(menu.Middle);
        Assert.Same(menu.Middle, menu.Focus.Focused);
        Assert.False(menu.Focus.ShowsHighlight, "the focus frame stayed up while the player used the mouse");
        Assert.Equal(new[] { "Middle" }, menu.Clicks);

        // The first key after a tap does its normal work as well as bringing the frame back: the
        // focus moves on from the tapped button to Bottom.
        menu.Key(InputNames.NavigateDown);
        Assert.Same(menu.Bottom, menu.Focus.Focused);
        Assert.True(menu.Focus.ShowsHighlight);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, InputNames.NavigateRight, false, 0.6f)]
    [InlineData(SliderDirection.LeftToRight, InputNames.NavigateLeft, false, 0.4f)]
    [InlineData(SliderDirection.RightToLeft, InputNames.NavigateLeft, false, 0.6f)]
    [InlineData(SliderDirection.BottomToTop, InputNames.NavigateUp, false, 0.6f)]
    [InlineData(SliderDirection.LeftToRight, InputNames.NavigateRight, true, 6f)]
    public void Left_and_right_step_a_focused_slider_by_a_tenth(SliderDirection direction, string key, bool wholeNumbers, float expected)
    {
        var menu = new Menu();
        var slider = menu.Scene.Add<Slider>("Volume", new Vector2(0, 280), new Vector2(300, 30));
        slider.Direction = direction;
        // The tap gives the slider the focus but also sets its value, so the values for the test
        // are assigned afterwards. They are assigned from left to right: the maximum must be 10
        // before the value becomes 5, or it would be clamped to 1.
        menu.Scene.Tap(slider);
        (slider.MaxValue, slider.WholeNumbers, slider.Value) = wholeNumbers ? (10f, true, 5f) : (1f, false, 0.5f);

        menu.Key(key);
        Assert.Equal(expected, slider.Value, 3);
        Assert.Same(slider, menu.Focus.Focused);
    }

    [Fact]
    public void A_held_arrow_repeats_after_a_pause_in_real_time_even_while_the_game_is_paused()
    {
        var menu = new Menu();
        // Stops game time but not frames, so a repeat timer that ran on scaled time would not get
        // past the first step.
        menu.Scene.World.Clock.TimeScale = 0f;
        var slider = menu.Scene.Add<Slider>("Volume", new Vector2(0, 280), new Vector2(300, 30));
        menu.Scene.Tap(slider);
        slider.Value = 0f;

        menu.Scene.Input.PressButton(InputNames.NavigateRight);
        menu.Scene.Run.Seconds(0.3f);
        // After 0.3 seconds just the step from the key press itself has happened; repeating has
        // not begun yet.
        Assert.Equal(0.1f, slider.Value, 3);
        menu.Scene.Run.Seconds(0.5f);
        // At 0.8 seconds two to four repeats have followed. A range is used so that the test does
        // not depend on the exact repeat timing.
        Assert.InRange(slider.Value, 0.3f, 0.5f);
        menu.Scene.Input.ReleaseButton(InputNames.NavigateRight);
        menu.Scene.Run.Frames(1);
        // Taken one frame after the release, then compared a second later, to show that the
        // repeating ended with the key.
        var released = slider.Value;
        menu.Scene.Run.Seconds(1f);
        Assert.Equal(released, slider.Value);
    }
}
