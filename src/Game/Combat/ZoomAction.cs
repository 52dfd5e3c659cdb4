using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.Bindings;
using TriFront.Game.Mission;
using TriFront.Game.State;

namespace TriFront.Game.Combat;

/// <summary>
/// The "Zoom" input (right mouse button, left trigger) through the level manager like the ZOOM control:
/// zoomed while held, or each press in or out, as the desktop setting says. It zooms only when the ZOOM
/// control could be tapped: the weapon can zoom and no screen covers it.
/// </summary>
public sealed class ZoomAction : Component
{
    public LevelManagerScript? level;

    /// <summary>The on-screen ZOOM control, whose presence says whether the weapon in hand zooms.</summary>
    public Button? zoomControl;

    private bool holding;

    protected override void Update()
    {
        if (Controls.GetButtonDown(GameActions.Zoom) && CanZoom()) Press();
        else if (Controls.GetButtonUp(GameActions.Zoom)) Release();
    }

    private void Press()
    {
        if (DesktopSettings.Zoom == ZoomMode.Toggle)
        {
            level!.ISZoom();
            return;
        }
        holding = true;
        if (!level!.isZoom) level.ISZoom();
    }

    private void Release()
    {
        if (!holding) return;
        holding = false;
        if (level!.isZoom) level.ISZoom();
    }

    private bool CanZoom() => level != null && zoomControl is { IsActiveAndEnabled: true } && ControlReach.IsUncovered(zoomControl);
}
