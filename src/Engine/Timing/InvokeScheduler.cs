using System.Reflection;
using TriFront.Engine.Core;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Timing;

/// <summary>Named delayed calls: a method of a component run by name after a delay in game time.</summary>
internal sealed class InvokeScheduler(World world)
{
    private const double Slack = 1e-6;

    private sealed class Pending
    {
        public required Component Owner;
        public required string MethodName;
        public required MethodInfo Method;
        public double Due;
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Pending> pending = new();

    public void Schedule(Component owner, string methodName, float delaySeconds, float intervalSeconds)
    {
        var method = GameObject.Receivers(owner.GetType(), methodName).FirstOrDefault(m => m.GetParameters().Length == 0);
        if (method == null)
        {
            Log.Error($"{owner.GetType().Name} has no method '{methodName}' to call later.");
            return;
        }
        pending.Add(new Pending
        {
            Owner = owner, MethodName = methodName, Method = method,
            Due = world.Clock.Now + Math.Max(0f, delaySeconds), Interval = intervalSeconds,
        });
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var p in pending)
            if (p.Owner == owner && (methodName == null || p.MethodName == methodName)) p.Cancelled = true;
    }

    public bool IsPending(Component owner, string? methodName) =>
        pending.Any(p => !p.Cancelled && p.Owner == owner && (methodName == null || p.MethodName == methodName));

    /// <summary>Runs the calls that are due, in the order they were scheduled.</summary>
    public void RunDue()
    {
        var now = world.Clock.Now;
        // Calls scheduled by the calls wait for the next round.
        using var snapshot = new PooledSnapshot<Pending>(pending);
        foreach (var p in snapshot.Items)
        {
            if (p.Cancelled || p.Owner.IsDestroyed || now + Slack < p.Due) continue;
            if (p.Interval > 0) p.Due += p.Interval;
            else p.Cancelled = true;
            // A compiled call: a reflected one allocates on every call of a repeating one.
            try { MessageCalls.Plain(p.Method)(p.Owner); }
            catch (Exception e) { world.ReportComponentError(p.Owner, e); }
        }
        pending.RemoveAll(p => p.Cancelled || p.Owner.IsDestroyed);
    }
}
