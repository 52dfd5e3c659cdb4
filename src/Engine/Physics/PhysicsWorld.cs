using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// Colliders, casts, trigger contacts and rigid bodies of a world. Colliders and bodies join when they
/// become active and enabled and leave when they stop being so. Casts are exact for every shape and
/// skip colliders they start inside; box against box overlaps by separating axes. Each physics step
/// moves the bodies, then reports trigger contacts: enter on the first step of an overlap, stay on each
/// later step, leave on the first step without it; any trigger against any collider, solid or
/// trigger, with or without a body.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly ColliderSnapshot snapshot;
    private readonly RigidbodySolver solver = new();
    private readonly TriggerContacts triggers;
    private readonly ColliderGrid grid = new();
    private readonly List<Collider> candidates = new();

    public PhysicsWorld(World world)
    {
        World = world;
        triggers = new TriggerContacts(world, this);
        snapshot = new ColliderSnapshot(grid);
    }

    internal World World { get; }

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The colliders taking part, in the order they joined.</summary>
    internal IReadOnlyList<Collider> Colliders => colliders;

    internal void Register(Collider collider)
    {
        if (colliders.Contains(collider)) return;
        colliders.Add(collider);
        grid.Add(collider);
        MembersChanged();
    }

    internal void Unregister(Collider collider)
    {
        if (!colliders.Remove(collider)) return;
        grid.Remove(collider);
        MembersChanged();
    }

    /// <summary>Counts the colliders coming and going and turning into or out of triggers, so the snapshot knows when to take them all again.</summary>
    internal int MembersVersion { get; private set; }

    internal void MembersChanged() => MembersVersion++;

    /// <summary>A transform moved, turned, scaled or changed parent: the colliders on it and below it are filed anew before the next query.</summary>
    internal void TransformChanged(Core.Transform transform) => grid.Changed(transform);

    /// <summary>Starts a sweep's broad phase step by step, the list filled as <see cref="ColliderGrid.BeginSweep"/> says; the world's own list.</summary>
    internal int BeginSweep(Vector3 origin, Vector3 unit, float maxDistance, float radius, out List<Collider> found)
    {
        found = candidates;
        return grid.BeginSweep(origin, unit, maxDistance, radius, candidates);
    }

    /// <summary>Adds the colliders the current sweep meets first at a step to the world's own list.</summary>
    internal void SweepStep(int step) => grid.CandidatesAtStep(step, candidates);

    /// <summary>The colliders whose bounds may meet an area, in the order they joined; the world's own list, refilled by the next call.</summary>
    internal List<Collider> CollidersNear(in Bounds area)
    {
        grid.Candidates(area, candidates);
        return candidates;
    }

    internal void Register(Rigidbody body)
    {
        BodiesVersion++;
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Unregister(Rigidbody body)
    {
        BodiesVersion++;
        bodies.Remove(body);
    }

    /// <summary>Counts the bodies coming and going, so a collider's cached body knows when to look again.</summary>
    internal int BodiesVersion { get; private set; }

    /// <summary>One physics step: moves bodies, then reports trigger contacts.</summary>
    internal void Step(float step)
    {
        snapshot.Capture(colliders, new ColliderSnapshot.Versions(MembersVersion, BodiesVersion, World.ConstructionsEnded), World.TransformStamp);
        foreach (var body in bodies)
            if (body.IsActiveAndEnabled && !body.IsKinematic) solver.Step(body, snapshot, step, Gravity);
        triggers.Step(snapshot);
    }
}
