using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Platform.Framework;

/// <summary>
/// One shot along a ray: finds what it hits, deals the damage, throws the impact effect and shows a
/// short tracer, then goes back to the pool. Subclasses replace <see cref="SendDamageMessage"/> to add
/// their own rules (headshots, blood, damage numbers).
/// </summary>
public class HitscanBullet : Component
{
    /// <summary>Damage dealt to what the ray hits.</summary>
    public float Damage = 10f;

    /// <summary>0 none, 1 the damage handler only, 2 the damage message only, 3 both.</summary>
    public int DamageMode = 3;

    /// <summary>The message sent with the damage amount to the hit object.</summary>
    public string DamageMethodName = "Damage";

    /// <summary>Template copied at a flesh hit by subclasses that show blood; unused by the plain bullet.</summary>
    public GameObject? bloodfx;

    /// <summary>Layers the ray can hit.</summary>
    public int HitMask = LayerMask.Default;

    /// <summary>Seconds the tracer stays on screen.</summary>
    public float TracerSeconds = 0.04f;

    /// <summary>The hit of the last shot; its collider is null after a miss.</summary>
    public RaycastHit Hit { get; protected set; }

    /// <summary>True when the last shot hit something.</summary>
    public bool HasHit => Hit.Collider != null;

    /// <summary>Casts from an origin along a direction up to a range, deals damage and shows the shot.</summary>
    public void Shoot(Vector3 origin, Vector3 direction, float range, Vector3 muzzle)
    {
        direction = Vector3.Normalize(direction);
        Hit = Physics.Raycast(origin, direction, out var hit, range, HitMask) ? hit : default;
        var end = HasHit ? Hit.Point : origin + direction * MathF.Min(range, 200f);
        if (HasHit)
        {
            DealDamage();
            ImpactEffects.Spawn(SurfaceIdentifier.Of(Hit.GameObject), Hit.Point, Hit.Normal);
        }
        ShowTracer(muzzle, end);
        ObjectPool.Remove(GameObject, TracerSeconds);
    }

    /// <summary>The damage step: the message and/or the damage handler of the hit, as <see cref="DamageMode"/> says.</summary>
    private void DealDamage()
    {
        if (DamageMode is 2 or 3) SendDamageMessage();
        if (DamageMode is 1 or 3) Hit.GameObject.GetComponentInParent<DamageHandler>()?.TakeDamage(Damage);
        AfterDamage();
    }

    /// <summary>Runs once the hit has taken all of this shot's damage, so subclasses can see its outcome.</summary>
    protected virtual void AfterDamage() { }

    /// <summary>Sends the message named <see cref="DamageMethodName"/> with <see cref="Damage"/> to the hit object, receiver or not.</summary>
    protected virtual void SendDamageMessage() => Hit.GameObject.SendMessage(DamageMethodName, Damage);

    private void ShowTracer(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        if (length < 0.01f) return;
        Transform.Position = (from + to) * 0.5f;
        Transform.Rotation = MathX.LookRotation((to - from) / length, Vector3.UnitY);
        Transform.LocalScale = new Vector3(0.015f, 0.015f, length);
    }
}
