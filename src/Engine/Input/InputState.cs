using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// Named axes and buttons and the pointers for this frame, fed by a backend. Presses and releases
/// ("down" and "up") hold for exactly the one frame in which they happen. Unknown names read 0 or false.
/// </summary>
public sealed class InputState
{
    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly List<PointerState> pointers = new();
    private bool polledOnce;

    /// <summary>Where raw input comes from; an idle <see cref="ScriptedInput"/> until the host sets its own.</summary>
    public IInputBackend Backend { get; set; } = new ScriptedInput();

    /// <summary>The backend as a script, for tests and the autopilot; throws when a real device feeds the input.</summary>
    public ScriptedInput Scripted => Backend as ScriptedInput ?? throw new InvalidOperationException($"Input comes from {Backend.GetType().Name}, not a script.");

    /// <summary>The screen (window) size in pixels; the UI lays out against it. The backend may update it each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>How the host should hold the cursor; <see cref="CursorLockMode.None"/> unless a component asks otherwise.</summary>
    public CursorLockMode CursorLock { get; set; } = CursorLockMode.None;

    /// <summary>Axis units of "Mouse X" and "Mouse Y" per pixel the primary pointer moves, when the backend gives no such axis.</summary>
    public float MouseAxisPerPixel { get; set; } = 0.1f;

    /// <summary>All pointers this frame ordered by id: the mouse (id 0) always, each touch while down and in the frame it lifts.</summary>
    public IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>The mouse position in screen pixels from the top-left, y down.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>Wheel notches since the last frame.</summary>
    public float ScrollDelta => current.ScrollDelta;

    /// <summary>True while the window has the focus; a host without windows always has it.</summary>
    public bool HasFocus => current.HasFocus;

    /// <summary>The value of a named axis this frame, unsmoothed; 0 when nothing drives it.</summary>
    public float GetAxis(string name)
    {
        if (current.Axes.TryGetValue(name, out var value)) return value;
        return name switch
        {
            InputNames.MouseX => PrimaryPointer().Delta.X * MouseAxisPerPixel,
            InputNames.MouseY => -PrimaryPointer().Delta.Y * MouseAxisPerPixel,
            _ => 0f,
        };
    }

    /// <summary>True while a named button is held.</summary>
    public bool GetButton(string name) => current.Buttons.Contains(name);

    /// <summary>True while any named button, mouse button or touch is held.</summary>
    public bool AnyHeld => current.Buttons.Count > 0 || current.Touches.Count > 0 || Array.IndexOf(current.MouseButtons, true) >= 0;

    /// <summary>True only in the frame a named button went down.</summary>
    public bool GetButtonDown(string name) => current.Buttons.Contains(name) && !previous.Buttons.Contains(name);

    /// <summary>True only in the frame a named button was let go.</summary>
    public bool GetButtonUp(string name) => !current.Buttons.Contains(name) && previous.Buttons.Contains(name);

    /// <summary>True while a mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int button) => IsMouseButton(button) && current.MouseButtons[button];

    public bool GetMouseButtonDown(int button) => IsMouseButton(button) && current.MouseButtons[button] && !previous.MouseButtons[button];

    public bool GetMouseButtonUp(int button) => IsMouseButton(button) && !current.MouseButtons[button] && previous.MouseButtons[button];

    /// <summary>The pointer with an id this frame, or null when it is not on the screen.</summary>
    public PointerState? GetPointer(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return p;
        return null;
    }

    /// <summary>Reads the backend's state for the new frame.</summary>
    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
        Backend.Poll(current);
        if (current.ScreenSize is { } size) ScreenSize = size;
        BuildPointers();
        polledOnce = true;
    }

    private void BuildPointers()
    {
        pointers.Clear();
        var mouseDown = current.MouseButtons[0];
        var mouseWasDown = previous.MouseButtons[0];
        var mouseDelta = polledOnce ? current.MousePosition - previous.MousePosition : Vector2.Zero;
        pointers.Add(new PointerState(PointerState.MouseId, current.MousePosition, mouseDelta, mouseDown, mouseDown && !mouseWasDown, !mouseDown && mouseWasDown));
        foreach (var id in current.Touches.Keys.Union(previous.Touches.Keys).Order())
            pointers.Add(TouchState(id));
    }

    private PointerState TouchState(int id)
    {
        var wasDown = previous.Touches.TryGetValue(id, out var before);
        if (!current.Touches.TryGetValue(id, out var now)) return new PointerState(id, before, Vector2.Zero, false, false, true);
        return new PointerState(id, now, wasDown ? now - before : Vector2.Zero, true, !wasDown, false);
    }

    /// <summary>The pointer that drives the look axes: the lowest held pointer, else the mouse.</summary>
    private PointerState PrimaryPointer()
    {
        foreach (var p in pointers)
            if (p.Down) return p;
        return pointers.Count > 0 ? pointers[0] : default;
    }

    private static bool IsMouseButton(int button) => button is >= 0 and < MouseButtonCount;
}
