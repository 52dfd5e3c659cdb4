using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// A thrown grenade: physics flies and bounces it; when its fuse runs out it sets off a copy of its
/// blast and goes dark, and its remover takes the spent body away later.
/// </summary>
public sealed class HandGrenade : Component
{
    /// <summary>Seconds from the throw to the blast.</summary>
    public float FuseSeconds = 2.2f;

    /// <summary>The (inactive) blast template.</summary>
    public Explosion? ExplosionTemplate;

    /// <summary>
    /// Share of its own blast the thrower takes. A grenade that bounces back off a near wall rests
    /// about a metre from the player, where the full blast would kill from full health; a fifth
    /// still hurts (at most 80 of 100) but leaves a careless throw survivable.
    /// </summary>
    public const float ThrowerShare = 0.2f;

    /// <summary>Who threw it, or null; set by the throw.</summary>
    public GameObject? Thrower { get; private set; }

    private float thrownAt = float.PositiveInfinity;

    /// <summary>True once the blast has gone off.</summary>
    public bool HasExploded { get; private set; }

    /// <summary>Throws it with a velocity; the fuse starts now.</summary>
    public void Launch(Vector3 velocity, GameObject? thrower)
    {
        Thrower = thrower;
        GetComponent<Rigidbody>()!.Velocity = velocity;
        thrownAt = Time.Now;
    }

    protected override void Update()
    {
        if (HasExploded || Time.Now - thrownAt < FuseSeconds) return;
        HasExploded = true;
        if (ExplosionTemplate != null)
            ObjectPool.Spawn(ExplosionTemplate.GameObject, Transform.Position + Vector3.UnitY * 0.1f, Quaternion.Identity).GetComponent<Explosion>()!.Explode(Thrower, ThrowerShare);
        var body = GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.IsKinematic = true;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>()) renderer.Enabled = false;
    }
}
