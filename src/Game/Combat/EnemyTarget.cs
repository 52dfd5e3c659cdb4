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

    /// <summary>
    /// After the damage message: true when this round is the one that killed. An agent has already taken
    /// it; a damage handler takes <paramref name="damage"/> right after, so it dies of it when it has no more health.
    /// </summary>
    public bool DiesOf(float damage) => agent != null ? agent.IsDead : handler!.IsDead || (damage > 0f && handler.CurrentHealth <= damage);
}
