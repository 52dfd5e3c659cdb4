/*
 * Plans what an agent does outside a fight. PlanIdle puts following a living squad leader first
 * and otherwise acts by IdleBehaviour, while Investigate, called from the fight planning, sends
 * the agent to a point that PlanInvestigation then walks to and watches for a while. Patrol and
 * Stroll share pauseEnds as their waiting clock, and both draw their spots from SpotNear.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Timing;

namespace TriFront.Platform.EnemyAI;

public partial class AgentAI
{
    private const float PatrolPause = 1.5f;
    private const float LookAroundSeconds = 4f;
    private int patrolIndex;
    /// <summary>
    /// NaN means no pause is running; the first planning call after arrival sets the end time.
    /// </summary>
    private float pauseEnds = float.NaN;
    private Vector3? spot;
    private Vector3 investigated;
    /// <summary>
    /// Positive infinity means the agent has not yet reached the investigated point.
    /// </summary>
    private float lookEnds = float.PositiveInfinity;

    private void PlanIdle(float now)
    {
        if (FollowCaptain()) return;
        switch (IdleBehaviour)
        {
            case AgentIdleBehaviour.Patrol: Patrol(now); break;
            // The pause is drawn on each planning call, but Stroll uses it only on the call that
            // starts a wait.
            case AgentIdleBehaviour.Wander: Stroll(now, radius: 10f, pause: Rng.Ai.Range(2f, 4f)); break;
            case AgentIdleBehaviour.Search: Stroll(now, radius: 5f, pause: Rng.Ai.Range(5f, 8f)); break;
            case AgentIdleBehaviour.MoveToTransform:
                if (MoveTarget != null) MoveTo(MoveTarget.Position, WalkSpeed);
                break;
        }
    }

    private void Patrol(float now)
    {
        if (PatrolPoints.Count == 0)
        {
            // An agent without a route gets a lasting one: three spots around home, then home
            // itself.
            for (var i = 0; i < 3; i++) PatrolPoints.Add(SpotNear(home, 8f));
            PatrolPoints.Add(home);
        }
        var point = PatrolPoints[patrolIndex % PatrolPoints.Count];
        if (Arrived(point))
        {
            if (float.IsNaN(pauseEnds)) pauseEnds = now + PatrolPause;
            if (now < pauseEnds) return;
            pauseEnds = float.NaN;
            // The index keeps growing and the remainder wraps it: with four points, index 3 steps
            // to 4, which is point 0.
            point = PatrolPoints[++patrolIndex % PatrolPoints.Count];
        }
        MoveTo(point, WalkSpeed);
    }

    /// <summary>Walks to a spot near home, waits, picks another.</summary>
    private void Stroll(float now, float radius, float pause)
    {
        if (spot is { } s && !Arrived(s)) return;
        if (spot != null && float.IsNaN(pauseEnds)) pauseEnds = now + pause;
        // The first stroll has no spot yet, so it skips the wait and picks one immediately.
        if (spot != null && now < pauseEnds) return;
        pauseEnds = float.NaN;
        spot = SpotNear(home, radius);
        MoveTo(spot.Value, WalkSpeed);
    }

    private bool FollowCaptain()
    {
        if (SquadCaptain.Of(this) is not { } squad || squad.Leader is not { IsKilled: false } leader || leader == this) return false;
        var slot = squad.SlotOf(this) + 1;
        // Odd and even slots take opposite sides, and each pair stands one row further out: slots
        // 1 and 2 get (-1.5, 0, 2) and (1.5, 0, 2) in the leader's space, slots 3 and 4 get (-3,
        // 0, 4) and (3, 0, 4).
        var behind = leader.BodyObject.Transform.TransformPoint(new Vector3((slot % 2 == 0 ? 1 : -1) * 1.5f * ((slot + 1) / 2), 0, 2f * ((slot + 1) / 2)));
        if (!Arrived(behind, 1.5f)) MoveTo(behind, leader.Speed > WalkSpeed + 0.4f ? RunSpeed : WalkSpeed * 1.2f);
        else Hold();
        // True even when standing in place, so the agent's own idle behaviour does not pull it
        // away.
        return true;
    }

    private void Investigate(Vector3 point)
    {
        Mode = AgentMode.Investigating;
        investigated = point;
        // Resets the clock of an earlier investigation, which would otherwise end this one on
        // arrival.
        lookEnds = float.PositiveInfinity;
        ReleaseCover();
    }

    private void PlanInvestigation(float now)
    {
        if (!Arrived(investigated, 1f))
        {
            MoveTo(investigated, RunSpeed * 0.75f);
            return;
        }
        // Started once, on arrival: reaching the point at 20 s returns the agent to idle at 24 s.
        if (float.IsPositiveInfinity(lookEnds)) lookEnds = now + LookAroundSeconds;
        if (now >= lookEnds) Mode = AgentMode.Idle;
    }

    /// <summary>Looks around while standing: a slow sweep left and right.</summary>
    private void Scan(float now)
    {
        if (Speed > 0.1f) return;
        // The sine is a turning rate, not an angle: it peaks at 45 per second and repeats about
        // every 10.5 s. Home.X shifts the phase, so agents with different homes sweep out of step.
        var sweep = MathF.Sin(now * 0.6f + home.X) * 45f;
        BodyObject.Transform.Rotate(new Vector3(0, sweep * Time.DeltaTime, 0), worldSpace: true);
    }

    /// <summary>A walkable point within a radius of a centre; the centre when none is found quickly.</summary>
    private Vector3 SpotNear(Vector3 centre, float radius)
    {
        var grid = GameObject.World.Navigation.Grid;
        for (var attempt = 0; attempt < 8; attempt++)
        {
            // Each axis is drawn separately, so spots fill a square: radius 8 reaches about 11.3
            // at the corners.
            var p = centre + new Vector3(Rng.Ai.Range(-radius, radius), 0, Rng.Ai.Range(-radius, radius));
            if (grid == null) return p;
            // The clear line from the centre rules out spots behind a wall.
            if (grid.IsWalkable(p) && grid.HasLineOfSight(centre, p)) return p with { Y = grid.FloorY };
        }
        return centre;
    }
}
