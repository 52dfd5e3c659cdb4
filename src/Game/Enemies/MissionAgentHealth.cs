using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's health in a mission: every death check drops the gun and plays a death sound.</summary>
public sealed class MissionAgentHealth : AgentHealth
{
    protected override void OnDeathCheck()
    {
        GetComponent<EnemyController>()?.DropEnemyGun();
        GamePlaySoundHandler.FindByTag()?.TriggerDeathSoundEffect();
    }
}
