using Raylib_cs;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>Raylib's key, mouse-button and gamepad codes for the engine's device-neutral controls.</summary>
public static class RaylibControls
{
    /// <summary>Every key the game can bind, with its Raylib code.</summary>
    public static IReadOnlyList<(KeyboardKey Key, InputControl Control)> Keys { get; } = BuildKeys();

    /// <summary>The mouse buttons the game can bind.</summary>
    public static IReadOnlyList<(MouseButton Button, InputControl Control)> MouseButtons { get; } =
    [
        (MouseButton.Left, InputControl.MouseLeft),
        (MouseButton.Right, InputControl.MouseRight),
        (MouseButton.Middle, InputControl.MouseMiddle),
        (MouseButton.Back, InputControl.MouseBack),
        (MouseButton.Forward, InputControl.MouseForward),
    ];

    /// <summary>The gamepad buttons, by the layout of a common pad (A below, Y above).</summary>
    public static IReadOnlyList<(GamepadButton Button, InputControl Control)> PadButtons { get; } =
    [
        (GamepadButton.RightFaceDown, InputControl.PadA),
        (GamepadButton.RightFaceRight, InputControl.PadB),
        (GamepadButton.RightFaceLeft, InputControl.PadX),
        (GamepadButton.RightFaceUp, InputControl.PadY),
        (GamepadButton.LeftTrigger1, InputControl.PadLeftBumper),
        (GamepadButton.RightTrigger1, InputControl.PadRightBumper),
        (GamepadButton.MiddleLeft, InputControl.PadBack),
        (GamepadButton.MiddleRight, InputControl.PadStart),
        (GamepadButton.LeftThumb, InputControl.PadLeftStickClick),
        (GamepadButton.RightThumb, InputControl.PadRightStickClick),
        (GamepadButton.LeftFaceUp, InputControl.PadDpadUp),
        (GamepadButton.LeftFaceDown, InputControl.PadDpadDown),
        (GamepadButton.LeftFaceLeft, InputControl.PadDpadLeft),
        (GamepadButton.LeftFaceRight, InputControl.PadDpadRight),
    ];

    private static readonly Dictionary<int, InputControl> ByKeyCode = Keys.ToDictionary(k => (int)k.Key, k => k.Control);

    /// <summary>The control of a Raylib key code, or None for a key the game does not bind.</summary>
    public static InputControl OfKey(int keyCode) => ByKeyCode.GetValueOrDefault(keyCode, InputControl.None);

    private static (KeyboardKey, InputControl)[] BuildKeys()
    {
        var renamed = new Dictionary<InputControl, KeyboardKey>
        {
            [InputControl.KeypadEnter] = KeyboardKey.KpEnter,
        };
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d <= 9; d++)
        {
            renamed[InputControl.Digit0 + d] = Enum.Parse<KeyboardKey>(digits[d]);
            renamed[InputControl.Keypad0 + d] = Enum.Parse<KeyboardKey>("Kp" + d);
        }
        var keys = new List<(KeyboardKey, InputControl)>();
        for (var control = InputControl.A; control <= InputControl.Keypad9; control++)
        {
            if (renamed.TryGetValue(control, out var key) || Enum.TryParse(control.ToString(), out key)) keys.Add((key, control));
            else throw new InvalidOperationException($"No Raylib key for {control}.");
        }
        return keys.ToArray();
    }
}
