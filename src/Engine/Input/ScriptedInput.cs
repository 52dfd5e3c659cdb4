using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// A backend driven from code, for tests and the autopilot. Device controls (keys, mouse buttons, wheel,
/// pad) are scripted as events that go through the bindings like a real device's; named actions, axes
/// and pointers can also be set directly and stay so until changed. Pointer 0 is the mouse (its press is
/// the left button); ids from 1 are touches. A press released before the next frame is still seen for one frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private static readonly InputControl[] MouseButtonControls = [InputControl.MouseLeft, InputControl.MouseRight, InputControl.MouseMiddle];

    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<string, ScriptedHold> buttons = new();
    private readonly Dictionary<int, (Vector2 Position, ScriptedHold Hold)> touches = new();
    private readonly List<ControlEvent> events = new();
    private readonly HashSet<InputControl> controlsDown = new();
    private readonly Dictionary<InputControl, float> values = new();
    private Vector2 mousePosition;
    private float pendingScroll;

    /// <summary>The screen size to report each frame; null leaves the input state's size alone.</summary>
    public Vector2? ScreenSize { get; set; }

    /// <summary>Whether the window has the focus; set false to act out switching to another program.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Holds an axis at a value until set again (0 lets go); it replaces what the bindings make of it.</summary>
    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Holds a named action down from the next frame on, whatever it is bound to.</summary>
    public void PressButton(string name) => Button(name).Press();

    /// <summary>Lets a named action go; it reads up from the next frame on (after at least one frame down).</summary>
    public void ReleaseButton(string name) => Button(name).Release();

    /// <summary>Presses a named action for exactly one frame.</summary>
    public void TapButton(string name)
    {
        PressButton(name);
        ReleaseButton(name);
    }

    /// <summary>A device control goes down (a key, a mouse or pad button), as the device would report it.</summary>
    public void PressControl(InputControl control) => Report(control, down: true);

    /// <summary>A device control comes up.</summary>
    public void ReleaseControl(InputControl control) => Report(control, down: false);

    /// <summary>A control pressed and released before the next frame, like an instant key tap.</summary>
    public void TapControl(InputControl control)
    {
        PressControl(control);
        ReleaseControl(control);
    }

    /// <summary>Holds a stick or trigger half at a value (0 at rest to 1) until set again.</summary>
    public void SetControlValue(InputControl control, float value)
    {
        if (!InputControls.IsAnalog(control)) throw new ArgumentException($"{control} is pressed, not moved.", nameof(control));
        values[control] = value;
    }

    /// <summary>Moves the mouse (pointer 0) to a screen position.</summary>
    public void MoveMouse(Vector2 position) => mousePosition = position;

    /// <summary>Holds a mouse button (0 left, 1 right, 2 middle).</summary>
    public void PressMouseButton(int button) => PressControl(MouseButtonControls[button]);

    public void ReleaseMouseButton(int button) => ReleaseControl(MouseButtonControls[button]);

    /// <summary>Turns the wheel by whole notches before the next frame: one press and release of the wheel's direction each.</summary>
    public void Scroll(float notches)
    {
        pendingScroll += notches;
        var direction = notches > 0 ? InputControl.WheelUp : InputControl.WheelDown;
        for (var i = 0; i < (int)MathF.Abs(notches); i++) TapControl(direction);
    }

    /// <summary>Puts a pointer down at a screen position (pointer 0: moves the mouse and holds its left button).</summary>
    public void PressPointer(int id, Vector2 position)
    {
        if (id == PointerState.MouseId)
        {
            MoveMouse(position);
            PressMouseButton(0);
            return;
        }
        var hold = new ScriptedHold();
        hold.Press();
        touches[id] = (position, hold);
    }

    /// <summary>Moves a pointer, held or not, to a screen position.</summary>
    public void MovePointer(int id, Vector2 position)
    {
        if (id == PointerState.MouseId) MoveMouse(position);
        else if (touches.TryGetValue(id, out var touch)) touches[id] = (position, touch.Hold);
    }

    /// <summary>Lifts a pointer; it reads released in the next frame.</summary>
    public void ReleasePointer(int id)
    {
        if (id == PointerState.MouseId) ReleaseMouseButton(0);
        else if (touches.TryGetValue(id, out var touch)) touch.Hold.Release();
    }

    /// <summary>Lets go of every axis, action, control and pointer.</summary>
    public void ReleaseAll()
    {
        axes.Clear();
        values.Clear();
        foreach (var hold in buttons.Values) hold.Release();
        foreach (var control in controlsDown.ToArray()) ReleaseControl(control);
        foreach (var touch in touches.Values) touch.Hold.Release();
    }

    public void Poll(InputFrame frame)
    {
        foreach (var (name, value) in axes) frame.SetAxis(name, value);
        foreach (var (name, hold) in buttons) frame.SetButton(name, hold.Poll());
        foreach (var e in events) frame.AddEvent(e.Control, e.Down);
        events.Clear();
        foreach (var (control, value) in values) frame.SetValue(control, value);
        frame.MousePosition = mousePosition;
        PollTouches(frame);
        frame.ScrollDelta = pendingScroll;
        pendingScroll = 0f;
        frame.ScreenSize = ScreenSize;
        frame.HasFocus = HasFocus;
    }

    private void Report(InputControl control, bool down)
    {
        if (InputControls.IsAnalog(control)) throw new ArgumentException($"{control} is moved, not pressed: use SetControlValue.", nameof(control));
        if (down ? !controlsDown.Add(control) : !controlsDown.Remove(control)) return;
        events.Add(new ControlEvent(control, down));
    }

    private void PollTouches(InputFrame frame)
    {
        foreach (var (id, touch) in touches.ToArray())
        {
            if (touch.Hold.Poll()) frame.SetTouch(id, touch.Position);
            else touches.Remove(id);
        }
    }

    private ScriptedHold Button(string name)
    {
        if (!buttons.TryGetValue(name, out var hold)) buttons[name] = hold = new ScriptedHold();
        return hold;
    }
}
