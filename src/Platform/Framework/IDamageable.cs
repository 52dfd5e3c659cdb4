namespace TriFront.Platform.Framework;

/// <summary>
/// Something with health that takes hits. The "Damage" messages of the game's contract end here,
/// whichever health system sits behind.
/// </summary>
public interface IDamageable
{
    /// <summary>Takes a hit of this many points.</summary>
    void TakeDamage(float amount);
}
