using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Effects;
using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's gun in a mission: every shot is heard through the level manager; damage and spread follow the difficulty; a hit on the player shows where it came from.</summary>
public sealed class MissionAgentGun : AgentGun
{
    protected override void Start()
    {
        var difficulty = EnemyDifficulty.Current;
        BulletDamage *= difficulty.Damage;
        Spread = difficulty.Spread(Spread);
    }

    protected override void OnShot() => LevelManagerScript.instance?.TriggerFireSound();

    protected override void OnBulletHitting(GameObject target, Vector3 muzzle) => DamageIndicator.ExpectHit(target, muzzle);
}
