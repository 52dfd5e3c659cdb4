using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Platform.Framework;

/// <summary>
/// A gun whose rounds are instant rays: one or several pellets per shot, each a copy of the bullet
/// template. A spin-up time makes it wait with the trigger held before the first round (a rotary gun).
/// </summary>
public sealed class HitscanWeapon : Weapon
{
    /// <summary>The (inactive) bullet template each pellet copies; its damage settings apply.</summary>
    public HitscanBullet? Bullet;

    /// <summary>Rays per shot (shotguns fire several).</summary>
    public int Pellets = 1;

    /// <summary>Seconds the trigger must be held before the first round; 0 fires at once.</summary>
    public float SpinUpSeconds;

    /// <summary>A part that turns while spinning (the barrels), or null.</summary>
    public Transform? Spinner;

    private float spin;

    /// <summary>0 idle to 1 spinning at full speed.</summary>
    public float Spin => SpinUpSeconds <= 0f ? 1f : spin;

    protected override bool ReadyToShoot()
    {
        if (SpinUpSeconds <= 0f) return true;
        spin = MathF.Min(1f, spin + Time.DeltaTime / SpinUpSeconds);
        return spin >= 1f;
    }

    protected override void OnTriggerReleased()
    {
        if (SpinUpSeconds > 0f) spin = MathF.Max(0f, spin - Time.DeltaTime / SpinUpSeconds * 0.5f);
    }

    protected override void Shoot(Vector3 origin, Vector3 direction)
    {
        if (Bullet == null) return;
        for (var i = 0; i < Pellets; i++)
        {
            var aimed = i == 0 ? direction : Aimed(direction);
            var copy = ObjectPool.Spawn(Bullet.GameObject, origin, Quaternion.Identity).GetComponent<HitscanBullet>()!;
            copy.Shoot(origin, aimed, Range, MuzzlePoint);
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Spinner != null && Spin > 0f && SpinUpSeconds > 0f)
            Spinner.LocalRotation *= MathX.FromEuler(new Vector3(0f, 0f, Spin * 1080f * Time.DeltaTime));
    }
}
