using TriFront.Game.State;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>An agent's AI script in a mission: it reacts as fast as the difficulty says, and its kill counts it off the mission's remaining enemies, once.</summary>
public sealed class MissionAgentAI : AgentAI
{
    protected override void Start()
    {
        ThinkInterval *= EnemyDifficulty.Current.Reaction;
        base.Start();
    }

    protected override void OnAgentKilled()
    {
        if (LevelPlacementManager.FindByTag() is { } placement) placement.remainingEnemy--;
    }
}
