using TriFront.Engine.UI;

namespace TriFront.Game.Bindings;

/// <summary>One line of the controls panel: an action and the two buttons that show and rebind it.</summary>
public sealed record BindingRow(string Action, Button Keyboard, Button Gamepad);
