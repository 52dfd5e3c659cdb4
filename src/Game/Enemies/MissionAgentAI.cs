using TriFront.Game.State;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's AI script in a mission: its kill counts it off the mission's remaining enemies, once.</summary>
public sealed class MissionAgentAI : AgentAI
{
    protected override void OnAgentKilled()
    {
        if (LevelPlacementManager.FindByTag() is { } placement) placement.remainingEnemy--;
    }
}
