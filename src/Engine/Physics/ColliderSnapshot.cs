namespace TriFront.Engine.Physics;

/// <summary>
/// The live colliders of a physics step with their world shapes and rigid bodies, taken so every test of
/// the step sees the same placement without recomputing transforms. It is kept from step to step: while
/// the same colliders take part, with the same bodies, only those moved since are taken again.
/// </summary>
internal sealed class ColliderSnapshot(ColliderGrid grid)
{
    /// <summary>
    /// What decides which colliders take part besides their placement: the colliders and triggers, the
    /// bodies, and the constructions ended (while building, activity changes skip the enable and disable
    /// calls that would tell physics).
    /// </summary>
    public readonly record struct Versions(int Members, int Bodies, int Constructions);

    private Collider[] colliders = new Collider[64];
    private WorldShape[] shapes = new WorldShape[64];
    private Bounds[] bounds = new Bounds[64];
    private Rigidbody?[] bodies = new Rigidbody?[64];
    private readonly List<int> triggers = new();
    private readonly List<Collider> moved = new();
    private readonly List<int> translated = new();
    private int captureMark;
    private Versions taken = new(-1, -1, -1);
    private long capturedStamp = -1;

    public int Count { get; private set; }

    public Collider Collider(int index) => colliders[index];
    public ref readonly WorldShape Shape(int index) => ref shapes[index];
    public Bounds Bounds(int index) => bounds[index];
    public Rigidbody? Body(int index) => bodies[index];

    /// <summary>The triggers of the step, by their places in the snapshot in order.</summary>
    public int TriggerCount => triggers.Count;
    public int TriggerIndex(int nth) => triggers[nth];

    /// <summary>The collider's place in the snapshot, or -1 when it takes no part in the steps.</summary>
    public int IndexOf(Collider collider) => collider.SnapshotMark == captureMark ? collider.SnapshotIndex : -1;

    /// <summary>Static geometry: solid and not part of any rigid body.</summary>
    public bool IsStatic(int index) => bodies[index] == null && !colliders[index].IsTrigger;

    /// <summary>
    /// Takes the step's colliders: all of them when who takes part may have changed, else only those the
    /// grid filed anew since (moved, turned or resized) and those moved by their body last step.
    /// </summary>
    public void Capture(List<Collider> live, Versions now, long transformStamp)
    {
        moved.Clear();
        grid.TakeMovedSinceLast(moved);
        if (now == taken) TakeMoved();
        else TakeAll(live, now.Bodies == taken.Bodies, transformStamp);
        taken = now;
        capturedStamp = transformStamp;
        moved.Clear();
        translated.Clear();
    }

    /// <summary>Moves one collider's shape with its body.</summary>
    public void Translate(int index, System.Numerics.Vector3 offset)
    {
        shapes[index] = shapes[index].Translated(offset);
        bounds[index] = shapes[index].Bounds;
        var collider = colliders[index];
        if (!collider.SnapshotDirty) translated.Add(index);
        collider.SnapshotDirty = true;
    }

    private void TakeMoved()
    {
        foreach (var collider in moved)
            if (IndexOf(collider) is var index and >= 0) Take(index, collider);
        foreach (var index in translated)
            if (colliders[index].SnapshotDirty) Take(index, colliders[index]);
    }

    private void Take(int index, Collider collider)
    {
        shapes[index] = collider.Shape;
        bounds[index] = shapes[index].Bounds;
        bodies[index] = collider.AttachedBody;
        collider.SnapshotDirty = false;
    }

    /// <summary>
    /// Takes every live collider. One in the same place in the list as last time, with nothing changed on
    /// it or up its chain and no body come or gone, keeps its shape and body from then.
    /// </summary>
    private void TakeAll(List<Collider> live, bool sameBodies, long transformStamp)
    {
        var previous = captureMark;
        var previousCount = Count;
        Count = 0;
        triggers.Clear();
        var mark = ++captureMark;
        if (colliders.Length < live.Count) Grow(live.Count);
        for (var i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            if (!collider.IsActiveAndEnabled) continue;
            var kept = sameBodies && !collider.SnapshotDirty && collider.SnapshotMark == previous && collider.SnapshotIndex == Count &&
                       collider.Transform.LastChangeUpChain() <= capturedStamp;
            colliders[Count] = collider;
            if (kept) bodies[Count] = collider.KnownBody;
            else Take(Count, collider);
            collider.SnapshotDirty = false;
            collider.SnapshotMark = mark;
            collider.SnapshotIndex = Count;
            if (collider.IsTrigger) triggers.Add(Count);
            Count++;
        }
        // Colliders that left are not kept alive by the places they held.
        if (previousCount > Count)
        {
            Array.Clear(colliders, Count, previousCount - Count);
            Array.Clear(bodies, Count, previousCount - Count);
        }
    }

    private void Grow(int needed)
    {
        var size = Math.Max(needed, colliders.Length * 2);
        Array.Resize(ref colliders, size);
        Array.Resize(ref shapes, size);
        Array.Resize(ref bounds, size);
        Array.Resize(ref bodies, size);
    }
}
