using TriFront.Platform.Framework;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// An agent's health. Hits arrive through its hit boxes; a hit that leaves it at 0 or below runs the
/// death check, also on a body that is already dead, until the body is removed.
/// </summary>
public class AgentHealth : Component, IBlastTarget, IDamageable
{
    /// <summary>Health left; 0 or below is dead.</summary>
    public float Health = 100f;

    private AgentAI? brain;

    /// <summary>True from the first lethal hit on.</summary>
    public bool IsDead { get; private set; }

    /// <summary>The agent's base AI script, on this object or below it.</summary>
    public AgentAI? Brain => brain is { IsDestroyed: false } ? brain : brain = GetComponentInChildren<AgentAI>(includeInactive: true);

    /// <summary>Takes a hit of this many points. Works while disabled too: a dead body still takes hits.</summary>
    public void TakeDamage(float amount)
    {
        if (GameObject.IsDestroyed) return;
        Health -= amount;
        if (!IsDead && Health > 0)
        {
            GetComponent<AgentAnimationDriver>()?.PlayHit();
            Brain?.NoticeAttack();
        }
        if (Health <= 0) RunDeathCheck();
    }

    /// <summary>Receives the message "Damage" sent straight to the agent's body (explosions).</summary>
    public void Damage(float amount) => TakeDamage(amount);

    /// <summary>Drops the agent where it stands: stops its movement and plays its fall. Does nothing the second time.</summary>
    public void Kill()
    {
        if (IsDead) return;
        IsDead = true;
        if (GetComponent<NavAgent>() is { } nav) nav.Enabled = false;
        GetComponent<AgentAnimationDriver>()?.PlayDeath();
    }

    /// <summary>The game's step of the death check, between the fall and the agent kill.</summary>
    protected virtual void OnDeathCheck() { }

    private void RunDeathCheck()
    {
        Kill();
        OnDeathCheck();
        if (Brain is { IsKilled: false } ai) ai.KillAgent();
        Enabled = false;
    }
}
