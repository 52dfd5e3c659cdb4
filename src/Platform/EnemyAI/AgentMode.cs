namespace TriFront.Platform.EnemyAI;

/// <summary>What an agent is busy with.</summary>
public enum AgentMode
{
    /// <summary>Has noticed nothing; runs its idle behaviour.</summary>
    Idle,
    /// <summary>Heard or lost its target; goes to look where it was.</summary>
    Investigating,
    /// <summary>Fights its target.</summary>
    Engaging,
}
