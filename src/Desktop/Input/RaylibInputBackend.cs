using Raylib_cs;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>
/// Keyboard and mouse of the window, mapped onto the engine's axes and buttons. The left mouse button is
/// pointer 0, so clicks press on-screen controls and a drag on free screen turns the view.
/// </summary>
public sealed class RaylibInputBackend(InputState state) : IInputBackend
{
    private static readonly (KeyboardKey Key, string Button)[] KeyButtons =
    [
        (KeyboardKey.Space, InputNames.Jump),
        (KeyboardKey.LeftControl, InputNames.Fire),
        (KeyboardKey.RightControl, InputNames.Fire),
        (KeyboardKey.C, InputNames.Crouch),
        (KeyboardKey.R, InputNames.Reload),
        (KeyboardKey.G, InputNames.Grenade),
        (KeyboardKey.Q, InputNames.SetPrevWeapon),
        (KeyboardKey.E, InputNames.SetNextWeapon),
        (KeyboardKey.F, InputNames.Interact),
        (KeyboardKey.LeftShift, InputNames.Run),
        (KeyboardKey.RightShift, InputNames.Run),
        (KeyboardKey.Escape, InputNames.Pause),
        (KeyboardKey.Escape, InputNames.Cancel),
        (KeyboardKey.Enter, InputNames.Submit),
        (KeyboardKey.KpEnter, InputNames.Submit),
        (KeyboardKey.Up, InputNames.NavigateUp),
        (KeyboardKey.Down, InputNames.NavigateDown),
        (KeyboardKey.Left, InputNames.NavigateLeft),
        (KeyboardKey.Right, InputNames.NavigateRight),
        (KeyboardKey.One, InputNames.SetWeapon(1)),
        (KeyboardKey.Two, InputNames.SetWeapon(2)),
        (KeyboardKey.Three, InputNames.SetWeapon(3)),
        (KeyboardKey.Four, InputNames.SetWeapon(4)),
        (KeyboardKey.Five, InputNames.SetWeapon(5)),
        (KeyboardKey.Six, InputNames.SetWeapon(6)),
        (KeyboardKey.Seven, InputNames.SetWeapon(7)),
        (KeyboardKey.Eight, InputNames.SetWeapon(8)),
        (KeyboardKey.Nine, InputNames.SetWeapon(9)),
        (KeyboardKey.Zero, InputNames.SetWeapon(10)),
    ];

    private readonly HashSet<KeyboardKey> tappedKeys = new();
    private CursorLockMode appliedLock = CursorLockMode.None;

    public void Poll(InputFrame frame)
    {
        ApplyCursorLock(state.CursorLock);
        frame.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        frame.HasFocus = Raylib.IsWindowFocused();
        CollectTaps();
        frame.SetAxis(InputNames.Horizontal, KeyAxis(KeyboardKey.D, KeyboardKey.Right) - KeyAxis(KeyboardKey.A, KeyboardKey.Left));
        frame.SetAxis(InputNames.Vertical, KeyAxis(KeyboardKey.W, KeyboardKey.Up) - KeyAxis(KeyboardKey.S, KeyboardKey.Down));
        foreach (var (key, button) in KeyButtons)
            if (KeyHeld(key)) frame.SetButton(button);
        if (Raylib.IsMouseButtonDown(MouseButton.Right)) frame.SetButton(InputNames.Zoom);
        if (KeyHeld(KeyboardKey.Tab)) frame.SetButton(ShiftHeld() ? InputNames.FocusPrevious : InputNames.FocusNext);

        frame.MousePosition = Raylib.GetMousePosition();
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        frame.SetMouseButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        frame.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        frame.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        if (appliedLock == CursorLockMode.Locked) ReportLockedLook(frame);
    }

    /// <summary>A locked cursor does not move on screen, so the look comes from the raw movement.</summary>
    private void ReportLockedLook(InputFrame frame)
    {
        var delta = Raylib.GetMouseDelta();
        frame.SetAxis(InputNames.MouseX, delta.X * state.MouseAxisPerPixel);
        frame.SetAxis(InputNames.MouseY, -delta.Y * state.MouseAxisPerPixel);
    }

    private void ApplyCursorLock(CursorLockMode wanted)
    {
        if (wanted == appliedLock) return;
        if (wanted == CursorLockMode.Locked) Raylib.DisableCursor();
        else if (appliedLock == CursorLockMode.Locked) Raylib.EnableCursor();
        appliedLock = wanted;
    }

    /// <summary>Down now, or pressed and let go since the last frame: a tap shorter than a frame still counts for one.</summary>
    private bool KeyHeld(KeyboardKey key) => Raylib.IsKeyDown(key) || tappedKeys.Contains(key);

    /// <summary>Raylib queues every press, even one released before the frame saw it held.</summary>
    private void CollectTaps()
    {
        tappedKeys.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) tappedKeys.Add((KeyboardKey)key);
    }

    private static bool ShiftHeld() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    private static float KeyAxis(KeyboardKey first, KeyboardKey second) => Raylib.IsKeyDown(first) || Raylib.IsKeyDown(second) ? 1f : 0f;
}
