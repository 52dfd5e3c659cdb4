namespace TriFront.Platform.Framework;

/// <summary>
/// The player's health. Takes "Damage" messages (enemy shots, blasts), flashes the pain overlay and,
/// at 0, starts the player's Dead activity; the body stays.
/// </summary>
public sealed class PlayerDamageHandler : DamageHandler
{
    /// <summary>The red overlay flashed on every hurt, or null.</summary>
    public PainOverlay? Pain;

    private PlayerEventHub? hub;

    protected override void Awake()
    {
        base.Awake();
        hub = GetComponent<PlayerEventHub>();
        Damaged += amount => Pain?.Flash(amount / MaxHealth);
        Died += () => hub?.Dead.TryStart();
    }

    /// <summary>The "Damage" message: hurts by the amount.</summary>
    public void Damage(float amount) => TakeDamage(amount);
}
