using TriFront.Engine;
using TriFront.Engine.Animation;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Physics;
using TriFront.Platform.Framework;

namespace TriFront.Game.Enemies;

/// <summary>
/// The game's simple enemy: chases the player it can reach, stands and shoots when it sees the player
/// close enough, and dies in place. Its shots come from its shooting animation. Not counted among the
/// mission's remaining enemies.
/// </summary>
public sealed class Soldier : DamageHandler
{
    public Animator? _animator;
    public NavAgent? _navMeshAgent;
    public GameObject? Player;

    /// <summary>Metres: the soldier shoots only when the player is closer than this.</summary>
    public float AttackDistance = 10f;

    /// <summary>Metres: the soldier chases only when the player is closer than this.</summary>
    public float FollowDistance = 20f;

    /// <summary>Chance from 0 to 1, rolled every frame, that a soldier in range and in sight shoots.</summary>
    public float AttackProbability = 0.5f;

    /// <summary>Chance from 0 to 1 that one shot hurts the player.</summary>
    public float HitAccuracy = 0.5f;

    /// <summary>Health points one hit takes from the player.</summary>
    public float DamagePoints = 2f;

    /// <summary>Metres short of the player where a chase ends, so the soldier never walks into the player and shoves them.</summary>
    public float StopDistance = 2f;

    public AudioClip? GunSound;

    /// <summary>The eye point sight is tested from.</summary>
    public Transform? head;

    private AudioSource? source;
    private AudioClip? deathSound;

    protected override void Awake()
    {
        base.Awake();
        source = GetComponent<AudioSource>();
        // The soldier plays its death clip itself, at the time scale's pitch; the handler must not play it first.
        deathSound = DeathClip;
        DeathClip = null;
        _navMeshAgent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    /// <summary>Whether the first thing on the line from a point to the target belongs to the object tagged "Player".</summary>
    public static bool InLineOfSight(System.Numerics.Vector3 from, Transform target)
    {
        if (!Physics.Linecast(from, target.Position, out var hit)) return false;
        var root = hit.Transform;
        while (root.Parent != null) root = root.Parent;
        return root.GameObject.Tag == "Player";
    }

    protected override void Start() =>
        (DamagePoints, HitAccuracy, AttackProbability) = EnemyDifficulty.Current.Shooter(DamagePoints, HitAccuracy, AttackProbability);

    protected override void Update()
    {
        var visible = InLineOfSight(head!.Position, Player!.Transform);
        FacePlayer();
        if (!_navMeshAgent!.Enabled) return;
        _navMeshAgent.StoppingDistance = StopDistance;
        var d = System.Numerics.Vector3.Distance(Player.Transform.Position, Transform.Position);
        var shoot = false;
        if (d < FollowDistance)
        {
            var r = Rng.Ai.Value;
            shoot = r > 1f - AttackProbability && visible && d < AttackDistance;
            _navMeshAgent.SetDestination(Player.Transform.Position);
            if (shoot) _navMeshAgent.SetDestination(Transform.Position);
        }
        else _navMeshAgent.SetDestination(Transform.Position);
        _animator!.SetBool("Shoot", shoot);
        _animator.SetBool("Run", d < FollowDistance);
    }

    /// <summary>Turns about the vertical axis only: a player above or below must not tip the soldier over.</summary>
    private void FacePlayer()
    {
        var to = Player!.Transform.Position - Transform.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f) Transform.LookAt(Transform.Position + to);
    }

    /// <summary>One shot, called by the shooting animation.</summary>
    public void ShootEvent() => EnemyShot.Fire(source, GunSound, HitAccuracy, DamagePoints, Player);

    /// <summary>The "Die" message: death sound, stop in place, death animation; the body stays.</summary>
    public void Die()
    {
        if (!Enabled || !GameObject.ActiveInHierarchy) return;
        EnemyShot.PlayDeath(source, deathSound);
        _navMeshAgent!.Enabled = false;
        _animator!.SetBool("IsFollow", false);
        _animator.SetBool("Attack", false);
        _animator.SetTrigger("Die");
        GameObject.Destroy(GetComponent<SurfaceIdentifier>());
    }

    /// <summary>The body stays where it fell.</summary>
    protected override void OnDeath() { }
}
