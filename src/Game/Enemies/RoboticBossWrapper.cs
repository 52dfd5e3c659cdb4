using System.Collections;
using TriFront.Engine.Animation;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Engine.Timing;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Enemies;

/// <summary>
/// Dresses a tactical agent as the robot boss: when the agent's health runs out it plays the robot's
/// own death animation once, and that animation dissolves the robot through its material's "_Progress".
/// </summary>
public sealed class RoboticBossWrapper : Component
{
    /// <summary>The dissolve material: "_Progress" 1 fully visible, 0 gone.</summary>
    public Material? m_;

    /// <summary>The death animation has been started.</summary>
    public bool isOnce;

    public CapsuleCollider? capsuleCol;

    /// <summary>The agent's object that carries its health component.</summary>
    public GameObject? enemyController;

    public AgentHealth? enemyHealthScript;

    protected override void Start()
    {
        m_!.SetFloat(Material.DissolveProgress, 1f);
        enemyHealthScript = enemyController!.GetComponent<AgentHealth>();
    }

    protected override void Update()
    {
        if (enemyHealthScript!.Health > 0 || isOnce) return;
        capsuleCol!.Enabled = false;
        var animator = GetComponent<Animator>()!;
        animator.Enabled = true;
        animator.SetTrigger("Die");
        isOnce = true;
    }

    /// <summary>Seconds a dissolve takes from fully visible to gone, at any frame rate.</summary>
    public const float DissolveSeconds = 1f;

    /// <summary>Starts a dissolve; called by the death animation. Two running dissolves fade twice as fast.</summary>
    public void StartDissolving() => StartCoroutine(Dissolve());

    protected override void OnDisable() => m_?.SetFloat(Material.DissolveProgress, 1f);

    // Counts time, not frames: the body is removed after a number of seconds, and the dissolve must
    // finish before that however slow the frames are.
    private IEnumerator Dissolve()
    {
        while (m_!.GetFloat(Material.DissolveProgress) > 0f)
        {
            yield return null;
            var progress = m_.GetFloat(Material.DissolveProgress) - Time.DeltaTime / DissolveSeconds;
            m_.SetFloat(Material.DissolveProgress, MathF.Max(progress, 0f));
        }
    }
}
