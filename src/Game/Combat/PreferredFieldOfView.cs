using TriFront.Engine.Core;
using TriFront.Game.State;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// Holds the player's unzoomed view at the field of view of the display settings, following a change at
/// once. While zoomed it keeps out: the zoom's angles are its own, and the end of a zoom comes back here.
/// </summary>
public sealed class PreferredFieldOfView : Component
{
    private FirstPersonCamera? view;

    protected override void Awake() => view = GetComponent<FirstPersonCamera>();

    protected override void Update()
    {
        if (view is { IsZoomed: false }) view.RenderingFieldOfView = DesktopSettings.FieldOfView;
    }
}
