using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Navigation;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// Drives an agent's animator from what its AI, gun and legs do. Disabling it freezes the agent: its
/// animation stops and its AI holds still until it is enabled again. A dying agent falls regardless.
/// </summary>
public sealed class AgentAnimationDriver : Component
{
    /// <summary>The agent's animator; found on this object when unset.</summary>
    public Animator? Animator;

    /// <summary>The pose component that reads the animator; found on this object when unset.</summary>
    public AgentPoser? Poser;

    private AgentAI? brain;
    private AgentGun? gun;
    private NavAgent? legs;
    private float lastShot = float.NegativeInfinity;

    protected override void Awake()
    {
        Animator ??= GetComponent<Animator>();
        Poser ??= GetComponent<AgentPoser>();
        legs = GetComponent<NavAgent>();
        gun = GetComponentInChildren<AgentGun>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (Animator != null) Animator.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (Animator != null && !(GetComponent<AgentHealth>()?.IsDead ?? false)) Animator.Enabled = false;
    }

    /// <summary>Plays the flinch of a hit that did not kill.</summary>
    public void PlayHit() => Animator?.SetTrigger(AgentAnimations.HitTrigger);

    /// <summary>Plays the fall; runs even while the driver is disabled.</summary>
    public void PlayDeath()
    {
        if (Animator == null) return;
        Animator.Enabled = true;
        Animator.SetTrigger(AgentAnimations.DieTrigger);
        if (Poser != null) Poser.Crouched = false;
    }

    protected override void Update()
    {
        if (Animator == null) return;
        brain ??= GetComponentInChildren<AgentAI>();
        if (brain == null || brain.IsKilled) return;
        var speed = legs is { Enabled: true } ? legs.Velocity.Length() : 0f;
        Animator.SetBool(AgentAnimations.MovingParameter, speed > 0.2f);
        Animator.SetBool(AgentAnimations.RunningParameter, speed > brain.WalkSpeed + 0.4f);
        Animator.SetBool(AgentAnimations.AimingParameter, brain.IsAiming);
        Animator.SetBool(AgentAnimations.ReloadingParameter, gun?.IsReloading ?? false);
        if (gun != null && gun.LastShotTime > lastShot)
        {
            lastShot = gun.LastShotTime;
            Animator.SetTrigger(AgentAnimations.FireTrigger);
        }
        if (Poser != null) Poser.Crouched = brain.IsCrouched;
    }
}
