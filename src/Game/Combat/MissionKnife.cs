using TriFront.Engine.Core;
using TriFront.Game.Effects;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>The player's knife in a mission: a swing that reaches a living enemy shows on the hit marker, a kill more strongly.</summary>
public sealed class MissionKnife : MeleeWeapon
{
    protected override void Strike(GameObject hit)
    {
        var target = EnemyTarget.Of(hit);
        var wasAlive = target is { IsDead: false };
        base.Strike(hit);
        if (wasAlive) HitMarker.Current?.Show(new HitReport(target!.IsDead, Headshot: false));
    }
}
