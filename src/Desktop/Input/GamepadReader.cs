using Raylib_cs;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>
/// The first gamepad connected, followed as pads come and go: its buttons as presses and releases, its
/// sticks and triggers as values. A pad that goes away lets go of everything it held.
/// </summary>
internal sealed class GamepadReader
{
    /// <summary>Pads Raylib can report at once.</summary>
    private const int MaxPads = 4;

    private int? pad;
    private readonly Dictionary<InputControl, float> values = new();

    /// <summary>The stick and trigger halves as of the last sample; the dictionary itself, as walking an interface boxes an enumerator every frame: read it only.</summary>
    public Dictionary<InputControl, float> Values => values;

    /// <summary>Reads the pad's buttons into the event sink (changes only) and its axes into <see cref="Values"/>.</summary>
    public void Sample(RaylibEventSink sink)
    {
        var connected = FirstConnected();
        if (connected != pad)
        {
            var all = RaylibControls.PadButtons;
            for (var i = 0; i < all.Count; i++) sink.Level(all[i].Control, false);
            values.Clear();
            pad = connected;
        }
        if (pad is not { } index) return;
        var buttons = RaylibControls.PadButtons;
        for (var i = 0; i < buttons.Count; i++) sink.Level(buttons[i].Control, Raylib.IsGamepadButtonDown(index, buttons[i].Button));
        ReadAxes(index);
    }

    private void ReadAxes(int index)
    {
        float Axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(index, axis);
        Split(Axis(GamepadAxis.LeftX), InputControl.PadLeftStickRight, InputControl.PadLeftStickLeft);
        // Stick y grows downwards.
        Split(Axis(GamepadAxis.LeftY), InputControl.PadLeftStickDown, InputControl.PadLeftStickUp);
        Split(Axis(GamepadAxis.RightX), InputControl.PadRightStickRight, InputControl.PadRightStickLeft);
        Split(Axis(GamepadAxis.RightY), InputControl.PadRightStickDown, InputControl.PadRightStickUp);
        // Triggers run from -1 at rest to 1 fully pulled.
        values[InputControl.PadLeftTrigger] = (Axis(GamepadAxis.LeftTrigger) + 1f) / 2f;
        values[InputControl.PadRightTrigger] = (Axis(GamepadAxis.RightTrigger) + 1f) / 2f;
    }

    private void Split(float axis, InputControl positive, InputControl negative)
    {
        values[positive] = Math.Max(axis, 0f);
        values[negative] = Math.Max(-axis, 0f);
    }

    private static int? FirstConnected()
    {
        for (var i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return null;
    }
}
