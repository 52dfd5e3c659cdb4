/*
 * Feeds scripted device events into a World's input and checks what the game reads after a
 * HeadlessRunner has run a frame. Most cases are short scripts: Play sends one group of events
 * before each frame, and an ActionWatcher component notes what its Update saw. Other tests set up
 * a world directly for axes, the mouse pointer, suspended actions and saved bindings, while the
 * swap test needs InputBindings alone. Where Controls is read, a world must exist and a frame must
 * have run first.
 */
using System.Globalization;
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Input;

namespace TriFront.Engine.Tests.Input;

/// <summary>Device events (keys, mouse, wheel, pad) through the bindings to the actions the game reads.</summary>
public class DeviceInputTests
{
    /// <summary>Records what a component sees of an action in each frame's update.</summary>
    private sealed class ActionWatcher : Component
    {
        public readonly List<string> Frames = new();
        public string Action = TestActions.Jump;

        /// <summary>
        /// An entry reads "down held" in the frame of the press, "held" while it lasts, "- up" in
        /// the frame of the release and "-" when nothing happens.
        /// </summary>
        protected override void Update() =>
            Frames.Add($"{(Controls.GetButtonDown(Action) ? "down " : "")}{(Controls.GetButton(Action) ? "held" : "-")}{(Controls.GetButtonUp(Action) ? " up" : "")}");
    }

    /// <summary>
    /// Runs one frame per '|'-separated group of steps: "+Key" presses, "-Key" releases, "Pad...=0.8" moves
    /// a stick or trigger half, "wheel=N" turns the wheel, "lock"/"free" set the cursor, "rebind Action Key"
    /// rebinds on the keyboard. Returns what the watched action read in each frame.
    /// </summary>
    private static string Play(string action, string script)
    {
        // The table gives the game's own actions, such as Jump, their default keys; without it the
        // bindings have none for them.
        var world = new World { Actions = TestActions.Table };
        var input = world.Input.Scripted;
        var watcher = new GameObject("Watcher").AddComponent<ActionWatcher>();
        watcher.Action = action;
        var run = new HeadlessRunner(world);
        // Empty groups are kept and still run a frame: "+Space||-Space|" is four frames, the
        // second and fourth without events.
        foreach (var frame in script.Split('|'))
        {
            var words = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // An index is used because "rebind" takes the two words after it and moves i past
            // them.
            for (var i = 0; i < words.Length; i++)
            {
                var word = words[i];
                // The keywords and "wheel=" must be tried before the general forms, which would
                // take them for InputControl names and fail to parse. Numbers use the invariant
                // culture, so 0.8 reads the same where decimals are written with a comma.
                if (word == "lock") world.Input.CursorLock = CursorLockMode.Locked;
                else if (word == "free") world.Input.CursorLock = CursorLockMode.None;
                else if (word == "rebind") world.Input.Bindings.Rebind(InputDevice.KeyboardMouse, words[++i], Enum.Parse<InputControl>(words[++i]));
                else if (word.StartsWith("wheel=")) input.Scroll(float.Parse(word[6..], CultureInfo.InvariantCulture));
                else if (word.Contains('=')) input.SetControlValue(Enum.Parse<InputControl>(word[..word.IndexOf('=')]), float.Parse(word[(word.IndexOf('=') + 1)..], CultureInfo.InvariantCulture));
                else (word[0] == '+' ? (Action<InputControl>)input.PressControl : input.ReleaseControl)(Enum.Parse<InputControl>(word[1..]));
            }
            // The whole group arrives before this frame, so "+Space -Space" is a press and a
            // release between two updates.
            run.Frames(1);
        }
        return string.Join(" | ", watcher.Frames);
    }

