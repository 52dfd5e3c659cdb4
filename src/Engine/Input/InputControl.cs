namespace TriFront.Engine.Input;

/// <summary>
/// A device control the game can bind, whatever library reads it: keys, mouse buttons, the wheel's two
/// directions, gamepad buttons and the halves of the gamepad's sticks and triggers (0 at rest, 1 at full).
/// Names are kept in controls.json, so a member is never renamed.
/// </summary>
public enum InputControl
{
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, KeypadEnter, Escape, Tab, Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,

    MouseLeft, MouseRight, MouseMiddle, MouseBack, MouseForward,
    /// <summary>One wheel notch away from the player: a press and a release.</summary>
    WheelUp,
    /// <summary>One wheel notch towards the player.</summary>
    WheelDown,

    PadA, PadB, PadX, PadY,
    PadLeftBumper, PadRightBumper, PadLeftTrigger, PadRightTrigger,
    PadBack, PadStart, PadLeftStickClick, PadRightStickClick,
    PadDpadUp, PadDpadDown, PadDpadLeft, PadDpadRight,
    PadLeftStickUp, PadLeftStickDown, PadLeftStickLeft, PadLeftStickRight,
    PadRightStickUp, PadRightStickDown, PadRightStickLeft, PadRightStickRight,
}
