using TriFront.Engine.Physics;

namespace TriFront.Platform.EnemyAI;

/// <summary>The physics layers tactical agents live on and the masks their casts use.</summary>
public static class AgentLayers
{
    /// <summary>Living agents' bodies, hit boxes and guns; the player's targeting looks for this layer.</summary>
    public const int Enemy = 9;

    /// <summary>What agents' bullets and sight lines can meet: everything but living agents, so they never shoot or hide behind each other.</summary>
    public const int SightMask = LayerMask.Default & ~(1 << Enemy);
}
