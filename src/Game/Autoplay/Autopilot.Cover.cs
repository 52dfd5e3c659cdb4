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

    /// <summary>Metres of distance from the enemies that one more enemy seeing the spot costs.</summary>
    private const float SeenCost = 12f;

    /// <summary>Metres of distance from the enemies that one metre of walking costs.</summary>
    private const float WalkCost = 0.5f;

    /// <summary>Metres from the nearest enemy beyond which its fire scatters so wide that more distance is not worth walking for.</summary>
    private const float FarEnough = 24f;

    /// <summary>Cost a new spot must save before the autopilot walks there, so it does not shuffle between near-equal spots.</summary>
    private const float MoveWorth = 2f;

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
    /// Where to fight from. Enemy fire scatters, so every metre away from them is worth having, and
    /// every enemy that can see the spot is worth many metres; fighting, the spot must still show an
    /// enemy, and with an empty gun it must show none. Null means stay.
    /// </summary>
    private Vector3? FightSpot(Transform body, float eyeHeight, List<Vector3> threats, bool needsCover)
    {
        if (Time.Now < nextPositionSearch) return fightSpot;
        nextPositionSearch = Time.Now + PositionSearchSeconds;
        var here = body.Position;
        var stay = SpotCost(here, 0f, eyeHeight, threats, needsCover);
        var best = BestSpot(here, eyeHeight, threats, needsCover, out var cost);
        return fightSpot = best is { } spot && cost < (stay ?? float.MaxValue) - MoveWorth ? spot : null;
    }

    /// <summary>The reachable spot near the player with the lowest <see cref="SpotCost"/>, or null.</summary>
    private Vector3? BestSpot(Vector3 here, float eyeHeight, List<Vector3> threats, bool hide, out float bestCost)
    {
        bestCost = float.MaxValue;
        if (Map() is not { } known) return null;
        var grid = known.Source;
        var reach = (int)MathF.Ceiling(PositionSearchRadius / grid.CellSize);
        var (cx, cz) = grid.WorldToCell(here);
        Vector3? best = null;
        for (var z = cz - reach; z <= cz + reach; z++)
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                if (!grid.IsWalkable(x, z)) continue;
                var spot = grid.CellCenter(x, z);
                var walk = FlatDistance(spot, here);
                if (walk > PositionSearchRadius || SpotCost(spot, walk, eyeHeight, threats, hide) is not { } cost) continue;
                if (cost >= bestCost || !CanReach(here, spot)) continue;
                best = spot;
                bestCost = cost;
            }
        return best;
    }

    /// <summary>What standing at a spot costs: the enemies that see it, the walk there, less the distance kept from the nearest; null when it will not do.</summary>
    private static float? SpotCost(Vector3 spot, float walk, float eyeHeight, List<Vector3> threats, bool hide)
    {
        var seenBy = Exposure(spot + new Vector3(0, eyeHeight, 0), threats);
        if (hide ? seenBy > 0 : seenBy == 0) return null;
        var nearest = threats.Count == 0 ? 0f : threats.Min(t => FlatDistance(t, spot));
        return seenBy * SeenCost + walk * WalkCost - MathF.Min(nearest, FarEnough);
    }
}
