using System.Numerics;
using Raylib_cs;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad as device events for the engine's input. Raylib keeps
/// only levels between its polls (plus a queue of key presses), so the window samples after every poll,
/// also while it waits for the next frame; each change becomes an event queued for the next frame.
/// Mouse buttons come from the X server's own events where there is one (<see cref="X11RawButtons"/>).
/// </summary>
public sealed class RaylibInputBackend(InputState state) : IInputBackend, IDisposable
{
    /// <summary>Raylib's key queue holds at most this many presses per poll.</summary>
    private const int KeyQueueLength = 16;

    private readonly RaylibEventSink sink = new();

    // Made once: the method group would be a new delegate every frame.
    private Action<InputControl, bool>? reportLevel;
    private readonly GamepadReader pad = new();
    // On Linux Raylib's window handle is the X11 window id, 0 when the window is not an X11 one.
    private readonly X11RawButtons? rawButtons = OperatingSystem.IsLinux() ? X11RawButtons.TryOpen(WindowHandle()) : null;
    private CursorLockMode appliedLock = CursorLockMode.None;
    private Vector2 mouseMovement;
    private float wheel;
    private float wheelNotchesLeft;

    /// <summary>Reads what the last Raylib poll saw; call exactly once after each poll (each EndDrawing or PollInputEvents).</summary>
    public void Sample()
    {
        SampleKeys();
        SampleMouseButtons();
        SampleWheel(Raylib.GetMouseWheelMove());
        mouseMovement += Raylib.GetMouseDelta();
        pad.Sample(sink);
    }

    public void Poll(InputFrame frame)
    {
        ApplyCursorLock(state.CursorLock);
        frame.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        frame.HasFocus = Raylib.IsWindowFocused();
        frame.MousePosition = Raylib.GetMousePosition();
        frame.ScrollDelta = wheel;
        sink.Drain(frame);
        foreach (var (control, value) in pad.Values) frame.SetValue(control, value);
        if (appliedLock == CursorLockMode.Locked) ReportLockedLook(frame);
        wheel = 0f;
        mouseMovement = Vector2.Zero;
    }

    public void Dispose() => rawButtons?.Dispose();

    private static unsafe IntPtr WindowHandle() => (IntPtr)Raylib.GetWindowHandle();

    private void SampleMouseButtons()
    {
        if (rawButtons != null) rawButtons.Drain(reportLevel ??= sink.Level, Raylib.IsCursorOnScreen());
        else
        {
            var buttons = RaylibControls.MouseButtons;
            for (var i = 0; i < buttons.Count; i++) sink.Level(buttons[i].Control, Raylib.IsMouseButtonDown(buttons[i].Button));
        }
    }

    // A key pressed and released within one poll shows only in the queue; one held shows in its level.
    private void SampleKeys()
    {
        for (var i = 0; i < KeyQueueLength; i++)
        {
            var code = Raylib.GetKeyPressed();
            if (code == 0) break;
            if (RaylibControls.OfKey(code) is var control and not InputControl.None) sink.Pressed(control);
        }
        // Indexed loops here and below: a foreach over a read-only list boxes its enumerator every frame.
        var keys = RaylibControls.Keys;
        for (var i = 0; i < keys.Count; i++) sink.Level(keys[i].Control, Raylib.IsKeyDown(keys[i].Key));
    }

    /// <summary>Each whole notch is a tap of the wheel's direction; a touchpad's fractions add up to notches.</summary>
    private void SampleWheel(float move)
    {
        wheel += move;
        wheelNotchesLeft += move;
        while (MathF.Abs(wheelNotchesLeft) >= 1f)
        {
            var control = wheelNotchesLeft > 0 ? InputControl.WheelUp : InputControl.WheelDown;
            sink.Level(control, true);
            sink.Level(control, false);
            wheelNotchesLeft -= MathF.Sign(wheelNotchesLeft);
        }
    }

    /// <summary>A locked cursor does not move on screen, so the look comes from the raw movement.</summary>
    private void ReportLockedLook(InputFrame frame)
    {
        frame.SetAxis(InputNames.MouseX, mouseMovement.X * state.MouseAxisPerPixel);
        frame.SetAxis(InputNames.MouseY, -mouseMovement.Y * state.MouseAxisPerPixel);
    }

    private void ApplyCursorLock(CursorLockMode wanted)
    {
        if (wanted == appliedLock) return;
        if (wanted == CursorLockMode.Locked) Raylib.DisableCursor();
        else if (appliedLock == CursorLockMode.Locked) Raylib.EnableCursor();
        appliedLock = wanted;
    }
}
