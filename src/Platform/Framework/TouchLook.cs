using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.UI;

namespace TriFront.Platform.Framework;

/// <summary>
/// Turns the view by dragging on free screen (the pointer area on this object, under the on-screen
/// controls) and, while the cursor is locked, by the mouse axes. Paused or dead players do not look.
/// </summary>
public class TouchLook : Component
{
    /// <summary>Degrees turned per screen pixel dragged, x (yaw) and y (pitch).</summary>
    public Vector2 RotationSensitivity = new(0.3f, 0.2f);

    /// <summary>Degrees turned per unit of the mouse axes while the cursor is locked.</summary>
    public float MouseAxisDegrees = 2f;

    /// <summary>The view turned; found on the player when not set.</summary>
    public FirstPersonCamera? View;

    private PlayerEventHub? hub;

    /// <summary>True while a finger drags the look this frame.</summary>
    public bool Dragging { get; private set; }

    protected override void Start()
    {
        View ??= LocalPlayer.Object?.GetComponentInChildren<FirstPersonCamera>();
        hub = PlayerEventHub.OfPlayer();
        GetComponent<PointerArea>()?.OnDrag.AddListener(Drag);
        ApplySettings();
    }

    /// <summary>Sets up the sensitivity when the look starts; the game reads its saved setting here.</summary>
    protected virtual void ApplySettings() { }

    protected override void Update()
    {
        Dragging = false;
        if (Controls.CursorLock != CursorLockMode.Locked || !CanLook()) return;
        View!.Turn(Controls.GetAxis(InputNames.MouseY) * MouseAxisDegrees, -Controls.GetAxis(InputNames.MouseX) * MouseAxisDegrees);
    }

    private void Drag(PointerEvent e)
    {
        if (!CanLook()) return;
        Dragging = true;
        Turn(e.Delta);
    }

    /// <summary>Turns by a screen movement in pixels (y down): right turns right, down looks down.</summary>
    private void Turn(Vector2 pixels) => View?.Turn(-pixels.Y * RotationSensitivity.Y, -pixels.X * RotationSensitivity.X);

    private bool CanLook() => View != null && hub is not { Pause.Value: true } && hub is not { Dead.Active: true };
}
