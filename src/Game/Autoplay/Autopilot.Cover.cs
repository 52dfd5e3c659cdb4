using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>Game seconds an enemy once seen is still feared where it was last seen.</summary>
    private const float ThreatMemorySeconds = 6f;

    /// <summary>Metres around the player searched for a better place to fight from.</summary>
    private const float PositionSearchRadius = 12f;

    /// <summary>Game seconds between two searches for a place to fight from.</summary>
    private const float PositionSearchSeconds = 0.4f;

    /// <summary>Metres from an enemy's feet to the eyes it looks out of (a little under a standing head).</summary>
    private const float ThreatEyeHeight = 1.5f;

    private readonly Dictionary<Transform, (Vector3 At, float Seen)> sighted = new();
    private Vector3? fightSpot;
    private float nextPositionSearch;

    /// <summary>Remembers where the enemies in sight now stand; returns the places of those seen lately and still alive.</summary>
    private List<Vector3> KnownThreats(Vector3 eye, IReadOnlyList<AutopilotTarget> enemies)
    {
        var known = new List<Vector3>();
        foreach (var enemy in enemies)
        {
            if (Vector3.Distance(eye, enemy.AimPoint) <= EngageRange && AutopilotSurvey.InSight(eye, enemy.AimPoint))
                sighted[enemy.Root] = (enemy.Root.Position, Time.Now);
            if (sighted.TryGetValue(enemy.Root, out var seen) && Time.Now - seen.Seen <= ThreatMemorySeconds) known.Add(seen.At);
        }
        return known;
    }

    /// <summary>How many of the feared places see a player whose eyes are at this point (cast from the player, so its own body is no wall).</summary>
    private static int Exposure(Vector3 eyes, List<Vector3> threats) =>
        threats.Count(t => AutopilotSurvey.InSight(eyes, t + new Vector3(0, ThreatEyeHeight, 0)));

    /// <summary>
    /// Where to fight from: in the open against one enemy is fine; seen by two or more, or with an empty
    /// gun, the player steps to the nearest place that fewer of them see (with an empty gun: none if it
    /// can). Null means stay.
    /// </summary>
    private Vector3? FightSpot(Transform body, float eyeHeight, List<Vector3> threats, bool needsCover)
    {
        if (Time.Now < nextPositionSearch) return fightSpot;
        nextPositionSearch = Time.Now + PositionSearchSeconds;
        var most = needsCover ? 0 : 1;
        var here = body.Position;
        var seenHere = Exposure(here + new Vector3(0, eyeHeight, 0), threats);
        if (seenHere <= most) return fightSpot = null;
        return fightSpot = LessSeenSpot(seenHere, needsCover, here, eyeHeight, threats);
    }

    /// <summary>The walkable spot near the player that the fewest feared places see, nearest first; fighting, one that still shows an enemy.</summary>
    private Vector3? LessSeenSpot(int seenHere, bool hide, Vector3 here, float eyeHeight, List<Vector3> threats)
    {
        if (Map() is not { } known) return null;
        var grid = known.Source;
        var reach = (int)MathF.Ceiling(PositionSearchRadius / grid.CellSize);
        var (cx, cz) = grid.WorldToCell(here);
        Vector3? best = null;
        var bestCost = float.MaxValue;
        for (var z = cz - reach; z <= cz + reach; z++)
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                if (!grid.IsWalkable(x, z)) continue;
                var spot = grid.CellCenter(x, z);
                var distance = FlatDistance(spot, here);
                if (distance > PositionSearchRadius) continue;
                var seenBy = Exposure(spot + new Vector3(0, eyeHeight, 0), threats);
                // Fighting, the spot must still show an enemy, or the fight stalls.
                if (seenBy >= seenHere || (!hide && seenBy == 0)) continue;
                // One fewer enemy watching is worth walking a whole search radius for.
                var cost = seenBy * PositionSearchRadius + distance;
                if (cost >= bestCost || !CanReach(here, spot)) continue;
                best = spot;
                bestCost = cost;
            }
        return best;
    }
}
