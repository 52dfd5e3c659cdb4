/*
 * Drives each sequence as a stack of iterators, all kept in one list. Start runs a sequence to its
 * first wait at once; ResumeDue and ResumeAfterPhysicsStep later pick those whose wait is over and
 * pass them to Advance, which runs to the next yield and has SetWait record it. Stopping only sets
 * IsFinished, and ResumeDue later removes the finished entries, so a sequence may stop others
 * while the list is being walked.
 */
using System.Collections;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Timing;

/// <summary>Runs the world's timed sequences at their waits, in the order they were started.</summary>
internal sealed class CoroutineRunner(World world)
{
    // Half a microsecond of slack so sums of frame times that round just short of a wait still end it.
    private const double Slack = 1e-6;
    private readonly List<Coroutine> running = new();

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        // The caller still gets a coroutine, already finished, so another sequence that awaits it
        // is not held up.
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"A timed sequence cannot start on the inactive object '{owner.GameObject.Name}'.");
            coroutine.IsFinished = true;
            return coroutine;
        }
        // Listed before it runs, so a StopAll made during its first stretch finds it.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine) => coroutine.IsFinished = true;

    public void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.IsFinished = true;
    }

    public void StopAllOn(GameObject target)
    {
        foreach (var c in running)
            if (c.Owner.GameObject == target) c.IsFinished = true;
    }

    /// <summary>Resumes every sequence whose wait is over (once a frame, after the frame update).</summary>
    public void ResumeDue()
    {
        var clock = world.Clock;
        // Sequences started meanwhile wait for the next round.
        using (var snapshot = new PooledSnapshot<Coroutine>(running))
            foreach (var c in snapshot.Items)
            {
                // IsFinished is tested here because a sequence resumed earlier in this round may
                // have stopped this one.
                if (c.IsFinished || c.WaitsForPhysicsStep || c.ResumeFrame > clock.FrameCount) continue;
                // Deadlines not in use are negative infinity and pass. With a deadline of 1.0, a
                // clock at 0.9999995 is close enough.
                if (clock.Now + Slack < c.GameDeadline || clock.RealNow + Slack < c.RealDeadline) continue;
                if (c.Awaited is { IsFinished: false }) continue;
                if (c.Condition != null && !c.Condition()) continue;
                Advance(c);
            }
        running.RemoveAll(static c => c.IsFinished);
    }

    /// <summary>Resumes the sequences that wait for a physics step (after each step).</summary>
    public void ResumeAfterPhysicsStep()
    {
        using var snapshot = new PooledSnapshot<Coroutine>(running);
        foreach (var c in snapshot.Items)
        {
            // ResumeFrame is not consulted, so a sequence can advance once per step, several times
            // in one frame.
            if (c.IsFinished || !c.WaitsForPhysicsStep) continue;
            c.WaitsForPhysicsStep = false;
            Advance(c);
        }
    }

    private void Advance(Coroutine c)
    {
        ClearWait(c);
        while (!c.IsFinished)
        {
            var top = c.Frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole sequence, outer iterators included; the other
                // sequences go on.
                c.IsFinished = true;
                world.ReportComponentError(c.Owner, e);
                return;
            }
            if (!moved)
            {
                // The iterator below carries on in the same pass, so the end of a nested one costs
                // no frame.
                c.Frames.Pop();
                if (c.Frames.Count == 0) c.IsFinished = true;
                continue;
            }
            if (top.Current is IEnumerator nested) { c.Frames.Push(nested); continue; }
            SetWait(c, top.Current);
            return;
        }
    }

    /// <summary>
    /// ResumeDue needs all the wait fields to pass, so one left over from the last wait would hold
    /// up the next.
    /// </summary>
    private void ClearWait(Coroutine c)
    {
        c.GameDeadline = c.RealDeadline = double.NegativeInfinity;
        c.WaitsForPhysicsStep = false;
        c.Condition = null;
        c.Awaited = null;
    }

    private void SetWait(Coroutine c, object? instruction)
    {
        var clock = world.Clock;
        // Holds for every wait: a yield in frame 10 resumes in frame 11 at the earliest, even for
        // zero seconds. Null or an unknown object matches no case and waits for just that; only a
        // physics step ignores it.
        c.ResumeFrame = clock.FrameCount + 1;
        switch (instruction)
        {
            case WaitSeconds w: c.GameDeadline = clock.Now + w.Seconds; break;
            case WaitRealSeconds w: c.RealDeadline = clock.RealNow + w.Seconds; break;
            case WaitForPhysicsStep: c.WaitsForPhysicsStep = true; break;
            case WaitUntil w: c.Condition = w.Condition; break;
            case Coroutine other: c.Awaited = other; break;
        }
    }
}
