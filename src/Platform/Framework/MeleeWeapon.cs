using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Platform.Framework;

/// <summary>A blade: each swing hurts the first thing within reach in front of the view.</summary>
public class MeleeWeapon : Weapon
{
    /// <summary>Metres a swing reaches from the eye.</summary>
    public float Reach = 1.4f;

    /// <summary>Damage of one swing.</summary>
    public float Damage = 50f;

    /// <summary>Radius of the swing's sweep, metres.</summary>
    public float SweepRadius = 0.25f;

    /// <summary>The message sent with the damage.</summary>
    public string DamageMethodName = "Damage";

    protected override void Shoot(Vector3 origin, Vector3 direction)
    {
        if (!Physics.SphereCast(origin, SweepRadius, direction, out var hit, Reach)) return;
        Strike(hit.GameObject);
        ImpactEffects.Spawn(SurfaceIdentifier.Of(hit.GameObject), hit.Point, hit.Normal);
    }

    /// <summary>Deals the swing's damage to what it reached: the damage message, then its damage handler.</summary>
    protected virtual void Strike(GameObject hit)
    {
        hit.SendMessage(DamageMethodName, Damage);
        hit.GetComponentInParent<DamageHandler>()?.TakeDamage(Damage);
    }
}
