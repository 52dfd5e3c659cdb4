namespace TriFront.Engine.Input;

/// <summary>Facts about device controls: which device a control belongs to, and which report a level rather than presses.</summary>
public static class InputControls
{
    /// <summary>The device a control belongs to.</summary>
    public static InputDevice DeviceOf(InputControl control) =>
        control >= InputControl.PadA ? InputDevice.Gamepad : InputDevice.KeyboardMouse;

    /// <summary>True for the stick and trigger halves: the backend reports their value every frame.</summary>
    public static bool IsAnalog(InputControl control) =>
        control is InputControl.PadLeftTrigger or InputControl.PadRightTrigger || control >= InputControl.PadLeftStickUp;

    /// <summary>True for the shift keys, which qualify a binding written "Shift+...".</summary>
    public static bool IsShift(InputControl control) => control is InputControl.LeftShift or InputControl.RightShift;
}
