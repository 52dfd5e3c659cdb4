using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>
/// The one road from the devices to the game. Each frame the backend's device events go through a queue
/// (<see cref="ControlQueue"/>) and the bindings into named actions; presses and releases ("down" and
/// "up") hold for exactly the one frame in which they happen. Unknown names read 0 or false.
/// </summary>
public sealed partial class InputState
{
    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    private static readonly InputControl[] MouseButtonControls = [InputControl.MouseLeft, InputControl.MouseRight, InputControl.MouseMiddle];

    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly ControlQueue controls = new();

    /// <summary>Where raw input comes from; an idle <see cref="ScriptedInput"/> until the host sets its own.</summary>
    public IInputBackend Backend { get; set; } = new ScriptedInput();

    /// <summary>The backend as a script, for tests and the autopilot; throws when a real device feeds the input.</summary>
    public ScriptedInput Scripted => Backend as ScriptedInput ?? throw new InvalidOperationException($"Input comes from {Backend.GetType().Name}, not a script.");

    /// <summary>Which controls make which actions; the world loads them from its bindings store.</summary>
    public InputBindings Bindings { get; set; } = new();

    /// <summary>The screen (window) size in pixels; the UI lays out against it. The backend may update it each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>How the host should hold the cursor; <see cref="CursorLockMode.None"/> unless a component asks otherwise.</summary>
    public CursorLockMode CursorLock { get; set; } = CursorLockMode.None;

    /// <summary>Axis units of "Mouse X" and "Mouse Y" per pixel the primary pointer moves, when the backend gives no such axis.</summary>
    public float MouseAxisPerPixel { get; set; } = 0.1f;

    /// <summary>The mouse position in screen pixels from the top-left, y down.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>Wheel notches since the last frame.</summary>
    public float ScrollDelta => current.ScrollDelta;

    /// <summary>True while the window has the focus; a host without windows always has it.</summary>
    public bool HasFocus => current.HasFocus;

    /// <summary>True while a mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public bool GetMouseButton(int button) => IsMouseButton(button) && controls.IsHeld(MouseButtonControls[button]);

    public bool GetMouseButtonDown(int button) => IsMouseButton(button) && controls.WasPressed(MouseButtonControls[button]);

    public bool GetMouseButtonUp(int button) => IsMouseButton(button) && controls.WasReleased(MouseButtonControls[button]);

    /// <summary>True while a device control is held (an analog half: past the press threshold).</summary>
    public bool IsControlHeld(InputControl control) => InputControls.IsAnalog(control) ? ValueOf(control) >= AnalogPressThreshold : controls.IsHeld(control);

    /// <summary>The controls that went down this frame, digital and analog, in no particular order.</summary>
    public IReadOnlyCollection<InputControl> ControlsPressed => controlsPressed;

    /// <summary>Reads the backend's events for the new frame and works out the actions and pointers.</summary>
    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
        Backend.Poll(current);
        if (current.ScreenSize is { } size) ScreenSize = size;
        controls.Advance(current.Events);
        UpdateAnalog();
        UpdateMouseClaim();
        UpdateActions();
        UpdateLastDevice();
        BuildPointers();
    }

    private static bool IsMouseButton(int button) => button is >= 0 and < MouseButtonCount;
}
