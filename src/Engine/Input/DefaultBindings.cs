using static TriFront.Engine.Input.InputControl;

namespace TriFront.Engine.Input;

/// <summary>
/// The engine's own actions (the halves of the move and look axes, pause, menu focus, fullscreen) with their
/// defaults: what a world binds until its game sets a table of its own (<see cref="World.Actions"/>),
/// which takes these rows where it wants them.
/// </summary>
public static class DefaultBindings
{
    /// <summary>The engine's actions, in panel order.</summary>
    public static ActionTable Table { get; } = new(
    [
        ActionDefaults.Play(InputNames.MoveForward, [W, Up], [PadLeftStickUp]),
        ActionDefaults.Play(InputNames.MoveBack, [S, Down], [PadLeftStickDown]),
        ActionDefaults.Play(InputNames.MoveLeft, [A, Left], [PadLeftStickLeft]),
        ActionDefaults.Play(InputNames.MoveRight, [D, Right], [PadLeftStickRight]),
        ActionDefaults.Play(InputNames.LookUp, [], [PadRightStickUp]),
        ActionDefaults.Play(InputNames.LookDown, [], [PadRightStickDown]),
        ActionDefaults.Play(InputNames.LookLeft, [], [PadRightStickLeft]),
        ActionDefaults.Play(InputNames.LookRight, [], [PadRightStickRight]),
        ActionDefaults.Play(InputNames.Pause, [Escape], [PadStart]),
        ActionDefaults.Menu(InputNames.Submit, [Enter, KeypadEnter], [PadA]),
        ActionDefaults.Menu(InputNames.Cancel, [Escape], [PadB]),
        ActionDefaults.Menu(InputNames.NavigateUp, [Up], [PadDpadUp, PadLeftStickUp]),
        ActionDefaults.Menu(InputNames.NavigateDown, [Down], [PadDpadDown, PadLeftStickDown]),
        ActionDefaults.Menu(InputNames.NavigateLeft, [Left], [PadDpadLeft, PadLeftStickLeft]),
        ActionDefaults.Menu(InputNames.NavigateRight, [Right], [PadDpadRight, PadLeftStickRight]),
        ActionDefaults.Menu(InputNames.FocusNext, [Tab], []),
        ActionDefaults.Menu(InputNames.FocusPrevious, [new ControlChord(Tab, WithShift: true)], []),
        ActionDefaults.Menu(InputNames.ToggleFullscreen, [F11, new ControlChord(Enter, WithAlt: true)], []),
    ]);
}
