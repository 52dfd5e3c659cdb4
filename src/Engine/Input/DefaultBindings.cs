using static TriFront.Engine.Input.InputControl;

namespace TriFront.Engine.Input;

/// <summary>
/// Every bindable action in the order the controls panel lists them, with its keyboard+mouse and gamepad
/// defaults; the first control of a list is the one the panel shows and rebinds. Keep in step with the
/// README's controls table.
/// </summary>
public static class DefaultBindings
{
    private static readonly (BindableAction Action, ControlChord[] Keyboard, ControlChord[] Pad)[] Table =
    [
        (Play(InputNames.MoveForward), [W, Up], [PadLeftStickUp]),
        (Play(InputNames.MoveBack), [S, Down], [PadLeftStickDown]),
        (Play(InputNames.MoveLeft), [A, Left], [PadLeftStickLeft]),
        (Play(InputNames.MoveRight), [D, Right], [PadLeftStickRight]),
        (Play(InputNames.LookUp), [], [PadRightStickUp]),
        (Play(InputNames.LookDown), [], [PadRightStickDown]),
        (Play(InputNames.LookLeft), [], [PadRightStickLeft]),
        (Play(InputNames.LookRight), [], [PadRightStickRight]),
        (Play(InputNames.Fire), [LeftControl, RightControl, MouseLeft], [PadRightTrigger]),
        (Play(InputNames.Zoom), [MouseRight], [PadLeftTrigger]),
        (Play(InputNames.Run), [LeftShift, RightShift], []),
        (Play(InputNames.Jump), [Space], [PadA]),
        (Play(InputNames.Crouch), [C], [PadB]),
        (Play(InputNames.Reload), [R], [PadX]),
        (Play(InputNames.Grenade), [G], [PadLeftStickClick]),
        (Play(InputNames.Interact), [F], []),
        (Play(InputNames.SetPrevWeapon), [Q, WheelUp], [PadLeftBumper]),
        (Play(InputNames.SetNextWeapon), [E, WheelDown], [PadRightBumper]),
        (Play(InputNames.WeaponWheel), [], [PadY]),
        (Play(InputNames.Pause), [Escape], [PadStart]),
        (Play(InputNames.SetWeapon(1)), [Digit1], []),
        (Play(InputNames.SetWeapon(2)), [Digit2], []),
        (Play(InputNames.SetWeapon(3)), [Digit3], []),
        (Play(InputNames.SetWeapon(4)), [Digit4], []),
        (Play(InputNames.SetWeapon(5)), [Digit5], []),
        (Play(InputNames.SetWeapon(6)), [Digit6], []),
        (Play(InputNames.SetWeapon(7)), [Digit7], []),
        (Play(InputNames.SetWeapon(8)), [Digit8], []),
        (Play(InputNames.SetWeapon(9)), [Digit9], []),
        (Play(InputNames.SetWeapon(10)), [Digit0], []),
        (Menu(InputNames.Submit), [Enter, KeypadEnter], [PadA]),
        (Menu(InputNames.Cancel), [Escape], [PadB]),
        (Menu(InputNames.NavigateUp), [Up], [PadDpadUp, PadLeftStickUp]),
        (Menu(InputNames.NavigateDown), [Down], [PadDpadDown, PadLeftStickDown]),
        (Menu(InputNames.NavigateLeft), [Left], [PadDpadLeft, PadLeftStickLeft]),
        (Menu(InputNames.NavigateRight), [Right], [PadDpadRight, PadLeftStickRight]),
        (Menu(InputNames.FocusNext), [Tab], []),
        (Menu(InputNames.FocusPrevious), [new ControlChord(Tab, WithShift: true)], []),
        (Menu(InputNames.ToggleFullscreen), [F11, new ControlChord(Enter, WithAlt: true)], []),
    ];

    /// <summary>Every bindable action, in panel order.</summary>
    public static IReadOnlyList<BindableAction> Actions { get; } = Table.Select(row => row.Action).ToArray();

    /// <summary>The default controls of an action on a device, first the one shown; empty when it has none there.</summary>
    public static IReadOnlyList<ControlChord> For(InputDevice device, string action)
    {
        foreach (var row in Table)
            if (row.Action.Name == action) return device == InputDevice.Gamepad ? row.Pad : row.Keyboard;
        return [];
    }

    private static BindableAction Play(string name) => new(name, ActionGroup.Play);
    private static BindableAction Menu(string name) => new(name, ActionGroup.Menu);
}
