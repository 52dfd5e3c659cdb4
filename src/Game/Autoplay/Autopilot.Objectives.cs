using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Timing;
using TriFront.Engine.UI;
using TriFront.Game.Objectives;
using TriFront.Platform.Framework;

namespace TriFront.Game.Autoplay;

public sealed partial class Autopilot
{
    /// <summary>Metres from a volume's middle that count as standing in it (the volumes are 1.6 m wide).</summary>
    private const float StandRadius = 0.3f;

    /// <summary>Metres an out-of-sight enemy is closed in to before the autopilot stops walking at it.</summary>
    private const float EnemyApproach = 2f;

    /// <summary>Game seconds one goal may be chased before it is put aside for a while (something unseen is in the way).</summary>
    private const float GoalPatience = 25f;

    /// <summary>Game seconds a goal put aside stays aside.</summary>
    private const float ShelfSeconds = 15f;

    private object? currentGoal;
    private float currentGoalSince;
    private readonly Dictionary<object, float> shelved = new();

    /// <summary>Holds the plant button of the bomb site the player stands in; false (and lets go) when there is none.</summary>
    private bool KeepPlanting()
    {
        foreach (var site in GameObject.FindAll<BombAdjuster>())
        {
            if (site.level_UI is not { ActiveInHierarchy: true } controls) continue;
            if (controls.GetComponentInChildren<Button>()?.GetComponent<RectTransform>() is not { } plant) continue;
            hands!.Hold(plant);
            return true;
        }
        hands!.LetGo();
        return false;
    }

    /// <summary>
    /// The goal of the most urgent kind that can be walked to; within a kind the one already chosen
    /// while it stays open, else the nearest, so the autopilot does not dither between two.
    /// </summary>
    private AutopilotGoal? ChooseGoal(Transform body, IReadOnlyList<AutopilotTarget> enemies)
    {
        if (currentGoal != null && Time.Now - currentGoalSince > GoalPatience)
        {
            shelved[currentGoal] = Time.Now + ShelfSeconds;
            currentGoal = null;
        }
        var open = survey.OpenGoals(enemies).ToList();
        if (PickGoal(body, open) is { } goal) return goal;
        // Nothing open can be reached: the cells struck off on the way may have closed a passage.
        if (open.Count > 0) Map()?.Forget();
        return null;
    }

    /// <summary>
    /// The first kind, in the survey's order, with a goal in reach: the goal already pursued if it is one of them,
    /// else the nearest. Plain loops: the library's grouping and ordering over these structs compiled at their
    /// first use, a 10-15 ms frame deep into a mission.
    /// </summary>
    private AutopilotGoal? PickGoal(Transform body, List<AutopilotGoal> open)
    {
        for (var first = 0; first < open.Count; first++)
        {
            if (KindListedBefore(open, first)) continue;
            if (PickOfKind(body, open, first) is not { } goal) continue;
            if (goal.Source != currentGoal) currentGoalSince = Time.Now;
            currentGoal = goal.Source;
            return goal;
        }
        currentGoal = null;
        return null;
    }

    private static bool KindListedBefore(List<AutopilotGoal> open, int index)
    {
        for (var i = 0; i < index; i++)
            if (open[i].Kind == open[index].Kind) return true;
        return false;
    }

    /// <summary>Among the goals of the kind of <paramref name="open"/>[first], in reach: the one pursued, else the nearest (the first of equals).</summary>
    private AutopilotGoal? PickOfKind(Transform body, List<AutopilotGoal> open, int first)
    {
        AutopilotGoal? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        for (var i = first; i < open.Count; i++)
        {
            var goal = open[i];
            if (goal.Kind != open[first].Kind || IsShelved(goal.Source) || !CanReach(body.Position, goal.Position)) continue;
            if (goal.Source == currentGoal) return goal;
            var distance = Vector3.DistanceSquared(goal.Position, body.Position);
            if (distance < nearestDistance) (nearest, nearestDistance) = (goal, distance);
        }
        return nearest;
    }

    private bool IsShelved(object source) => shelved.TryGetValue(source, out var until) && Time.Now < until;

    private void Pursue(Transform body, FirstPersonCamera view, TouchLook look, AutopilotGoal goal)
    {
        switch (goal.Kind)
        {
            case AutopilotGoalKind.Detonator when DetonateButton((BombTriggerScript)goal.Source) is { } detonate:
                hands!.Walk(Vector2.Zero);
                hands.Tap(detonate);
                break;
            case AutopilotGoalKind.Enemy:
                WalkTo(body, view, look, goal.Position, EnemyApproach);
                break;
            default:
                WalkTo(body, view, look, goal.Position, StandRadius);
                break;
        }
    }

    private static RectTransform? DetonateButton(BombTriggerScript point) =>
        point.bombTriggerUI is { ActiveInHierarchy: true } shown
            ? (shown.GetComponent<Button>() ?? shown.GetComponentInChildren<Button>())?.GetComponent<RectTransform>()
            : null;
}
