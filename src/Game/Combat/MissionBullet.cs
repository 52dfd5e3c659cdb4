using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Game.Effects;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The player's bullet in a mission: body hits bleed and pop a small number, a head hit calls the
/// headshot, pops a big number, deals 100 and leaves that head unhittable for later bullets. Every hit
/// on a living enemy shows on the hit marker, a kill more strongly.
/// </summary>
public sealed class MissionBullet : HitscanBullet
{
    public const string BodyTag = "HitBox";
    public const string HeadTag = "Head";

    /// <summary>Damage a head hit deals, whatever the weapon.</summary>
    public const float HeadshotDamage = 100f;

    private float weaponDamage;
    // The living enemy this shot struck, until its damage is all dealt.
    private EnemyTarget? struck;
    private bool struckHead;

    protected override void Awake() => weaponDamage = Damage;

    // Pooled bullets are reused: a headshot's damage must not stick to the next shot.
    protected override void OnEnable() => Damage = weaponDamage;

    protected override void SendDamageMessage()
    {
        var collider = Hit.Collider!;
        Log.Info("TAG : " + collider.GameObject.Tag);
        var headshot = collider.GameObject.Tag == HeadTag;
        if (collider.GameObject.Tag == BodyTag) ShowBodyHit();
        else if (headshot) TakeHead(collider);
        var target = EnemyTarget.Of(collider.GameObject);
        (struck, struckHead) = target is { IsDead: false } ? (target, headshot) : (null, false);
        base.SendDamageMessage();
    }

    // The marker asks the enemy itself whether it died, after the message and the damage handler have both had their share.
    protected override void AfterDamage()
    {
        if (struck == null) return;
        HitMarker.Current?.Show(new HitReport(struck.IsDead, struckHead));
        struck = null;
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
