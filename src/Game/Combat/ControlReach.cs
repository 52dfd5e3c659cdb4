using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>Whether a finger could reach an on-screen control: a key shortcut presses only what a tap could.</summary>
public static class ControlReach
{
    /// <summary>
    /// True when no other widget (a panel or screen opened above) covers the control's centre. A control
    /// put away for mouse play counts where it would be, so its key keeps working until a screen covers it.
    /// </summary>
    public static bool IsUncovered(Component control)
    {
        var rect = control.GetComponent<RectTransform>();
        if (rect == null) return true;
        var hideable = control.GetComponent<HideableControl>();
        return hideable == null ? IsTopmost(control, rect) : hideable.AsIfShown(() => IsTopmost(control, rect));
    }

    private static bool IsTopmost(Component control, RectTransform rect)
    {
        var ui = control.GameObject.World.Ui;
        for (var hit = ui.Raycast(ui.ScreenPointOf(rect))?.Transform; hit != null; hit = hit.Parent)
            if (hit == control.Transform) return true;
        return false;
    }
}
