using System.Numerics;
using TriFront.Engine.Timing;

namespace TriFront.Platform.EnemyAI;

/// <summary>
/// Gunshots agents can hear. Every shot leaves a short-lived record of where it was fired and where
/// the shooter's enemy stood, so a listener that hears it knows where to look.
/// </summary>
public static class Gunfire
{
    /// <summary>Seconds a shot stays audible to listeners that think less often than every frame.</summary>
    public const float Lifetime = 0.5f;

    // Per world: worlds on several threads each keep their own.
    private static List<(Vector3 Source, Vector3 Suspect, float Time)> Recent => Engine.World.Current.Services.Get<Engine.WorldList<(Vector3 Source, Vector3 Suspect, float Time)>>();

    /// <summary>Reports a shot fired at <paramref name="source"/>; <paramref name="suspect"/> is where listeners should look (the player fires: its own position).</summary>
    public static void Report(Vector3 source, Vector3 suspect)
    {
        var now = Time.Now;
        var recent = Recent;
        DropFaded(recent, now);
        recent.Add((source, suspect, now));
    }

    // A loop, not RemoveAll: a predicate over the time would be a new closure for every shot.
    private static void DropFaded(List<(Vector3 Source, Vector3 Suspect, float Time)> recent, float now)
    {
        var kept = 0;
        for (var i = 0; i < recent.Count; i++)
            if (now - recent[i].Time <= Lifetime) recent[kept++] = recent[i];
        recent.RemoveRange(kept, recent.Count - kept);
    }

    /// <summary>Whether a shot fired after <paramref name="since"/> within <paramref name="range"/> of the listener was heard, and where to look.</summary>
    public static bool Heard(Vector3 listener, float range, float since, out Vector3 suspect)
    {
        var recent = Recent;
        for (var i = recent.Count - 1; i >= 0; i--)
        {
            var shot = recent[i];
            if (shot.Time < since) break;
            if (Vector3.DistanceSquared(shot.Source, listener) > range * range) continue;
            suspect = shot.Suspect;
            return true;
        }
        suspect = default;
        return false;
    }
}
