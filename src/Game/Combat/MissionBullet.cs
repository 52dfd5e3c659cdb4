using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The player's bullet in a mission: body hits bleed and pop a small number, a head hit calls the
/// headshot, pops a big number, deals 100 and leaves that head unhittable for later bullets.
/// </summary>
public sealed class MissionBullet : HitscanBullet
{
    public const string BodyTag = "HitBox";
    public const string HeadTag = "Head";

    /// <summary>Damage a head hit deals, whatever the weapon.</summary>
    public const float HeadshotDamage = 100f;

    private float weaponDamage;

    protected override void Awake() => weaponDamage = Damage;

    // Pooled bullets are reused: a headshot's damage must not stick to the next shot.
    protected override void OnEnable() => Damage = weaponDamage;

    protected override void SendDamageMessage()
    {
        var collider = Hit.Collider!;
        Log.Info("TAG : " + collider.GameObject.Tag);
        if (collider.GameObject.Tag == BodyTag) ShowBodyHit();
        else if (collider.GameObject.Tag == HeadTag) TakeHead(collider);
        base.SendDamageMessage();
    }

    private void ShowBodyHit()
    {
        Log.Info("BloodEffect");
        FloatingTextController.instance?.CreateFloatingText(Rng.Cosmetic.Range(30, 250).ToString(), Hit.Point);
        if (bloodfx != null) GameObject.Clone(bloodfx, Hit.Point, System.Numerics.Quaternion.Identity).SetActive(true);
    }

    private void TakeHead(Engine.Physics.Collider head)
    {
        LevelManagerScript.instance?.Headshot();
        head.Enabled = false;
        FloatingTextController.instance?.CreateFloatingText(Rng.Cosmetic.Range(500, 1000).ToString(), Hit.Point);
        Damage = HeadshotDamage;
    }
}
