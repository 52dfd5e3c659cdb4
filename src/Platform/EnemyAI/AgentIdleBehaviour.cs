namespace TriFront.Platform.EnemyAI;

/// <summary>What an agent does before it has noticed anything; the values are the ones scene data stores.</summary>
public enum AgentIdleBehaviour
{
    /// <summary>Stands and scans around, now and then stepping to a nearby spot.</summary>
    Search = 1,
    /// <summary>Walks a loop of patrol points.</summary>
    Patrol = 2,
    /// <summary>Strolls to random nearby spots, pausing at each.</summary>
    Wander = 3,
    /// <summary>Walks to <see cref="AgentAI.MoveTarget"/> and waits there.</summary>
    MoveToTransform = 4,
    /// <summary>Does nothing by itself; the game's custom behaviours drive it.</summary>
    Custom = 5,
}
