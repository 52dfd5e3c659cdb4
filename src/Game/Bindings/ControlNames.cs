/*
 * Turns a control, or a chord of one control with Shift and Alt, into the short text shown on
 * binding buttons and in swap messages. A chord gets its modifier prefixes first, Shift before
 * Alt, and the rest comes from the single-control lookup. That lookup tries a two-language table,
 * then derives a label from the enum member's own name. The derived labels therefore depend on how
 * InputControl spells its members.
 */
using TriFront.Engine.Input;
using TriFront.Game.Menus;

namespace TriFront.Game.Bindings;

/// <summary>How the controls panel writes a key, mouse button or gamepad control.</summary>
public static class ControlNames
{
    /// <summary>
    /// Holds the controls whose enum name would read badly or needs translating. Without its entry,
    /// PadLeftBumper would come out as "LeftBumper" instead of "LB".
    /// </summary>
    private static readonly Dictionary<InputControl, (string Zh, string En)> names = new()
    {
        [InputControl.Space] = ("空格", "Space"),
        [InputControl.Escape] = ("Esc", "Esc"),
        [InputControl.KeypadEnter] = ("小键盘 Enter", "Keypad Enter"),
        [InputControl.Up] = ("上方向键", "Up arrow"),
        [InputControl.Down] = ("下方向键", "Down arrow"),
        [InputControl.Left] = ("左方向键", "Left arrow"),
        [InputControl.Right] = ("右方向键", "Right arrow"),
        [InputControl.LeftShift] = ("左 Shift", "Left Shift"),
        [InputControl.RightShift] = ("右 Shift", "Right Shift"),
        [InputControl.LeftControl] = ("左 Ctrl", "Left Ctrl"),
        [InputControl.RightControl] = ("右 Ctrl", "Right Ctrl"),
        [InputControl.LeftAlt] = ("左 Alt", "Left Alt"),
        [InputControl.RightAlt] = ("右 Alt", "Right Alt"),
        [InputControl.MouseLeft] = ("鼠标左键", "Left button"),
        [InputControl.MouseRight] = ("鼠标右键", "Right button"),
        [InputControl.MouseMiddle] = ("鼠标中键", "Middle button"),
        [InputControl.MouseBack] = ("鼠标后退键", "Back button"),
        [InputControl.MouseForward] = ("鼠标前进键", "Forward button"),
        [InputControl.WheelUp] = ("滚轮向上", "Wheel up"),
        [InputControl.WheelDown] = ("滚轮向下", "Wheel down"),
        [InputControl.PadLeftBumper] = ("LB", "LB"),
        [InputControl.PadRightBumper] = ("RB", "RB"),
        [InputControl.PadLeftTrigger] = ("LT", "LT"),
        [InputControl.PadRightTrigger] = ("RT", "RT"),
        [InputControl.PadLeftStickClick] = ("按下左摇杆", "Left stick click"),
        [InputControl.PadRightStickClick] = ("按下右摇杆", "Right stick click"),
        [InputControl.PadDpadUp] = ("十字键上", "D-pad up"),
        [InputControl.PadDpadDown] = ("十字键下", "D-pad down"),
        [InputControl.PadDpadLeft] = ("十字键左", "D-pad left"),
        [InputControl.PadDpadRight] = ("十字键右", "D-pad right"),
        [InputControl.PadLeftStickUp] = ("左摇杆上", "Left stick up"),
        [InputControl.PadLeftStickDown] = ("左摇杆下", "Left stick down"),
        [InputControl.PadLeftStickLeft] = ("左摇杆左", "Left stick left"),
        [InputControl.PadLeftStickRight] = ("左摇杆右", "Left stick right"),
        [InputControl.PadRightStickUp] = ("右摇杆上", "Right stick up"),
        [InputControl.PadRightStickDown] = ("右摇杆下", "Right stick down"),
        [InputControl.PadRightStickLeft] = ("右摇杆左", "Right stick left"),
        [InputControl.PadRightStickRight] = ("右摇杆右", "Right stick right"),
    };

    /// <summary>The control's name in the player's language; a chord as "Shift+..." or "Alt+...".</summary>
    public static string Of(ControlChord chord) => (chord.WithShift ? "Shift+" : "") + (chord.WithAlt ? "Alt+" : "") + Of(chord.Control);

    /// <summary>
    /// Gives the name without modifiers; the chord overload ends with this call.
    /// </summary>
    public static string Of(InputControl control)
    {
        // The table must come first, because its entries override the prefix rules below:
        // KeypadEnter would otherwise have its prefix translated by the general keypad rule.
        if (names.TryGetValue(control, out var name)) return LanguageManager.Pick(name.Zh, name.En);
        // From here the enum member's name is the source, so renaming a member changes what the
        // player sees.
        var text = control.ToString();
        // Drops the five letters of "Digit", so Digit0 shows as "0".
        if (text.StartsWith("Digit")) return text[5..];
        // Keeps the device in the label, so a keypad key can't be mistaken for the digit key of
        // the same number.
        if (text.StartsWith("Keypad")) return LanguageManager.Pick("小键盘 ", "Keypad ") + text[6..];
        // PadA becomes "A", the same text the keyboard's A key would give; the panel's separate
        // device buttons tell them apart.
        if (text.StartsWith("Pad")) return text[3..];
        // Letter keys such as C already read correctly as they are.
        return text;
    }
}
