using TriFront.Engine;
using TriFront.Engine.Input;
using static TriFront.Engine.Input.InputControl;

namespace TriFront.Game.Bindings;

/// <summary>
/// Every action the player can bind, in the order the controls panel lists them, with its
/// keyboard+mouse and gamepad defaults. Keep in step with the README's controls table and <see cref="ActionNames"/>.
/// </summary>
public static class GameBindings
{
    /// <summary>The game's actions: the engine's move, look, pause and menu rows where the panel shows them, and the game's own.</summary>
    public static ActionTable Table { get; } = new(
    [
        EngineRow(InputNames.MoveForward),
        EngineRow(InputNames.MoveBack),
        EngineRow(InputNames.MoveLeft),
        EngineRow(InputNames.MoveRight),
        EngineRow(InputNames.LookUp),
        EngineRow(InputNames.LookDown),
        EngineRow(InputNames.LookLeft),
        EngineRow(InputNames.LookRight),
        ActionDefaults.Play(GameActions.Fire, [LeftControl, RightControl, MouseLeft], [PadRightTrigger]),
        ActionDefaults.Play(GameActions.Zoom, [MouseRight], [PadLeftTrigger]),
        ActionDefaults.Play(GameActions.Run, [LeftShift, RightShift], []),
        ActionDefaults.Play(GameActions.Jump, [Space], [PadA]),
        ActionDefaults.Play(GameActions.Crouch, [C], [PadB]),
        ActionDefaults.Play(GameActions.Reload, [R], [PadX]),
        ActionDefaults.Play(GameActions.Grenade, [G], [PadLeftStickClick]),
        ActionDefaults.Play(GameActions.Interact, [F], []),
        ActionDefaults.Play(GameActions.SetPrevWeapon, [Q, WheelUp], [PadLeftBumper]),
        ActionDefaults.Play(GameActions.SetNextWeapon, [E, WheelDown], [PadRightBumper]),
        ActionDefaults.Play(GameActions.WeaponWheel, [], [PadY]),
        EngineRow(InputNames.Pause),
        ActionDefaults.Play(GameActions.SetWeapon(1), [Digit1], []),
        ActionDefaults.Play(GameActions.SetWeapon(2), [Digit2], []),
        ActionDefaults.Play(GameActions.SetWeapon(3), [Digit3], []),
        ActionDefaults.Play(GameActions.SetWeapon(4), [Digit4], []),
        ActionDefaults.Play(GameActions.SetWeapon(5), [Digit5], []),
        ActionDefaults.Play(GameActions.SetWeapon(6), [Digit6], []),
        ActionDefaults.Play(GameActions.SetWeapon(7), [Digit7], []),
        ActionDefaults.Play(GameActions.SetWeapon(8), [Digit8], []),
        ActionDefaults.Play(GameActions.SetWeapon(9), [Digit9], []),
        ActionDefaults.Play(GameActions.SetWeapon(10), [Digit0], []),
        EngineRow(InputNames.Submit),
        EngineRow(InputNames.Cancel),
        EngineRow(InputNames.NavigateUp),
        EngineRow(InputNames.NavigateDown),
        EngineRow(InputNames.NavigateLeft),
        EngineRow(InputNames.NavigateRight),
        EngineRow(InputNames.FocusNext),
        EngineRow(InputNames.FocusPrevious),
        EngineRow(InputNames.ToggleFullscreen),
    ]);

    /// <summary>Makes the game's actions the world's, before its bindings file is read, so no saved key reads as unknown.</summary>
    public static void Register(World world) => world.Actions = Table;

    private static ActionDefaults EngineRow(string name) => DefaultBindings.Table[name];
}
