using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's gun in a mission: every shot is heard through the level manager; damage and spread follow the difficulty.</summary>
public sealed class MissionAgentGun : AgentGun
{
    protected override void Start()
    {
        var difficulty = EnemyDifficulty.Current;
        BulletDamage *= difficulty.Damage;
        Spread = difficulty.Spread(Spread);
    }

    protected override void OnShot() => LevelManagerScript.instance?.TriggerFireSound();
}
