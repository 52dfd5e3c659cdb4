using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// Moves the player on the engine's character motor from the hub: the move vector walks (a sprint
/// forward and crouching change the speed), Jump leaps from the ground, Crouch shrinks the capsule and lowers the
/// eye, gravity pulls. A hard landing shakes the view. The dead stand still.
/// </summary>
public sealed class PlayerController : Component
{
    /// <summary>Metres per second walking.</summary>
    public float WalkSpeed = 4f;

    /// <summary>Sprint speed (the Run activity, moving forward) as a multiple of <see cref="WalkSpeed"/>.</summary>
    public float RunFactor = 1.5f;

    /// <summary>Metres per second crouched.</summary>
    public float CrouchSpeed = 2f;

    /// <summary>Upward speed of a jump, metres per second.</summary>
    public float JumpSpeed = 5.5f;

    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float Gravity = 18f;

    /// <summary>Capsule height standing and crouched, metres.</summary>
    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.2f;

    /// <summary>Falling faster than this (metres per second) shakes the view on landing.</summary>
    public float HardLandingSpeed = 9f;

    private PlayerEventHub hub = null!;
    private CharacterMotor motor = null!;
    private FirstPersonCamera? view;
    private float verticalSpeed;

    /// <summary>True when the last move ended on the ground.</summary>
    public bool IsGrounded => motor.IsGrounded;

    /// <summary>The horizontal velocity of the last frame, metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void Awake()
    {
        hub = GetComponent<PlayerEventHub>() ?? GameObject.AddComponent<PlayerEventHub>();
        motor = GetComponent<CharacterMotor>() ?? GameObject.AddComponent<CharacterMotor>();
        Shape(StandHeight);
        hub.Jump.AddStartCondition(() => motor.IsGrounded && !hub.Crouch.Active && !hub.Dead.Active);
        hub.Run.AddStartCondition(() => !hub.Crouch.Active && hub.MoveVector.Value.Y > 0f);
        hub.Crouch.AddStartCondition(() => !hub.Dead.Active);
        hub.Jump.Started += () => verticalSpeed = JumpSpeed;
        hub.Crouch.Started += () => Crouch(true);
        hub.Crouch.Stopped += () => Crouch(false);
    }

    protected override void Start() => view = GetComponentInChildren<FirstPersonCamera>();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var wasGrounded = motor.IsGrounded;
        var fallSpeed = -verticalSpeed;
        Velocity = hub.Dead.Active ? Vector3.Zero : WalkVelocity();
        verticalSpeed -= Gravity * dt;
        var flags = motor.Move((Velocity + Vector3.UnitY * verticalSpeed) * dt);
        if ((flags & CollisionFlags.Above) != 0) verticalSpeed = MathF.Min(0f, verticalSpeed);
        if (!motor.IsGrounded) return;
        if (verticalSpeed < 0f) verticalSpeed = -1f;
        if (wasGrounded) return;
        hub.Jump.Stop();
        if (fallSpeed > HardLandingSpeed) hub.GroundStomp.Send(0.4f);
    }

    private Vector3 WalkVelocity()
    {
        var move = hub.MoveVector.Value;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var speed = hub.Crouch.Active ? CrouchSpeed : hub.Run.Active && move.Y > 0f ? WalkSpeed * RunFactor : WalkSpeed;
        var forward = Flat(Transform.Forward);
        var right = Flat(Transform.Right);
        return (right * move.X + forward * move.Y) * speed;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }

    private void Crouch(bool down)
    {
        Shape(down ? CrouchHeight : StandHeight);
        if (view != null) view.Crouched = down;
    }

    private void Shape(float height)
    {
        motor.Radius = 0.35f;
        motor.Height = height;
        motor.Center = new Vector3(0f, height * 0.5f, 0f);
    }
}
