using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>A launcher or a throwing hand: each shot sends a copy of the projectile template flying.</summary>
public sealed class ProjectileWeapon : Weapon
{
    /// <summary>The (inactive) projectile template.</summary>
    public Projectile? ProjectileTemplate;

    /// <summary>Launch speed, metres per second.</summary>
    public float LaunchSpeed = 25f;

    /// <summary>Degrees the launch is lifted above the aim, for an arc.</summary>
    public float LiftDegrees = 4f;

    protected override void Shoot(Vector3 origin, Vector3 direction)
    {
        if (ProjectileTemplate == null) return;
        var lifted = Vector3.Normalize(direction + Vector3.UnitY * MathF.Tan(LiftDegrees * MathX.Deg2Rad));
        var start = origin + direction * 0.6f;
        var copy = ObjectPool.Spawn(ProjectileTemplate.GameObject, start, Quaternion.Identity).GetComponent<Projectile>()!;
        copy.Launch(lifted * LaunchSpeed);
    }
}
