using TriFront.Engine.Core;
using TriFront.Platform.Framework;

namespace TriFront.Platform.EnemyAI;

/// <summary>A collider of an agent's body (tag "HitBox", or "Head") that passes hits on to the agent's health, scaled.</summary>
public sealed class HitBox : Component, IDamageable
{
    /// <summary>Multiplier for hits here: above 1 for the head, below 1 for limbs.</summary>
    public float Factor = 1f;

    /// <summary>The health hits go to; the nearest one above when unset.</summary>
    public AgentHealth? Health;

    /// <summary>Receives the message "Damage": the amount times <see cref="Factor"/> goes to the health.</summary>
    public void Damage(float amount) => TakeDamage(amount);

    public void TakeDamage(float amount)
    {
        Health ??= GetComponentInParent<AgentHealth>();
        Health?.TakeDamage(amount * Factor);
    }
}
