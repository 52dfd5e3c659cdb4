using TriFront.Engine;
using TriFront.Engine.Audio;
using TriFront.Engine.Core;
using TriFront.Game.Effects;

namespace TriFront.Game.Enemies;

/// <summary>The shot of a soldier or a walking boss, fired by its animation: a sound, and a hit by chance.</summary>
internal static class EnemyShot
{
    /// <summary>Plays the gun sound when there is a source, then hurts the player with probability <paramref name="hitAccuracy"/>.</summary>
    public static void Fire(AudioSource? source, AudioClip? gunSound, float hitAccuracy, float damagePoints, GameObject? player)
    {
        source?.PlayOneShot(gunSound);
        if (Rng.Aim.Value <= 1f - hitAccuracy || player == null) return;
        if (source != null) DamageIndicator.ExpectHit(player, source.Transform.Position);
        player.SendMessage("Damage", damagePoints);
    }

    /// <summary>Plays a death clip at the pitch of the current time scale.</summary>
    public static void PlayDeath(AudioSource? source, AudioClip? deathClip)
    {
        if (source == null) return;
        source.Pitch = Engine.Timing.Time.TimeScale;
        source.PlayOneShot(deathClip);
    }
}
