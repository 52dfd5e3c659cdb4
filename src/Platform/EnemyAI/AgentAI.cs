using System.Collections;
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;
using TriFront.Engine.Timing;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// The base AI script of a tactical agent. It sits on its own object inside the agent's body; it
/// perceives its target by sight and by hearing gunshots, runs an idle behaviour until it notices
/// something, then fights by its AI type. Killing it counts the agent off once and removes the body
/// after <see cref="BodyRemovalDelay"/>.
/// </summary>
public partial class AgentAI : Component
{
    /// <summary>How the agent fights.</summary>
    public AgentAIType AIType = AgentAIType.Tactical;

    /// <summary>What the agent does until it notices something.</summary>
    public AgentIdleBehaviour IdleBehaviour = AgentIdleBehaviour.Patrol;

    /// <summary>Seconds a dead body lies before it is removed.</summary>
    public float BodyRemovalDelay = 10f;

    /// <summary>The agent's body root (health, legs, animator); the parent object when unset.</summary>
    public GameObject? Body;

    /// <summary>Where the agent sees from; the body's position raised to eye height when unset.</summary>
    public Transform? Eye;

    /// <summary>The gun in the agent's hand; found in the body when unset.</summary>
    public AgentGun? Gun;

    /// <summary>Where the move-to-transform idle behaviour goes.</summary>
    public Transform? MoveTarget;

    /// <summary>The patrol loop; when empty the agent makes one around where it starts.</summary>
    public List<Vector3> PatrolPoints = new();

    /// <summary>Tag of the object the agent fights.</summary>
    public string TargetTag = "Player";

    /// <summary>Speeds in world units per second: strolling while idle, running in a fight.</summary>
    public float WalkSpeed = 1.6f, RunSpeed = 4.2f;

    /// <summary>World units the agent sees, and the width of its view cone in degrees.</summary>
    public float SightRange = 40f, FieldOfView = 140f;

    /// <summary>World units within which the agent hears a gunshot.</summary>
    public float HearingRange = 30f;

    /// <summary>World units within which the agent fires at its target.</summary>
    public float AttackRange = 28f;

    /// <summary>Seconds between two looks around; senses and plans are refreshed this often.</summary>
    public float ThinkInterval = 0.15f;

    private const float EyeHeight = 1.55f;
    private const float TargetChest = 1.2f;
    private const float TargetEyes = 1.5f;

    private Transform? target;
    private NavAgent? legs;
    private AgentHealth? health;
    private AgentAnimationDriver? driver;
    private float nextThink;
    private float thinkShare;
    private float lastThink;
    private Vector3 home;

    /// <summary>True once the agent kill has run; it runs once per agent.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>What the agent is busy with.</summary>
    public AgentMode Mode { get; private set; }

    /// <summary>Whether the agent stands aiming at its target (the animation driver reads it).</summary>
    public bool IsAiming => Mode == AgentMode.Engaging && !IsCrouched && seesTarget && Speed < 0.5f;

    /// <summary>Whether the agent ducks behind cover.</summary>
    public bool IsCrouched => Mode == AgentMode.Engaging && phase == CoverPhase.Ducking;

    private GameObject BodyObject => Body ??= Transform.Parent?.GameObject ?? GameObject;

    private Vector3 BodyPosition => BodyObject.Transform.Position;

    private float Speed => legs is { Enabled: true } ? legs.Velocity.Length() : 0f;

    private bool Frozen => driver is { Enabled: false };

    /// <summary>Runs a behaviour of the game's own on this agent; it ends when the agent dies.</summary>
    public Coroutine StartCustomBehaviour(IEnumerator behaviour) => StartCoroutine(behaviour);

    /// <summary>Makes the agent fight at once, as when it is shot: it knows where its target is.</summary>
    public void NoticeAttack()
    {
        if (IsKilled || FindTarget() is not { } t) return;
        Engage(t.Position);
    }

