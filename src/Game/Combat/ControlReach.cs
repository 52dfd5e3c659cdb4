using TriFront.Engine.Core;
using TriFront.Engine.UI;

namespace TriFront.Game.Combat;

/// <summary>Whether a finger could reach an on-screen control: a key shortcut presses only what a tap could.</summary>
public static class ControlReach
{
    /// <summary>True when no other widget (a panel or screen opened above) covers the control's centre.</summary>
    public static bool IsUncovered(Component control)
    {
        var rect = control.GetComponent<RectTransform>();
        if (rect == null) return true;
        var ui = control.GameObject.World.Ui;
        for (var hit = ui.Raycast(ui.ScreenPointOf(rect))?.Transform; hit != null; hit = hit.Parent)
            if (hit == control.Transform) return true;
        return false;
    }
}
