namespace TriFront.Engine.Input;

public sealed partial class InputState
{
    /// <summary>
    /// The way of playing the player used last: a touch, a pad button or stick push, or a key, mouse
    /// button, wheel notch or mouse movement. Keyboard and mouse until anything else is used.
    /// </summary>
    public PlayDevice LastDevice { get; private set; } = PlayDevice.KeyboardMouse;

    private void UpdateLastDevice()
    {
        if (current.Touches.Count > 0) LastDevice = PlayDevice.Touch;
        else if (PressedOn(InputDevice.Gamepad)) LastDevice = PlayDevice.Gamepad;
        else if (PressedOn(InputDevice.KeyboardMouse) || MouseMoved()) LastDevice = PlayDevice.KeyboardMouse;
    }

    private bool PressedOn(InputDevice device)
    {
        foreach (var control in controlsPressed)
            if (InputControls.DeviceOf(control) == device) return true;
        return false;
    }

    /// <summary>A backend that captures the cursor reports its movement as the mouse axes instead of a position.</summary>
    private bool MouseMoved() =>
        current.ScrollDelta != 0f
        || (polledOnce && current.MousePosition != previous.MousePosition)
        || current.Axes.GetValueOrDefault(InputNames.MouseX) != 0f
        || current.Axes.GetValueOrDefault(InputNames.MouseY) != 0f;
}
