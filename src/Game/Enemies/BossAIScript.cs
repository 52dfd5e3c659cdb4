using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;
using TriFront.Engine.Navigation;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>
/// The walking boss: walks at the player in follow range, now and then holds still in attack range,
/// idles out of range. It ignores line of sight; its shots come from its animations; death only stops it.
/// </summary>
public sealed class BossAIScript : ShootingEnemy
{
    public BossAIScript() => StopDistance = 2.5f;

    /// <summary>Metres to the player, measured in the last frame.</summary>
    public float dist;

    protected override void Update()
    {
        if (!_navMeshAgent!.Enabled) return;
        _navMeshAgent.StoppingDistance = StopDistance;
        dist = Vector3.Distance(Player!.Transform.Position, Transform.Position);
        var follow = dist <= FollowDistance;
        var attack = false;
        if (follow)
        {
            TriggerWalk();
            if (Rng.Ai.Value > 1f - AttackProbability && dist < AttackDistance)
            {
                attack = true;
                TriggerIdle();
            }
            if (_navMeshAgent.Enabled) _navMeshAgent.SetDestination(Player.Transform.Position);
        }
        else TriggerIdle();
        if (_navMeshAgent.Enabled && (!follow || attack))
        {
            _navMeshAgent.SetDestination(Transform.Position);
            _navMeshAgent.IsStopped = false;
        }
        Log.Info($"Follow {follow} Shoot {attack}");
    }

    /// <summary>Sets the trigger "Walk" unless the animator already plays "Walk".</summary>
    public void TriggerWalk()
    {
        if (!_animator!.GetCurrentState(0).IsName("Walk")) _animator.SetTrigger("Walk");
    }

    /// <summary>Sets the trigger "Idle" unless the animator already plays "Idle".</summary>
    public void TriggerIdle()
    {
        if (!_animator!.GetCurrentState(0).IsName("Idle")) _animator.SetTrigger("Idle");
    }

    /// <summary>The "Die" message: death sound and a stop in its current pose.</summary>
    public void Die()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy) return;
        EnemyShot.PlayDeath(source, deathSound);
        _navMeshAgent!.Enabled = false;
        GameObject.Destroy(GetComponent<SurfaceIdentifier>());
    }

}