    /// <summary>
    /// Quick events are spread over frames so that a component sees each one: "+Space -Space" reads
    /// "down held", then "- up", the same twice takes four frames, and wheel=-2 makes two such
    /// taps. The empty groups at the end give the queue time to play out. A chord takes its key for
    /// itself, so Shift+Tab does not trigger FocusNext. The left button fires on a locked cursor,
    /// and freeing the cursor releases a held fire.
    /// </summary>
    [Theory]
    [InlineData("a key held three frames", TestActions.Jump, "+Space||-Space|", "down held | held | - up | -")]
    [InlineData("a tap between two frames counts once", TestActions.Jump, "+Space -Space||", "down held | - up | -")]
    [InlineData("tap, tap again before a frame: two presses", TestActions.Jump, "+Space -Space +Space -Space|||", "down held | - up | down held | - up")]
    [InlineData("either Ctrl fires; letting one go keeps the other", TestActions.Fire, "+LeftControl|+RightControl|-LeftControl|-RightControl", "down held | held | held | - up")]
    [InlineData("a rebound key works the action", TestActions.Jump, "rebind Jump J|+J -J||", "- | down held | - up | -")]
    [InlineData("the key it replaced does not", TestActions.Jump, "rebind Jump J|+Space -Space||", "- | - | - | -")]
    [InlineData("a key taken by a rebinding goes to the other action", TestActions.Crouch, "rebind Jump C|+Space -Space||", "- | down held | - up | -")]
    [InlineData("pad A jumps", TestActions.Jump, "+PadA|-PadA|", "down held | - up | -")]
    [InlineData("the right trigger fires past half way", TestActions.Fire, "PadRightTrigger=0.3|PadRightTrigger=0.8|PadRightTrigger=0", "- | down held | - up")]
    [InlineData("the wheel turned away is one previous-weapon tap", TestActions.SetPrevWeapon, "wheel=1||", "down held | - up | -")]
    [InlineData("two notches towards the player are two next-weapon taps", TestActions.SetNextWeapon, "wheel=-2||||", "down held | - up | down held | - up | -")]
    [InlineData("Tab moves focus on", InputNames.FocusNext, "+Tab -Tab||", "down held | - up | -")]
    [InlineData("Shift+Tab moves focus back", InputNames.FocusPrevious, "+LeftShift|+Tab -Tab||-LeftShift", "- | down held | - up | -")]
    [InlineData("Shift+Tab does not also move focus on", InputNames.FocusNext, "+LeftShift|+Tab -Tab||-LeftShift", "- | - | - | -")]
    [InlineData("F11 switches fullscreen", InputNames.ToggleFullscreen, "+F11 -F11|", "down held | - up")]
    [InlineData("Alt+Enter switches fullscreen", InputNames.ToggleFullscreen, "+LeftAlt|+Enter -Enter||-LeftAlt", "- | down held | - up | -")]
    [InlineData("Alt+Enter does not also confirm", InputNames.Submit, "+RightAlt|+Enter -Enter||-RightAlt", "- | - | - | -")]
    [InlineData("Enter alone confirms and leaves fullscreen be", InputNames.ToggleFullscreen, "+Enter -Enter|", "- | -")]
    [InlineData("the left button does not fire on a free cursor", TestActions.Fire, "+MouseLeft|-MouseLeft|", "- | - | -")]
    [InlineData("the left button fires on a locked cursor", TestActions.Fire, "lock|+MouseLeft|-MouseLeft|", "- | down held | - up | -")]
    [InlineData("freeing the cursor stops the left button's fire", TestActions.Fire, "lock|+MouseLeft|free|-MouseLeft", "- | down held | - up | -")]
    [InlineData("the right button zooms", TestActions.Zoom, "+MouseRight|-MouseRight", "down held | - up")]
    [InlineData("Esc pauses", InputNames.Pause, "+Escape -Escape|", "down held | - up")]
    [InlineData("Esc cancels in menus", InputNames.Cancel, "+Escape -Escape|", "down held | - up")]
    public void A_device_event_gives_the_action_its_press_hold_and_release(string story, string action, string script, string expected)
    {
        // The message is built even when the case passes, so Play runs twice; each call makes its
        // own world, and the second run starts afresh.
        Assert.True(expected == Play(action, script), $"{story}: expected {expected}, got {Play(action, script)}");
    }

    /// <summary>
    /// Opposite keys cancel out, so W with S gives 0. A stick at 0.1 falls into the dead zone and
    /// reads 0, while 0.6 comes through unscaled. Down on the right stick is negative LookY. No
    /// action table is registered, so these axes work from the engine's own bindings.
    /// </summary>
    [Theory]
    [InlineData("+D", InputNames.Horizontal, 1f)]
    [InlineData("+Left", InputNames.Horizontal, -1f)]
    [InlineData("+W +S", InputNames.Vertical, 0f)]
    [InlineData("PadLeftStickUp=0.6", InputNames.Vertical, 0.6f)]
    [InlineData("PadLeftStickLeft=0.1", InputNames.Horizontal, 0f)]
    [InlineData("PadRightStickRight=0.7", InputNames.LookX, 0.7f)]
    [InlineData("PadRightStickDown=1", InputNames.LookY, -1f)]
    public void Keys_and_sticks_make_the_movement_and_look_axes(string steps, string axis, float expected)
    {
        var world = new World();
        foreach (var step in steps.Split(' '))
        {
            // The slice drops the leading '+'; this test has presses and stick values but no
            // releases.
            if (step.Contains('=')) world.Input.Scripted.SetControlValue(Enum.Parse<InputControl>(step[..step.IndexOf('=')]), float.Parse(step[(step.IndexOf('=') + 1)..], CultureInfo.InvariantCulture));
            else world.Input.Scripted.PressControl(Enum.Parse<InputControl>(step[1..]));
        }
        new HeadlessRunner(world).Frames(1);

        Assert.Equal(expected, Controls.GetAxis(axis), 3);
    }