    /// <summary>
    /// The agent kill, once per agent: ends its custom behaviours, sends "OnAIDeath" to the body,
    /// removes the body after the delay, runs the game's step, and removes this script's object.
    /// </summary>
    public void KillAgent()
    {
        if (IsKilled) return;
        IsKilled = true;
        StopAllCoroutines();
        ReleaseCover();
        BodyObject.SendMessage("OnAIDeath");
        GameObject.Destroy(BodyObject, BodyRemovalDelay);
        OnAgentKilled();
        GameObject.Destroy(GameObject);
    }

    /// <summary>The game's step of the agent kill, after the body's removal is scheduled.</summary>
    protected virtual void OnAgentKilled() { }

    protected override void Awake() => Body ??= Transform.Parent?.GameObject ?? GameObject;

    protected override void Start()
    {
        var body = BodyObject;
        legs = body.GetComponent<NavAgent>();
        health = body.GetComponent<AgentHealth>();
        driver = body.GetComponent<AgentAnimationDriver>();
        Gun ??= body.GetComponentInChildren<AgentGun>();
        home = BodyPosition;
        // Each agent keeps its own place in the interval, so a crowd's looks stay spread over the frames.
        thinkShare = GameObject.World.Services.Get<ThinkStagger>().NextShare();
        nextThink = ThinkStagger.NextSlot(Time.Now, thinkShare, ThinkInterval);
        lastThink = Time.Now;
    }

    protected override void Update()
    {
        if (IsKilled || health is { IsDead: true }) return;
        if (legs != null) legs.IsStopped = Frozen;
        var now = Time.Now;
        if (Frozen)
        {
            // A frozen agent misses its looks but keeps its place, so a crowd woken together looks around spread over frames.
            if (now >= nextThink) nextThink = ThinkStagger.NextSlot(now, thinkShare, ThinkInterval);
            return;
        }
        if (now >= nextThink)
        {
            Think(now);
            lastThink = now;
            nextThink = ThinkStagger.NextSlot(now, thinkShare, ThinkInterval);
        }
        if (Mode == AgentMode.Engaging) Fight();
        else if (IdleBehaviour == AgentIdleBehaviour.Search && Mode == AgentMode.Idle) Scan(now);
    }

    protected override void OnDestroy() => ReleaseCover();

    private void Think(float now)
    {
        Perceive(now);
        switch (Mode)
        {
            case AgentMode.Idle: PlanIdle(now); break;
            case AgentMode.Investigating: PlanInvestigation(now); break;
            default: PlanFight(now); break;
        }
    }

    private Transform? FindTarget()
    {
        if (target == null || target.GameObject.IsDestroyed) target = GameObject.FindWithTag(TargetTag)?.Transform;
        return target;
    }

    private void MoveTo(Vector3 point, float speed, float stoppingDistance = 0.2f)
    {
        if (legs is not { Enabled: true }) return;
        legs.Speed = speed;
        legs.StoppingDistance = stoppingDistance;
        legs.SetDestination(point);
    }

    private void Hold()
    {
        if (legs is { Enabled: true }) legs.SetDestination(BodyPosition);
    }

    private bool Arrived(Vector3 point, float slack = 0.6f)
    {
        var d = point - BodyPosition;
        d.Y = 0;
        return d.Length() <= slack + (legs?.StoppingDistance ?? 0);
    }

    private void TurnToward(Vector3 point, float degreesPerSecond)
    {
        var body = BodyObject.Transform;
        var to = point - body.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-4f) return;
        var wanted = MathF.Atan2(-to.X, -to.Z) * MathX.Rad2Deg;
        var forward = body.Forward;
        var current = MathF.Atan2(-forward.X, -forward.Z) * MathX.Rad2Deg;
        var turn = MathX.Wrap180(wanted - current);
        var limit = degreesPerSecond * Time.DeltaTime;
        body.Rotate(new Vector3(0, Math.Clamp(turn, -limit, limit), 0), worldSpace: true);
    }

    private float FacingError(Vector3 point)
    {
        var to = point - BodyPosition;
        to.Y = 0;
        if (to.LengthSquared() < 1e-4f) return 0;
        var forward = BodyObject.Transform.Forward;
        forward.Y = 0;
        var cos = Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathX.Rad2Deg;
    }
}
