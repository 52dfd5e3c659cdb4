using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's gun in a mission: every shot is heard through the level manager.</summary>
public sealed class MissionAgentGun : AgentGun
{
    protected override void OnShot() => LevelManagerScript.instance?.TriggerFireSound();
}
