using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// The player's view: yaw turns the player's body (this object's parent), pitch tilts this object.
/// Angles are degrees; a positive pitch looks up, a positive yaw turns left. It owns the rendering
/// field of view (zooming narrows it and ending the zoom restores it), the eye height (lowered while
/// crouching), the third-person view and the shake of heavy blows.
/// </summary>
public sealed class FirstPersonCamera : Component
{
    /// <summary>Degrees the view may tilt up or down.</summary>
    public float PitchLimit = 85f;

    /// <summary>Vertical field of view drawn, in degrees; copied to the camera every frame.</summary>
    public float RenderingFieldOfView = 60f;

    /// <summary>Metres the eye drops while crouching.</summary>
    public float CrouchDrop = 0.7f;

    /// <summary>Metres behind the head in the third-person view.</summary>
    public float ThirdPersonDistance = 2.5f;

    /// <summary>Seconds a ground-stomp shake of strength 1 lasts.</summary>
    public float ShakeSeconds = 0.5f;

    private float eyeHeight = 1.6f;
    private float crouchBlend;
    private float normalFieldOfView;
    private float shake;
    private Camera? view;

    public float Pitch { get; private set; }
    public float Yaw { get; private set; }

    /// <summary>True between <see cref="BeginZoom"/> and <see cref="EndZoom"/>.</summary>
    public bool IsZoomed { get; private set; }

    /// <summary>The field of view outside zoom.</summary>
    public float NormalFieldOfView => IsZoomed ? normalFieldOfView : RenderingFieldOfView;

    /// <summary>True while the view sits behind the player.</summary>
    public bool ThirdPerson { get; private set; }

    /// <summary>True while the eye is lowered for crouching (set by the controller).</summary>
    public bool Crouched { get; set; }

    protected override void Awake()
    {
        eyeHeight = Transform.LocalPosition.Y;
        view = GetComponent<Camera>();
    }

    protected override void Start()
    {
        var hub = GetComponentInParent<PlayerEventHub>();
        if (hub != null) hub.GroundStomp.Received += Shake;
    }

    /// <summary>Points the view; the pitch is clamped to the limit.</summary>
    public void SetRotation(float pitch, float yaw)
    {
        Pitch = Math.Clamp(MathX.Wrap180(pitch), -PitchLimit, PitchLimit);
        Yaw = MathX.Wrap360(yaw);
        Transform.LocalRotation = MathX.FromEuler(new Vector3(Pitch, 0, 0));
        var body = Transform.Parent;
        if (body != null) body.LocalRotation = MathX.FromEuler(new Vector3(0, Yaw, 0));
    }

    /// <summary>Turns the view by degrees.</summary>
    public void Turn(float pitchDelta, float yawDelta) => SetRotation(Pitch + pitchDelta, Yaw + yawDelta);

    /// <summary>Narrows the view to a field of view; the normal one is kept for <see cref="EndZoom"/>.</summary>
    public void BeginZoom(float fieldOfView)
    {
        if (!IsZoomed) normalFieldOfView = RenderingFieldOfView;
        IsZoomed = true;
        RenderingFieldOfView = fieldOfView;
    }

    /// <summary>Restores the field of view from before the zoom; nothing when not zoomed.</summary>
    public void EndZoom()
    {
        if (!IsZoomed) return;
        IsZoomed = false;
        RenderingFieldOfView = normalFieldOfView;
    }

    /// <summary>The third-person toggle message: moves the view behind the player or back into the head.</summary>
    public void ToggleThirdPerson() => ThirdPerson = !ThirdPerson;

    /// <summary>The ground-stomp shake: strength 1 shakes hard for <see cref="ShakeSeconds"/>; repeated calls keep it going.</summary>
    public void Shake(float strength) => shake = MathF.Max(shake, Math.Clamp(strength, 0f, 2f));

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        crouchBlend = MathX.MoveTowards(crouchBlend, Crouched ? 1f : 0f, dt * 5f);
        shake = MathF.Max(0f, shake - dt / MathF.Max(0.01f, ShakeSeconds));
        var jolt = shake <= 0f ? Vector3.Zero : new Vector3(Rng.Cosmetic.Range(-1f, 1f), Rng.Cosmetic.Range(-1f, 1f), 0f) * 0.06f * shake;
        Transform.LocalPosition = new Vector3(0f, eyeHeight - CrouchDrop * crouchBlend, ThirdPerson ? ThirdPersonDistance : 0f) + jolt;
        if (view != null) view.FieldOfView = RenderingFieldOfView;
    }
}
