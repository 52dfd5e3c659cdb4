using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// A flying shell or grenade: falls under gravity, bounces off what it meets (or bursts on impact) and
/// sets off a copy of its explosion template when it bursts or its fuse runs out.
/// </summary>
public sealed class Projectile : Component
{
    /// <summary>The (inactive) explosion template set off where the projectile bursts.</summary>
    public Explosion? ExplosionTemplate;

    /// <summary>Bursts on the first thing it meets.</summary>
    public bool ExplodeOnImpact = true;

    /// <summary>Seconds from launch until it bursts anyway; 0 never (impact only).</summary>
    public float FuseSeconds;

    /// <summary>Speed kept after a bounce, 0..1.</summary>
    public float Bounciness = 0.35f;

    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float Gravity = 9.8f;

    /// <summary>Layers it collides with.</summary>
    public int HitMask = LayerMask.Default;

    private float launchedAt;
    private bool flying;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Sends it flying from where it stands.</summary>
    public void Launch(Vector3 velocity)
    {
        Velocity = velocity;
        launchedAt = Time.Now;
        flying = true;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (!flying || dt <= 0f) return;
        if (FuseSeconds > 0f && Time.Now - launchedAt >= FuseSeconds)
        {
            Burst(Transform.Position);
            return;
        }
        Velocity -= Vector3.UnitY * Gravity * dt;
        var from = Transform.Position;
        var to = from + Velocity * dt;
        if (!Physics.Linecast(from, to, out var hit, HitMask))
        {
            Transform.Position = to;
            return;
        }
        if (ExplodeOnImpact)
        {
            Burst(hit.Point + hit.Normal * 0.05f);
            return;
        }
        Velocity = Vector3.Reflect(Velocity, hit.Normal) * Bounciness;
        Transform.Position = hit.Point + hit.Normal * 0.05f;
    }

    private void Burst(Vector3 point)
    {
        flying = false;
        if (ExplosionTemplate != null)
            ObjectPool.Spawn(ExplosionTemplate.GameObject, point, Quaternion.Identity).GetComponent<Explosion>()!.Explode();
        ObjectPool.Remove(GameObject);
    }
}
