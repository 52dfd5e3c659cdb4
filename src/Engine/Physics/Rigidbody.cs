using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>
/// Lets physics move the object: gravity, forces and drag each physics step, then contacts against
/// static geometry (solid colliders without a rigid body) push it out and bounce it. Bodies move but do
/// not spin, and do not collide with one another.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Mass in kilograms; forces and impulses are divided by it.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>When set, the world's gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code: no gravity, forces or contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Air drag per second: each physics step divides the speed by 1 + Drag × step; 0 keeps it.</summary>
    public float Drag { get; set; }

    /// <summary>Share of the impact speed kept on a bounce: 0 stops dead, 1 bounces back fully.</summary>
    public float Bounciness { get; set; }

    /// <summary>Sliding friction against surfaces, as a share of the contact's push; 0 slides freely.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Force waiting for the next physics step, in newtons.</summary>
    internal Vector3 PendingForce { get; set; }

    /// <summary>Pushes the body: a force over the next physics step, or an impulse or velocity change at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Impulse: Velocity += force / Mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    protected internal override void OnEnable() => GameObject.World.Physics.Register(this);

    protected internal override void OnDisable() => GameObject.World.Physics.Unregister(this);
}