    [Fact]
    public void An_instant_click_on_a_free_cursor_is_one_frame_of_pointer_press_then_release()
    {
        var world = new World();
        var run = new HeadlessRunner(world);
        world.Input.Scripted.MoveMouse(new Vector2(40, 50));
        // The click is over before the first frame runs, yet its press and release must still show
        // up in separate frames.
        world.Input.Scripted.TapControl(InputControl.MouseLeft);
        var seen = new List<(bool, bool, bool)>();
        for (var i = 0; i < 3; i++)
        {
            run.Frames(1);
            var mouse = world.Input.GetPointer(PointerState.MouseId)!.Value;
            seen.Add((mouse.Pressed, mouse.Down, mouse.Released));
        }

        // Each tuple is Pressed, Down, Released: the press in the first frame, the release in the
        // second and nothing in the third.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void A_rebinding_to_a_key_in_use_swaps_the_two_and_says_so()
    {
        var bindings = new InputBindings(TestActions.Table);

        var swap = bindings.Rebind(InputDevice.KeyboardMouse, TestActions.Jump, InputControl.R);

        // The result names the action that lost its key and the chord it got in exchange: Reload
        // gives up R and receives Space, which Jump had before.
        Assert.Equal(new BindingSwap(TestActions.Reload, new ControlChord(InputControl.Space)), swap);
        Assert.Equal(InputControl.Space, bindings.Primary(InputDevice.KeyboardMouse, TestActions.Reload)?.Control);
        Assert.Equal(InputControl.R, bindings.Primary(InputDevice.KeyboardMouse, TestActions.Jump)?.Control);
        // Not every shared key is a clash: NavigateUp can take R as well, so null comes back and
        // Jump keeps R.
        Assert.Null(bindings.Rebind(InputDevice.KeyboardMouse, InputNames.NavigateUp, InputControl.R));
        Assert.Equal(InputControl.R, bindings.Primary(InputDevice.KeyboardMouse, TestActions.Jump)?.Control);
    }

    [Fact]
    public void While_actions_are_suspended_a_key_reaches_no_action_until_it_is_let_go()
    {
        var world = new World();
        var input = world.Input.Scripted;
        var run = new HeadlessRunner(world);
        world.Input.ActionsSuspended = true;
        input.PressControl(InputControl.Escape);
        run.Frames(1);
        // Suspending holds back actions only; the raw control is still reported, which a screen
        // listening for a new key needs.
        Assert.Contains(InputControl.Escape, world.Input.ControlsPressed);
        world.Input.ActionsSuspended = false;
        // Escape is still held when the suspension ends. It must not turn into a Pause now, or
        // choosing a key would also trigger its action.
        run.Frames(2);
        Assert.False(Controls.GetButton(InputNames.Pause), "the key that was being bound also paused");
        input.ReleaseControl(InputControl.Escape);
        // The release needs a frame of its own, so that the next press counts as a new one.
        run.Frames(1);
        input.PressControl(InputControl.Escape);
        run.Frames(1);
        Assert.True(Controls.GetButtonDown(InputNames.Pause), "Esc no longer pauses after the listening ended");
    }

    [Fact]
    public void Saved_controls_read_against_the_table_the_game_registered()
    {
        // The key is saved before any world knows the Jump action, so the store is first read
        // without the game's table.
        var store = TriFront.Engine.Persistence.SettingsStore.InMemory();
        store.SetString(BindingsFile.KeyOf(InputDevice.KeyboardMouse, TestActions.Jump), "J");
        var world = new World();
        // Capturing must start before the store is assigned, because the assignment reads the
        // saved keys and gives the warning checked below.
        using var warnings = new Persistence.CapturedWarnings();

        world.Bindings = store;
        // An action not yet registered gets no binding, and its saved key is reported by name.
        Assert.Empty(world.Input.Bindings.Of(InputDevice.KeyboardMouse, TestActions.Jump));
        Assert.Contains(warnings.Lines, line => line.Contains("keyboard.Jump"));
        var warned = warnings.Lines.Count;

        // Registering the table applies the saved keys again: Jump now gets J, while MoveForward,
        // which has no saved key, has W.
        world.Actions = TestActions.Table;
        Assert.Equal(InputControl.J, world.Input.Bindings.Primary(InputDevice.KeyboardMouse, TestActions.Jump)?.Control);
        Assert.Equal(InputControl.W, world.Input.Bindings.Primary(InputDevice.KeyboardMouse, InputNames.MoveForward)?.Control);
        // The count taken before registering separates the expected early warning from any new
        // one, which would mean that a known action was still called unknown.
        Assert.True(warnings.Lines.Count == warned, $"a saved key of a registered action was called unknown: {string.Join("; ", warnings.Lines.Skip(warned))}");
    }
}
