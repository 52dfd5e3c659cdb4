using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>Whether a finger could reach an on-screen control: a key shortcut presses only what a tap could.</summary>
public static class ControlReach
{
    /// <summary>True when the control reacts (interactable, shown) and no other widget covers its centre.</summary>
    public static bool CanPress(PointerWidget control) => control.IsInteractable && IsUncovered(control);

    /// <summary>
    /// True when no other widget (a panel or screen opened above) covers the control's centre. A control
    /// put away for mouse play counts where it would be, so its key keeps working until a screen covers it.
    /// </summary>
    public static bool IsUncovered(Component control)
    {
        var ui = control.GameObject.World.Ui;
        var hideable = control.GetComponent<HideableControl>();
        return hideable == null ? ui.IsUncovered(control) : hideable.AsIfShown(() => ui.IsUncovered(control));
    }
}
