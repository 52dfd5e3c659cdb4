using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// What a backend reports for one frame: the device events since the last frame in order, the values of
/// the analog controls, named axes and buttons set by a script, the pointers and the screen size.
/// <see cref="InputState"/> turns them into the actions' presses, holds and releases.
/// </summary>
public sealed class InputFrame
{
    internal readonly Dictionary<string, float> Axes = new();
    internal readonly HashSet<string> Buttons = new();
    internal readonly Dictionary<int, Vector2> Touches = new();
    internal readonly List<ControlEvent> Events = new();
    internal readonly Dictionary<InputControl, float> Values = new();

    /// <summary>The mouse position in screen pixels from the top-left, y down; it is pointer 0.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the last frame, in notches (positive away from the player).</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The window's drawable size in pixels; null keeps the last known size.</summary>
    public Vector2? ScreenSize { get; set; }

    /// <summary>False while the window does not have the keyboard focus (another program is in front).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Sets a named axis, usually -1 to 1; it replaces what the bindings would make of it this frame.</summary>
    public void SetAxis(string name, float value) => Axes[name] = value;

    /// <summary>Reports a named action as held this frame, beside whatever its bound controls do.</summary>
    public void SetButton(string name, bool held = true)
    {
        if (held) Buttons.Add(name);
        else Buttons.Remove(name);
    }

    /// <summary>Reports a digital control going down or up; events keep their order.</summary>
    public void AddEvent(InputControl control, bool down)
    {
        if (InputControls.IsAnalog(control)) throw new ArgumentException($"{control} reports a value, not presses.", nameof(control));
        Events.Add(new ControlEvent(control, down));
    }

    /// <summary>Reports the value (0 at rest to 1) of a stick or trigger half this frame; one not reported is at rest.</summary>
    public void SetValue(InputControl control, float value)
    {
        if (!InputControls.IsAnalog(control)) throw new ArgumentException($"{control} reports presses, not a value.", nameof(control));
        Values[control] = Math.Clamp(value, 0f, 1f);
    }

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
        Events.Clear();
        Values.Clear();
        ScrollDelta = 0f;
        ScreenSize = null;
        HasFocus = true;
    }
}
