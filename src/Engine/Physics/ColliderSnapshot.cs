namespace TriFront.Engine.Physics;

/// <summary>
/// The live colliders of one physics step with their world shapes and rigid bodies, taken once so every
/// test of the step sees the same placement without recomputing transforms.
/// </summary>
internal sealed class ColliderSnapshot
{
    private Collider[] colliders = new Collider[64];
    private WorldShape[] shapes = new WorldShape[64];
    private Bounds[] bounds = new Bounds[64];
    private Rigidbody?[] bodies = new Rigidbody?[64];
    private readonly List<int> triggers = new();
    private int captureMark;
    private int capturedMark = -1;
    private int bodiesVersion = -1;
    private long capturedStamp = -1;

    public int Count { get; private set; }

    public Collider Collider(int index) => colliders[index];
    public ref readonly WorldShape Shape(int index) => ref shapes[index];
    public Bounds Bounds(int index) => bounds[index];
    public Rigidbody? Body(int index) => bodies[index];

    /// <summary>The triggers of the step, by their places in the snapshot in order.</summary>
    public int TriggerCount => triggers.Count;
    public int TriggerIndex(int nth) => triggers[nth];

    /// <summary>The collider's place in this step's snapshot, or -1 when it takes no part in the step.</summary>
    public int IndexOf(Collider collider) => collider.SnapshotMark == captureMark ? collider.SnapshotIndex : -1;

    /// <summary>Static geometry: solid and not part of any rigid body.</summary>
    public bool IsStatic(int index) => bodies[index] == null && !colliders[index].IsTrigger;

    /// <summary>
    /// Takes the step's colliders. A collider in the same place in the list as last step, with nothing
    /// changed on it or up its chain and no body come or gone, keeps its shape and body from then.
    /// </summary>
    public void Capture(IReadOnlyList<Collider> live, int bodiesVersionNow, long transformStamp)
    {
        var previous = capturedMark;
        var previousStamp = capturedStamp;
        capturedStamp = transformStamp;
        var reuse = bodiesVersionNow == bodiesVersion;
        bodiesVersion = bodiesVersionNow;
        Count = 0;
        triggers.Clear();
        var mark = capturedMark = ++captureMark;
        if (colliders.Length < live.Count) Grow(live.Count);
        // Indexed: a foreach over the read-only list would allocate an enumerator every step.
        for (var i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            if (!collider.IsActiveAndEnabled) continue;
            var kept = reuse && !collider.SnapshotDirty && collider.SnapshotMark == previous && collider.SnapshotIndex == Count &&
                       collider.Transform.LastChangeUpChain() <= previousStamp;
            colliders[Count] = collider;
            if (kept) bodies[Count] = collider.KnownBody;
            else
            {
                shapes[Count] = collider.Shape;
                bounds[Count] = shapes[Count].Bounds;
                bodies[Count] = collider.AttachedBody;
            }
            collider.SnapshotDirty = false;
            collider.SnapshotMark = mark;
            collider.SnapshotIndex = Count;
            if (collider.IsTrigger) triggers.Add(Count);
            Count++;
        }
    }

    /// <summary>Moves one collider's shape with its body.</summary>
    public void Translate(int index, System.Numerics.Vector3 offset)
    {
        shapes[index] = shapes[index].Translated(offset);
        colliders[index].SnapshotDirty = true;
        bounds[index] = shapes[index].Bounds;
    }

    /// <summary>Drops references so destroyed objects are not kept alive between steps.</summary>
    public void Release()
    {
        Array.Clear(colliders, 0, Count);
        Array.Clear(bodies, 0, Count);
        // A later step's mark never matches a collider left out of it.
        captureMark++;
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
