using TriFront.Engine.Audio;
using TriFront.Engine.Core;

namespace TriFront.Platform.Framework;

/// <summary>
/// Health of something that can be hurt. At 0 it dies once: plays the death clip, sends "Die" to its
/// object and, after the death delay, runs <see cref="OnDeath"/>, which subclasses replace.
/// </summary>
public class DamageHandler : Component, IBlastTarget, IDamageable
{
    /// <summary>Health when full.</summary>
    public float MaxHealth = 100f;

    /// <summary>Seconds of game time between the killing blow and <see cref="OnDeath"/>.</summary>
    public float DeathDelaySeconds;

    /// <summary>Seconds after <see cref="OnDeath"/> before the object is destroyed by the default death; negative keeps it.</summary>
    public float DestroyDelaySeconds = -1f;

    /// <summary>Played once at death through the object's audio source, when both exist.</summary>
    public AudioClip? DeathClip;

    /// <summary>Health left, 0 to <see cref="MaxHealth"/>.</summary>
    public float CurrentHealth { get; protected set; }

    public bool IsDead { get; private set; }

    /// <summary>Raised with the amount after each damage that hurt.</summary>
    public event Action<float>? Damaged;

    /// <summary>Raised once when health reaches 0.</summary>
    public event Action? Died;

    protected override void Awake() => CurrentHealth = MaxHealth;

    /// <summary>Lowers health by an amount (never below 0); the dead take no more.</summary>
    public void TakeDamage(float amount)
    {
        if (IsDead || amount <= 0f) return;
        CurrentHealth = MathF.Max(0f, CurrentHealth - amount);
        Damaged?.Invoke(amount);
        if (CurrentHealth <= 0f) StartDying();
    }

    /// <summary>Kills at once, whatever the health.</summary>
    public void Kill()
    {
        if (IsDead) return;
        CurrentHealth = 0f;
        StartDying();
    }

    /// <summary>Restores health (not past the maximum); the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (!IsDead) CurrentHealth = MathF.Min(MaxHealth, CurrentHealth + MathF.Max(0f, amount));
    }

    /// <summary>What death does after the delay: by default destroys the object when a destroy delay is set.</summary>
    protected virtual void OnDeath()
    {
        if (DestroyDelaySeconds >= 0f) GameObject.Destroy(GameObject, DestroyDelaySeconds);
    }

    private void StartDying()
    {
        IsDead = true;
        if (DeathClip != null) GetComponent<AudioSource>()?.PlayOneShot(DeathClip);
        GameObject.SendMessage("Die");
        Died?.Invoke();
        if (DeathDelaySeconds > 0f) FrameworkTimer.In(DeathDelaySeconds, RunDeath);
        else RunDeath();
    }

    private void RunDeath()
    {
        if (!IsDestroyed) OnDeath();
    }
}
