using System.Numerics;
using TriFront.Engine;

namespace TriFront.Platform.EnemyAI;

public partial class AgentAI
{
    // Seconds without sight of the target before a fighter gives up and goes to look where it was.
    private const float GiveUpSeconds = 12f;
    // Seconds without sight before a tactical agent leaves its cover to close in.
    private const float AdvanceSeconds = 4f;
    private const int PeeksPerCover = 3;
    private const float PreferredRange = 14f;
    private const float CoverSearchRadius = 30f;
    // World units added to the quick squared-distance rejections so rounding never drops a point the exact test keeps.
    private const float ReachSlack = 0.01f;

    private CoverPoint? cover;
    private CoverPhase phase;
    private float phaseEnds;
    private int peeks;

    private enum CoverPhase { Moving, Ducking, Peeking }

    /// <summary>The cover the agent holds or runs to, if any.</summary>
    public CoverPoint? Cover => cover;

    private void PlanFight(float now)
    {
        if (FindTarget() == null)
        {
            Mode = AgentMode.Idle;
            return;
        }
        if (!seesTarget && now - lastSeen > GiveUpSeconds)
        {
            Investigate(lastKnown);
            return;
        }
        switch (AIType)
        {
            case AgentAIType.Berserker: MoveTo(lastKnown, RunSpeed, 2.5f); break;
            case AgentAIType.Tactical: PlanCover(now); break;
            case AgentAIType.Skirmish: KeepDistance(); break;
        }
    }

    private void KeepDistance()
    {
        if (!seesTarget || Vector3.Distance(BodyPosition, lastKnown) > AttackRange * 0.6f) MoveTo(lastKnown, RunSpeed, AttackRange * 0.5f);
        else Hold();
    }

    private void PlanCover(float now)
    {
        if (cover == null || !cover.Shields(lastKnown) || !cover.IsFreeFor(this))
        {
            TakeCover(FindCover(lastKnown, exclude: cover));
            if (cover == null)
            {
                KeepDistance();
                return;
            }
        }
        if (phase == CoverPhase.Moving)
        {
            MoveTo(cover.Transform.Position, RunSpeed, 0f);
            if (Arrived(cover.Transform.Position, 0.3f)) StartPhase(CoverPhase.Ducking, now);
            return;
        }
        Hold();
        if (now < phaseEnds) return;
        if (phase == CoverPhase.Ducking) StartPhase(CoverPhase.Peeking, now);
        else if (now - lastSeen > AdvanceSeconds) Advance();
        else if (++peeks >= PeeksPerCover) ChangeCover(now);
        else StartPhase(CoverPhase.Ducking, now);
    }

    private void StartPhase(CoverPhase next, float now)
    {
        phase = next;
        phaseEnds = now + (next == CoverPhase.Ducking ? Rng.Ai.Range(0.8f, 1.8f) : Rng.Ai.Range(1.2f, 2.4f));
    }

    private void ChangeCover(float now)
    {
        var next = FindCover(lastKnown, exclude: cover);
        if (next != null) TakeCover(next);
        else
        {
            peeks = 0;
            StartPhase(CoverPhase.Ducking, now);
        }
    }

    /// <summary>The target hides: move to a cover closer to it, or go and look for it.</summary>
    private void Advance()
    {
        var closer = Vector3.Distance(cover!.Transform.Position, lastKnown) - 3f;
        var next = FindCover(lastKnown, exclude: cover, maxThreatDistance: closer);
        if (next != null) TakeCover(next);
        else Investigate(lastKnown);
    }

    private CoverPoint? FindCover(Vector3 threat, CoverPoint? exclude, float maxThreatDistance = float.PositiveInfinity)
    {
        CoverPoint? best = null;
        var bestScore = float.PositiveInfinity;
        var here = BodyPosition;
        var points = CoverPoint.Listed;
        // Most points of a big map lie out of reach: squared distances with a little slack reject them
        // before the exact tests, which alone decide, so the choice is the same as testing every point fully.
        var searchReach = (CoverSearchRadius + ReachSlack) * (CoverSearchRadius + ReachSlack);
        var threatReach = (AttackRange + ReachSlack) * (AttackRange + ReachSlack);
        for (var i = 0; i < points.Count; i++)
        {
            var c = points[i];
            var p = c.Transform.Position;
            if (Vector3.DistanceSquared(p, here) > searchReach || Vector3.DistanceSquared(p, threat) > threatReach) continue;
            if (c == exclude || !c.IsFreeFor(this) || !c.ShieldsAt(p, threat)) continue;
            var toThreat = Vector3.Distance(p, threat);
            if (toThreat < 4f || toThreat > AttackRange || toThreat > maxThreatDistance) continue;
            var toMe = Vector3.Distance(p, here);
            if (toMe > CoverSearchRadius) continue;
            var score = toMe + 0.5f * MathF.Abs(toThreat - PreferredRange);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        return best;
    }

    private void TakeCover(CoverPoint? next)
    {
        ReleaseCover();
        cover = next;
        if (next != null) next.Holder = this;
        phase = CoverPhase.Moving;
        peeks = 0;
    }

    private void ReleaseCover()
    {
        if (cover != null && cover.Holder == this) cover.Holder = null;
        cover = null;
    }

    /// <summary>Every frame of a fight: face the target when standing, and fire when it is in sight and range.</summary>
    private void Fight()
    {
        if (FindTarget() is not { } t) return;
        var aim = t.Position + new Vector3(0, TargetChest, 0);
        if (Speed < 0.5f || AIType == AgentAIType.Berserker) TurnToward(aim, 300f);
        if (!seesTarget || IsCrouched || Gun == null || AIType == AgentAIType.Custom) return;
        if (AIType == AgentAIType.Tactical && cover != null && phase == CoverPhase.Moving) return;
        if (Vector3.Distance(BodyPosition, t.Position) > AttackRange || FacingError(aim) > 25f) return;
        Gun.TryFire(aim, t.Position);
    }
}
