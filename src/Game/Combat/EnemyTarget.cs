using TriFront.Engine.Core;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Combat;

/// <summary>
/// The health behind a collider a round of the player's hit: an agent's (through its hit boxes, hurt by
/// the damage message) or a soldier's or walking boss's damage handler (hurt after the message).
/// </summary>
public sealed class EnemyTarget
{
    private readonly AgentHealth? agent;
    private readonly DamageHandler? handler;

    private EnemyTarget(AgentHealth? agent, DamageHandler? handler) => (this.agent, this.handler) = (agent, handler);

    /// <summary>The enemy the collider belongs to; null for a wall, a prop or the player.</summary>
    public static EnemyTarget? Of(GameObject hit)
    {
        var agent = hit.GetComponent<HitBox>()?.Health ?? hit.GetComponentInParent<AgentHealth>();
        if (agent != null) return new EnemyTarget(agent, null);
        var handler = hit.GetComponentInParent<DamageHandler>();
        return handler is null or PlayerDamageHandler ? null : new EnemyTarget(null, handler);
    }

    public bool IsDead => agent?.IsDead ?? handler!.IsDead;
}
