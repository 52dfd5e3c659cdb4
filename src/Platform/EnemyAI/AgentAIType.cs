namespace TriFront.Platform.EnemyAI;

/// <summary>How an agent fights once it has found its target; the values are the ones scene data stores.</summary>
public enum AgentAIType
{
    /// <summary>Charges the target while firing.</summary>
    Berserker = 0,
    /// <summary>Fights from cover: peeks and fires, changes cover, advances when the target hides.</summary>
    Tactical = 1,
    /// <summary>Runs only the custom behaviours the game starts on it.</summary>
    Custom = 2,
    /// <summary>Keeps its distance and fires from where it stands.</summary>
    Skirmish = 3,
}
