using TriFront.Engine.Physics;
using TriFront.Game.Effects;
using TriFront.Game.Mission;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// A blast of the player's grenade or shell in a mission: its sound comes from the level manager, when
/// that has a sound source, and the living enemies it reaches show on the hit marker, once for the blast.
/// </summary>
public sealed class MissionExplosion : Explosion
{
    private bool struck, killed;

    protected override void Hurt(Collider collider, float amount)
    {
        var target = EnemyTarget.Of(collider.GameObject);
        var wasAlive = target is { IsDead: false };
        base.Hurt(collider, amount);
        if (!wasAlive) return;
        struck = true;
        killed |= target!.IsDead;
    }

    protected override void OnWentOff()
    {
        if (LevelManagerScript.instance is { source: not null } level) level.PlayExplosionSoundEffect();
        if (struck) HitMarker.Current?.Show(new HitReport(killed, Headshot: false));
        (struck, killed) = (false, false);
    }
}
