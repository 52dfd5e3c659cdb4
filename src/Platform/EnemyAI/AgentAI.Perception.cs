using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Platform.EnemyAI;

public partial class AgentAI
{
    private bool seesTarget;
    private Vector3 lastKnown;
    private float lastSeen = float.NegativeInfinity;

    private Vector3 EyePosition => Eye?.Position ?? BodyPosition + new Vector3(0, EyeHeight, 0);

    /// <summary>
    /// Whether the agent sees a target now: within sight range, inside its view cone (an agent in a
    /// fight watches all around), and the first thing on the line from its eye to the target's eyes
    /// belongs to the target.
    /// </summary>
    public bool CanSee(Transform seen)
    {
        var eye = EyePosition;
        var eyes = seen.Position + new Vector3(0, TargetEyes, 0);
        if (Vector3.DistanceSquared(eye, eyes) > SightRange * SightRange) return false;
        if (Mode != AgentMode.Engaging && FacingError(eyes) > FieldOfView / 2) return false;
        if (!Physics.Linecast(eye, eyes, out var hit, AgentLayers.SightMask)) return true;
        return Root(hit.Transform) == Root(seen);
    }

    private void Perceive(float now)
    {
        var seen = FindTarget();
        seesTarget = seen != null && CanSee(seen);
        if (seesTarget)
        {
            lastKnown = seen!.Position;
            lastSeen = now;
            if (Mode != AgentMode.Engaging)
            {
                Engage(lastKnown);
                AlertSquad();
            }
        }
        else if (Mode != AgentMode.Engaging && Gunfire.Heard(EyePosition, HearingRange, lastThink, out var suspect))
        {
            Investigate(suspect);
        }
    }

    private void Engage(Vector3 threat)
    {
        lastKnown = threat;
        lastSeen = Engine.Timing.Time.Now;
        if (Mode == AgentMode.Engaging) return;
        Mode = AgentMode.Engaging;
        phase = CoverPhase.Moving;
    }

    private void AlertSquad()
    {
        if (SquadCaptain.Of(this) is not { } squad) return;
        foreach (var mate in squad.Living())
            if (mate != this) mate.Engage(lastKnown);
    }

    private static Transform Root(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t;
    }
}
