using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.Enemies;
using TriFront.Game.Objectives;
using TriFront.Game.State;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

/// <summary>
/// What the autopilot knows of the running mission, read from the scene as a player reads the
/// screen: the living enemies and which of them are in plain sight, and the objective places still
/// to visit.
/// </summary>
public sealed class AutopilotSurvey
{
    /// <summary>What blocks a line of sight: world geometry, not enemies, the first-person weapons or trigger volumes.</summary>
    private const int SightBlockers = LayerMask.Default & ~(1 << AgentLayers.Enemy) & ~(1 << FrameworkLayers.WeaponView);

    private readonly Dictionary<Transform, Collider[]> bodies = new();
    private readonly Dictionary<Transform, Collider[]> heads = new();

    /// <summary>Every living enemy in play: tactical agents (and the robot boss), soldiers and walking bosses.</summary>
    public List<AutopilotTarget> LivingEnemies()
    {
        var found = new List<AutopilotTarget>();
        foreach (var agent in GameObject.FindAll<AgentHealth>())
            if (!agent.IsDead && AimPoint(agent.Transform) is { } aim) found.Add(new AutopilotTarget(agent.Transform, aim, HeadPoint(agent.Transform), Counted: true));
        foreach (var other in GameObject.FindAll<DamageHandler>())
            if (other is Soldier or BossAIScript && !other.IsDead && AimPoint(other.Transform) is { } aim) found.Add(new AutopilotTarget(other.Transform, aim, HeadPoint(other.Transform), Counted: false));
        return found;
    }

    /// <summary>True when nothing solid stands between the eye and a point.</summary>
    public static bool InSight(Vector3 eye, Vector3 point) => !Physics.Linecast(eye, point, out _, SightBlockers);

    private static readonly bool[] CountedFirst = [true, false];

    /// <summary>The objective places still open, in the order of <see cref="AutopilotGoalKind"/>.</summary>
    public IEnumerable<AutopilotGoal> OpenGoals(IReadOnlyList<AutopilotTarget> enemies)
    {
        foreach (var site in GameObject.FindAll<BombAdjuster>()) yield return Goal(AutopilotGoalKind.BombSite, site);
        foreach (var point in GameObject.FindAll<BombTriggerScript>()) yield return Goal(AutopilotGoalKind.Detonator, point);
        foreach (var key in GameObject.FindAll<KeyCollectionScript>()) yield return Goal(AutopilotGoalKind.Key, key);
        if (NavigationManager.instance is { } guide && guide.passTargerts < guide.targets.Length)
            yield return new AutopilotGoal(AutopilotGoalKind.Waypoint, guide.targets[guide.passTargerts].Position, guide);
        // The counted enemies first, each group in its own order.
        foreach (var counted in CountedFirst)
            for (var i = 0; i < enemies.Count; i++)
                if (enemies[i].Counted == counted) yield return new AutopilotGoal(AutopilotGoalKind.Enemy, enemies[i].Root.Position, enemies[i].Root);
        if (LevelPlacementManager.FindByTag() is { remainingEnemy: > 0 })
            foreach (var trigger in GameObject.FindAll<LevelEnemySpawningDetector>()) yield return Goal(AutopilotGoalKind.Trigger, trigger);
        foreach (var door in GameObject.FindAll<DoorOpeningScript>())
            if (door.allEnemyDie && !door.progressionDone) yield return Goal(AutopilotGoalKind.Door, door);
    }

    private static AutopilotGoal Goal(AutopilotGoalKind kind, Component source) => new(kind, source.Transform.Position, source);

    /// <summary>The middle of the biggest body part that takes hits, or null when none is left to hit.</summary>
    private Vector3? AimPoint(Transform root)
    {
        var best = Biggest(Parts(bodies, root, "HitBox"));
        return best?.Bounds.Center ?? (root.GameObject.ActiveInHierarchy ? root.Position + new Vector3(0, 1.2f, 0) : null);
    }

    /// <summary>The middle of the head while it can still be hit (a head takes one headshot), else null.</summary>
    private Vector3? HeadPoint(Transform root) => Biggest(Parts(heads, root, "Head"))?.Bounds.Center;

    private static Collider[] Parts(Dictionary<Transform, Collider[]> known, Transform root, string tag)
    {
        if (!known.TryGetValue(root, out var parts))
            known[root] = parts = root.GameObject.GetComponentsInChildren<Collider>(includeInactive: true)
                .Where(c => c.GameObject.Tag == tag).ToArray();
        return parts;
    }

    private static Collider? Biggest(Collider[] parts)
    {
        Collider? best = null;
        var bestSize = 0f;
        foreach (var part in parts)
        {
            if (!part.IsActiveAndEnabled) continue;
            var size = part.Bounds.Size.X * part.Bounds.Size.Y * part.Bounds.Size.Z;
            if (size <= bestSize) continue;
            best = part;
            bestSize = size;
        }
        return best;
    }
}
