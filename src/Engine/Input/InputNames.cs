namespace TriFront.Engine.Input;

/// <summary>The engine's own axis and action names: the move and look axes, pause and menu focus. A game names its other actions itself.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>The gamepad's right stick, -1 to 1: x to the right, y pushed away from the player; raw, the look applies sensitivity and invert.</summary>
    public const string LookX = "Look X";
    public const string LookY = "Look Y";

    /// <summary>The halves the movement and look axes are made of: Horizontal is MoveRight minus MoveLeft, and so on.</summary>
    public const string MoveForward = "MoveForward";
    public const string MoveBack = "MoveBack";
    public const string MoveLeft = "MoveLeft";
    public const string MoveRight = "MoveRight";
    public const string LookUp = "LookUp";
    public const string LookDown = "LookDown";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";

    /// <summary>Pauses play; on a focused panel it backs out like Cancel.</summary>
    public const string Pause = "Pause";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    /// <summary>Switches between a window and the full screen, wherever the player is.</summary>
    public const string ToggleFullscreen = "ToggleFullscreen";

    /// <summary>Menu focus moves: arrows, D-pad or left stick; Tab and Shift+Tab.</summary>
    public const string NavigateUp = "NavigateUp";
    public const string NavigateDown = "NavigateDown";
    public const string NavigateLeft = "NavigateLeft";
    public const string NavigateRight = "NavigateRight";
    public const string FocusNext = "FocusNext";
    public const string FocusPrevious = "FocusPrevious";
}
