/*
 * Checks the button, axis and pointer state that game code reads through Controls, with
 * ScriptedInput changing it between the frames of a HeadlessRunner. Setup supplies the runner, the
 * input and a ButtonWatcher, whose Update notes the watched button in each frame. The tests make
 * their input calls first and run a frame before they read the result.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Input;

namespace TriFront.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Records what a component sees of a button in each frame's update.</summary>
    private sealed class ButtonWatcher : Component
    {
        public readonly List<string> Frames = new();
        public string Button = TestActions.Jump;

        protected override void Update() =>
            Frames.Add($"{(Controls.GetButtonDown(Button) ? "down " : "")}{(Controls.GetButton(Button) ? "held" : "-")}{(Controls.GetButtonUp(Button) ? " up" : "")}");
    }

    private static (HeadlessRunner, ScriptedInput, ButtonWatcher) Setup()
    {
        // The world comes first, since the game object made next joins the thread's current world.
        // Buttons are pressed by action name here, so no table of keys is needed.
        var world = new World();
        var watcher = new GameObject("Player").AddComponent<ButtonWatcher>();
        return (new HeadlessRunner(world), world.Input.Scripted, watcher);
    }

    [Fact]
    public void Button_down_and_up_each_last_exactly_one_frame()
    {
        var (run, input, watcher) = Setup();
        run.Frames(1);
        input.PressButton(TestActions.Jump);
        run.Frames(3);
        input.ReleaseButton(TestActions.Jump);
        run.Frames(2);

        // One idle frame, three after the press and two after the release make six entries.
        Assert.Equal(new[] { "-", "down held", "held", "held", "- up", "-" }, watcher.Frames);
    }

    [Fact]
    public void A_tap_pressed_and_released_between_two_frames_is_still_seen()
    {
        var (run, input, watcher) = Setup();
        input.TapButton(TestActions.Jump);
        run.Frames(3);

        Assert.Equal(new[] { "down held", "- up", "-" }, watcher.Frames);
    }

    [Fact]
    public void Unknown_names_read_as_nothing()
    {
        var (run, input, _) = Setup();
        // A real button and axis are active, so the unknown names are not reading zero merely
        // because there is no input.
        input.PressButton("Fire");
        input.SetAxis(InputNames.Horizontal, 0.5f);
        run.Frames(1);

        Assert.False(Controls.GetButton("NoSuchButton") || Controls.GetButtonDown("NoSuchButton") || Controls.GetButtonUp("NoSuchButton"));
        Assert.Equal(0f, Controls.GetAxis("NoSuchAxis"));
        Assert.Equal(0.5f, Controls.GetAxis(InputNames.Horizontal));
        Assert.False(Controls.GetMouseButton(7));
    }

    [Fact]
    public void A_touch_reports_its_press_movement_and_release_once_each()
    {
        var (run, input, _) = Setup();
        var world = World.Current;
        // The pointer is fetched anew on each call, because PointerState is a struct and a copy
        // kept from an earlier frame would not change.
        PointerState Touch() => world.Input.GetPointer(3)!.Value;

        input.PressPointer(3, new Vector2(100, 100));
        run.Frames(1);
        Assert.Equal((true, true, Vector2.Zero), (Touch().Pressed, Touch().Down, Touch().Delta));
        input.MovePointer(3, new Vector2(130, 90));
        run.Frames(1);
        Assert.Equal((false, true, new Vector2(30, -10)), (Touch().Pressed, Touch().Down, Touch().Delta));
        // The touch moved by (30, -10). The mouse axes are a tenth of that with y turned round, as
        // screen y grows downwards: 3 and 1.
        Assert.Equal(3f, Controls.GetAxis(InputNames.MouseX), 4);
        Assert.Equal(1f, Controls.GetAxis(InputNames.MouseY), 4);
        input.ReleasePointer(3);
        run.Frames(1);
        // A lifted touch stays for one frame, at its last position, so that its release can be
        // seen. In the next frame it is gone and only the mouse, pointer 0, is left.
        Assert.Equal((true, false, new Vector2(130, 90)), (Touch().Released, Touch().Down, Touch().Position));
        run.Frames(1);

        Assert.Null(world.Input.GetPointer(3));
        Assert.Equal(new[] { 0 }, world.Input.Pointers.Select(p => p.Id));
    }

    [Fact]
    public void The_mouse_is_pointer_zero_and_its_left_button()
    {
        var (run, input, _) = Setup();
        input.PressPointer(PointerState.MouseId, new Vector2(50, 60));
        run.Frames(1);

        // Pressing pointer 0 also counts as mouse button 0, so code reading either one sees the
        // same press.
        Assert.True(Controls.GetMouseButtonDown(0) && Controls.GetMouseButton(0));
        Assert.Equal(new Vector2(50, 60), Controls.MousePosition);
        Assert.True(Controls.Pointers[0].Pressed);
        Assert.Equal(CursorLockMode.None, Controls.CursorLock);
    }
}
