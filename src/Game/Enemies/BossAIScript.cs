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
public sealed class BossAIScript : DamageHandler
{
    public Animator? _animator;
    public NavAgent? _navMeshAgent;
    public GameObject? Player;

    /// <summary>Metres: the boss may attack only when the player is closer than this.</summary>
    public float AttackDistance = 10f;

    /// <summary>Metres: the boss walks at the player when the player is this close or closer.</summary>
    public float FollowDistance = 20f;

    /// <summary>Chance from 0 to 1, rolled every frame, that a boss in attack range holds still to attack.</summary>
    public float AttackProbability = 0.5f;

    /// <summary>Chance from 0 to 1 that one shot hurts the player.</summary>
    public float HitAccuracy = 0.5f;

    /// <summary>Health points one hit takes from the player.</summary>
    public float DamagePoints = 2f;

    /// <summary>Metres short of the player where the walk ends, so the boss never walks into the player and shoves them.</summary>
    public float StopDistance = 2.5f;

    public AudioClip? GunSound;

    /// <summary>Metres to the player, measured in the last frame.</summary>
    public float dist;

    private AudioSource? source;
    private AudioClip? deathSound;

    protected override void Awake()
    {
        base.Awake();
        source = GetComponent<AudioSource>();
        // The boss plays its death clip itself, at the time scale's pitch; the handler must not play it first.
        deathSound = DeathClip;
        DeathClip = null;
        _navMeshAgent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    protected override void Start() =>
        (DamagePoints, HitAccuracy, AttackProbability) = EnemyDifficulty.Current.Shooter(DamagePoints, HitAccuracy, AttackProbability);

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

    /// <summary>One shot, called by the boss's animations.</summary>
    public void ShootEvent() => EnemyShot.Fire(source, GunSound, HitAccuracy, DamagePoints, Player);

    /// <summary>The "Die" message: death sound and a stop in its current pose.</summary>
    public void Die()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy) return;
        EnemyShot.PlayDeath(source, deathSound);
        _navMeshAgent!.Enabled = false;
        GameObject.Destroy(GetComponent<SurfaceIdentifier>());
    }

    /// <summary>The body stays where it stopped.</summary>
    protected override void OnDeath() { }
}
