using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// The raw state a backend reports for one frame: levels only (what is held, where the pointers are).
/// Presses and releases are worked out by <see cref="InputState"/> from one frame to the next.
/// </summary>
public sealed class InputFrame
{
    internal readonly Dictionary<string, float> Axes = new();
    internal readonly HashSet<string> Buttons = new();
    internal readonly Dictionary<int, Vector2> Touches = new();
    internal readonly bool[] MouseButtons = new bool[InputState.MouseButtonCount];

    /// <summary>The mouse position in screen pixels from the top-left, y down; it is pointer 0.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the last frame, in notches (positive away from the player).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The window's drawable size in pixels; null keeps the last known size.</summary>
    public Vector2? ScreenSize { get; set; }

    /// <summary>False while the window does not have the keyboard focus (another program is in front).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Sets a named axis, usually -1 to 1. "Mouse X" and "Mouse Y" set here replace the values made from pointer movement.</summary>
    public void SetAxis(string name, float value) => Axes[name] = value;

    /// <summary>Reports a named button as held this frame.</summary>
    public void SetButton(string name, bool held = true)
    {
        if (held) Buttons.Add(name);
        else Buttons.Remove(name);
    }

    /// <summary>Reports a mouse button (0 left, 1 right, 2 middle) as held; the left button presses pointer 0.</summary>
    public void SetMouseButton(int button, bool held) => MouseButtons[button] = held;

    /// <summary>Reports a touch (id 1 and up) as down at a screen position; a touch not reported is up.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        if (id == PointerState.MouseId) throw new ArgumentOutOfRangeException(nameof(id), "Pointer 0 is the mouse; touches use ids from 1.");
        Touches[id] = position;
    }

    internal void Clear()
    {
        Axes.Clear();
        Buttons.Clear();
        Touches.Clear();
        Array.Clear(MouseButtons);
        ScrollDelta = 0f;
        ScreenSize = null;
        HasFocus = true;
    }
}
