using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// A backend driven from code, for tests and the autopilot: axes, buttons and pointers are set and
/// stay so until changed. Pointer 0 is the mouse (its press is the left button); ids from 1 are touches.
/// A press released before the next frame is still seen for one frame.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<string, ScriptedHold> buttons = new();
    private readonly ScriptedHold[] mouseButtons = Enumerable.Range(0, InputState.MouseButtonCount).Select(_ => new ScriptedHold()).ToArray();
    private readonly Dictionary<int, (Vector2 Position, ScriptedHold Hold)> touches = new();
    private Vector2 mousePosition;
    private float pendingScroll;

    /// <summary>The screen size to report each frame; null leaves the input state's size alone.</summary>
    public Vector2? ScreenSize { get; set; }

    /// <summary>Whether the window has the focus; set false to act out switching to another program.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Holds an axis at a value until set again (0 lets go).</summary>
    public void SetAxis(string name, float value) => axes[name] = value;

    /// <summary>Holds a named button down from the next frame on.</summary>
    public void PressButton(string name) => Button(name).Press();

    /// <summary>Lets a named button go; it reads up from the next frame on (after at least one frame down).</summary>
    public void ReleaseButton(string name) => Button(name).Release();

    /// <summary>Presses a named button for exactly one frame.</summary>
    public void TapButton(string name)
    {
        PressButton(name);
        ReleaseButton(name);
    }

    /// <summary>Moves the mouse (pointer 0) to a screen position.</summary>
    public void MoveMouse(Vector2 position) => mousePosition = position;

    /// <summary>Holds a mouse button (0 left, 1 right, 2 middle).</summary>
    public void PressMouseButton(int button) => mouseButtons[button].Press();

    public void ReleaseMouseButton(int button) => mouseButtons[button].Release();

    /// <summary>Turns the wheel by some notches during the next frame.</summary>
    public void Scroll(float notches) => pendingScroll += notches;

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

    /// <summary>Lets go of every axis, button and pointer.</summary>
    public void ReleaseAll()
    {
        axes.Clear();
        foreach (var hold in buttons.Values) hold.Release();
        foreach (var hold in mouseButtons) hold.Release();
        foreach (var touch in touches.Values) touch.Hold.Release();
    }

    public void Poll(InputFrame frame)
    {
        foreach (var (name, value) in axes) frame.SetAxis(name, value);
        foreach (var (name, hold) in buttons) frame.SetButton(name, hold.Poll());
        for (var i = 0; i < mouseButtons.Length; i++) frame.SetMouseButton(i, mouseButtons[i].Poll());
        frame.MousePosition = mousePosition;
        PollTouches(frame);
        frame.ScrollDelta = pendingScroll;
        pendingScroll = 0f;
        frame.ScreenSize = ScreenSize;
        frame.HasFocus = HasFocus;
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
