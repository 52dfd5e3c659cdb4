namespace TriFront.Engine.Input;

/// <summary>The devices with bindings of their own, each with its own defaults and reset.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
}
