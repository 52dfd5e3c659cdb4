using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>A flying fleck of an impact or explosion: falls under gravity and shrinks away over its life.</summary>
public sealed class Spark : Component
{
    /// <summary>World units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Downward pull in units per second squared; 0 floats (smoke).</summary>
    public float Gravity = 9.8f;

    /// <summary>Seconds until it has shrunk to nothing.</summary>
    public float ShrinkSeconds = 0.4f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Velocity.Y -= Gravity * dt;
        Transform.Position += Velocity * dt;
        var shrink = ShrinkSeconds <= 0f ? 1f : MathF.Max(0f, 1f - dt / ShrinkSeconds * 0.9f);
        Transform.LocalScale *= shrink;
    }
}
