using System.Numerics;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;

namespace TriFront.Game.Combat;

/// <summary>
/// The throwing hand: each pull lobs a live copy of the grenade template in an arc and lets the spent
/// safety lever drop; the hand's animator plays its "Throw" state, whose event plays the throw sound.
/// </summary>
public sealed class GrenadeThrower : Platform.Framework.Weapon
{
    public const string ThrowTrigger = "Throw";

    /// <summary>The (inactive) grenade template.</summary>
    public HandGrenade? GrenadeTemplate;

    /// <summary>The (inactive) safety lever template dropped at each throw, or null.</summary>
    public GameObject? LeverTemplate;

    /// <summary>Throw speed, metres per second.</summary>
    public float ThrowSpeed = 14f;

    /// <summary>Degrees the throw is lifted above the aim, for an arc.</summary>
    public float LiftDegrees = 15f;

    protected override void Shoot(Vector3 origin, Vector3 direction)
    {
        GetComponent<Animator>()?.SetTrigger(ThrowTrigger);
        if (GrenadeTemplate == null) return;
        var lifted = Vector3.Normalize(direction + Vector3.UnitY * MathF.Tan(LiftDegrees * MathX.Deg2Rad));
        var start = origin + direction * 0.6f;
        var grenade = GameObject.Clone(GrenadeTemplate.GameObject, start, Quaternion.Identity);
        grenade.SetActive(true);
        grenade.GetComponent<HandGrenade>()!.Launch(lifted * ThrowSpeed, Player?.GameObject);
        if (LeverTemplate != null) GameObject.Clone(LeverTemplate, start, Quaternion.Identity).SetActive(true);
    }
}
