namespace TriFront.Engine.Input;

/// <summary>The ways of playing a hint can be worded for: keyboard and mouse, a gamepad, or a touch screen.</summary>
public enum PlayDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
