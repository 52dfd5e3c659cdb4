using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Platform.Framework;

namespace TriFront.Game.Effects;

/// <summary>
/// The player's steps: one sound of the floor's surface every stride walked on the ground, so running
/// steps come faster than walking ones and standing, jumping or lying dead makes none.
/// </summary>
public sealed class Footsteps : Component
{
    /// <summary>Metres between two steps.</summary>
    public const float StrideMetres = 2f;

    /// <summary>Metres per second below which the player counts as standing.</summary>
    public const float StandingSpeed = 0.5f;

    /// <summary>Step sounds of the floor's surface; one is picked at random each step.</summary>
    public AudioClip[] steps = [];

    public AudioSource? source;

    /// <summary>Loudness of a step, and of a crouched one.</summary>
    public float volume = 0.55f, crouchedVolume = 0.25f;

    private PlayerController? controller;
    private PlayerEventHub? hub;
    private float walked = StrideMetres / 2;

    /// <summary>Steps sounded since the mission started.</summary>
    public int StepsTaken { get; private set; }

    protected override void Start()
    {
        controller = GetComponent<PlayerController>();
        hub = GetComponent<PlayerEventHub>();
    }

    protected override void Update()
    {
        if (controller == null || steps.Length == 0) return;
        var velocity = controller.Velocity;
        var speed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        if (!controller.IsGrounded || speed < StandingSpeed || hub is { Dead.Active: true })
        {
            // The first step after a halt comes half a stride in, as a foot is put down.
            walked = StrideMetres / 2;
            return;
        }
        walked += speed * Time.DeltaTime;
        if (walked < StrideMetres) return;
        walked -= StrideMetres;
        StepsTaken++;
        source?.PlayOneShot(steps[Rng.Cosmetic.Range(0, steps.Length)], hub is { Crouch.Active: true } ? crouchedVolume : volume);
    }
}
