using System.Numerics;

namespace TriFront.Engine.Input;

/// <summary>Input of the current world, for components: forwards to <c>World.Current.Input</c>.</summary>
public static class Controls
{
    private static InputState State => World.Current.Input;

    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);

    /// <summary>True for the first caller in the frame an action went down (see <see cref="InputState.ClaimPress"/>).</summary>
    public static bool ClaimPress(string name) => State.ClaimPress(name);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 MousePosition => State.MousePosition;
    public static float ScrollDelta => State.ScrollDelta;
    public static IReadOnlyList<PointerState> Pointers => State.Pointers;
    public static Vector2 ScreenSize => State.ScreenSize;
    public static bool HasFocus => State.HasFocus;

    /// <summary>The way of playing used last, for hints worded to it.</summary>
    public static PlayDevice LastDevice => State.LastDevice;

    /// <summary>How the host should hold the cursor.</summary>
    public static CursorLockMode CursorLock
    {
        get => State.CursorLock;
        set => State.CursorLock = value;
    }
}
