using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Input;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;

namespace TriFront.Platform.Framework;

/// <summary>
/// Turns the view by dragging on free screen (the pointer area on this object, under the on-screen
/// controls), by the mouse axes while the cursor is locked, and by the gamepad's look stick. Paused or
/// dead players do not look.
/// </summary>
public class TouchLook : Component
{
    /// <summary>Degrees turned per screen pixel dragged, x (yaw) and y (pitch).</summary>
    public Vector2 RotationSensitivity = new(0.3f, 0.2f);

    /// <summary>Multiplier on mouse and stick look on top of <see cref="RotationSensitivity"/>; 1 leaves it as it is.</summary>
    public float LookScale = 1f;

    /// <summary>Multiplier on every look while the view is zoomed, on top of the others; 1 leaves it as it is.</summary>
    public float ZoomedLookScale = 1f;

    /// <summary>Mouse or stick forward looks down.</summary>
    public bool InvertY;

    /// <summary>Degrees per second the stick turns when pushed fully over, x (yaw) and y (pitch), before <see cref="LookScale"/>.</summary>
    public Vector2 StickDegreesPerSecond = new(160f, 100f);

    /// <summary>Stick deflection (0 to 1) ignored around the centre, so a worn stick does not drift the view.</summary>
    public float StickDeadZone = 0.2f;

    /// <summary>The view turned; found on the player when not set.</summary>
    public FirstPersonCamera? View;

    private PlayerEventHub? hub;
    private bool lockedLastFrame;

    /// <summary>True while a finger drags the look this frame.</summary>
    public bool Dragging { get; private set; }

    /// <summary>True in a frame the mouse or the stick turned the view.</summary>
    public bool DeviceLooking { get; private set; }

    protected override void Start()
    {
        View ??= LocalPlayer.Object?.GetComponentInChildren<FirstPersonCamera>();
        hub = PlayerEventHub.OfPlayer();
        GetComponent<PointerArea>()?.OnDrag.AddListener(Drag);
        ApplySettings();
    }

    /// <summary>Sets up the sensitivity when the look starts; the game reads its saved setting here.</summary>
    protected virtual void ApplySettings() { }

    /// <summary>Refreshes the settings that may change during play (scale, invert) before each frame's look.</summary>
    protected virtual void RefreshSettings() { }

    protected override void Update()
    {
        Dragging = false;
        DeviceLooking = false;
        // The frame that asks for the lock still reads the free cursor; the host locks it from the next one.
        var mouseLooks = lockedLastFrame && Controls.CursorLock == CursorLockMode.Locked;
        lockedLastFrame = Controls.CursorLock == CursorLockMode.Locked;
        if (!CanLook()) return;
        RefreshSettings();
        var turn = (mouseLooks ? MouseTurn() : Vector2.Zero) + StickTurn();
        if (turn == Vector2.Zero) return;
        DeviceLooking = true;
        View!.Turn(turn.Y * ZoomFactor, turn.X * ZoomFactor);
    }

    /// <summary>
    /// Yaw and pitch in degrees from the mouse axes, a mouse pixel turning as far as a dragged one; none
    /// while a finger is down, whose drag already moves those axes.
    /// </summary>
    private Vector2 MouseTurn()
    {
        if (AnyTouchDown()) return Vector2.Zero;
        var axes = new Vector2(Controls.GetAxis(InputNames.MouseX), Controls.GetAxis(InputNames.MouseY));
        var pixels = axes / GameObject.World.Input.MouseAxisPerPixel;
        return Scaled(pixels * RotationSensitivity);
    }

    private Vector2 StickTurn()
    {
        var stick = new Vector2(Controls.GetAxis(InputNames.LookX), Controls.GetAxis(InputNames.LookY));
        var length = stick.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        // Rescaled past the dead zone, so the turn grows from zero at its edge instead of jumping.
        var live = stick / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return Scaled(live * StickDegreesPerSecond * Time.DeltaTime);
    }

    /// <summary>Device look (x right, y forward) as yaw and pitch degrees with the scale and the invert applied.</summary>
    private Vector2 Scaled(Vector2 look) => new(-look.X * LookScale, look.Y * LookScale * (InvertY ? -1f : 1f));

    private static bool AnyTouchDown()
    {
        // Indexed: asked every frame, and a query over the read-only list boxes its enumerator.
        var pointers = Controls.Pointers;
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].Id != PointerState.MouseId && pointers[i].Down) return true;
        return false;
    }

    private void Drag(PointerEvent e)
    {
        if (!CanLook()) return;
        Dragging = true;
        Turn(e.Delta);
    }

    /// <summary>Turns by a screen movement in pixels (y down): right turns right, down looks down.</summary>
    private void Turn(Vector2 pixels) => View?.Turn(-pixels.Y * RotationSensitivity.Y * ZoomFactor, -pixels.X * RotationSensitivity.X * ZoomFactor);

    private float ZoomFactor => View is { IsZoomed: true } ? ZoomedLookScale : 1f;

    private bool CanLook() => View != null && hub is not { Pause.Value: true } && hub is not { Dead.Active: true };
}
