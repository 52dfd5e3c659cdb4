using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Effects;

/// <summary>One spent casing: it tumbles under gravity, bounces once or twice on the floor and goes back to its pool.</summary>
public sealed class ShellCasing : Component
{
    /// <summary>Seconds a casing is seen before it goes back to the pool.</summary>
    public const float LifeSeconds = 1.2f;

    private const float Gravity = 9.8f, Bounce = 0.35f;

    private Vector3 velocity, spin;
    private float floor;

    /// <summary>Seconds left before it goes back to the pool.</summary>
    public float Remaining { get; private set; }

    /// <summary>Starts a flight from a point; it rests on <paramref name="floor"/> (a height in metres).</summary>
    public void Launch(Vector3 from, Vector3 startVelocity, float floor)
    {
        GameObject.SetActive(true);
        Transform.Position = from;
        (velocity, this.floor, Remaining) = (startVelocity, floor, LifeSeconds);
        spin = new Vector3(Rng.Cosmetic.Range(-900f, 900f), Rng.Cosmetic.Range(-900f, 900f), 0f);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Remaining -= dt;
        if (Remaining <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        velocity.Y -= Gravity * dt;
        var position = Transform.Position + velocity * dt;
        if (position.Y < floor)
        {
            position.Y = floor;
            velocity = new Vector3(velocity.X * 0.5f, -velocity.Y * Bounce, velocity.Z * 0.5f);
            spin *= 0.5f;
        }
        Transform.Position = position;
        Transform.LocalEulerAngles += spin * dt;
    }
}
