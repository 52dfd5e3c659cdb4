using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>
/// What the soldier and the walking boss share: a navigation agent and animator found on creation,
/// the player they go for, the ranges and chances of their shooting, and a body that stays where it fell.
/// </summary>
public abstract class ShootingEnemy : DamageHandler
{
    public Animator? _animator;
    public NavAgent? _navMeshAgent;
    public GameObject? Player;

    /// <summary>Metres: the enemy attacks only when the player is closer than this.</summary>
    public float AttackDistance = 10f;

    /// <summary>Metres: the enemy goes for the player when the player is this close.</summary>
    public float FollowDistance = 20f;

    /// <summary>Chance from 0 to 1, rolled every frame, that an enemy in attack range attacks.</summary>
    public float AttackProbability = 0.5f;

    /// <summary>Chance from 0 to 1 that one shot hurts the player.</summary>
    public float HitAccuracy = 0.5f;

    /// <summary>Health points one hit takes from the player.</summary>
    public float DamagePoints = 2f;

    /// <summary>Metres short of the player where a chase ends, so the enemy never walks into the player and shoves them.</summary>
    public float StopDistance = 2f;

    public AudioClip? GunSound;

    protected AudioSource? source;
    protected AudioClip? deathSound;

    protected override void Awake()
    {
        base.Awake();
        source = GetComponent<AudioSource>();
        // The enemy plays its death clip itself, at the time scale's pitch; the handler must not play it first.
        deathSound = DeathClip;
        DeathClip = null;
        _navMeshAgent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    protected override void Start() =>
        (DamagePoints, HitAccuracy, AttackProbability) = EnemyDifficulty.Current.Shooter(DamagePoints, HitAccuracy, AttackProbability);

    /// <summary>One shot, called by the enemy's animations.</summary>
    public void ShootEvent() => EnemyShot.Fire(source, GunSound, HitAccuracy, DamagePoints, Player);

    /// <summary>The body stays where it fell.</summary>
    protected override void OnDeath() { }
}
