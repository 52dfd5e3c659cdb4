using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>Whether a finger could reach an on-screen control: a key shortcut presses only what a tap could.</summary>
public static class ControlReach
{
    /// <summary>True when the control reacts (interactable, shown) and no other widget covers its centre.</summary>
    public static bool CanPress(Engine.UI.PointerWidget control) => control.IsInteractable && IsUncovered(control);

    /// <summary>True when no other widget (a panel or screen opened above) covers the control's centre.</summary>
    public static bool IsUncovered(Component control) => control.GameObject.World.Ui.IsUncovered(control);
}
