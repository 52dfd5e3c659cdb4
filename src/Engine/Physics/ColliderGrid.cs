using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.Physics;

/// <summary>
/// The broad phase of the queries: the colliders taking part, filed by the cells of a square grid on
/// the floor plane that their bounds cover, so a cast looks only at the colliders near its path. A
/// transform that changes is noted and the colliders on it and below it are filed anew before the next
/// query. An area's candidates come in the order the colliders joined, so a query decides ties as a walk
/// of every collider would; a sweep's come a step of its path at a time, unsorted, and the cast breaks
/// ties by the joining order itself.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>Side of a cell in world units: a few crates or a wall segment or two.</summary>
    private const float CellSize = 4f;

    /// <summary>Slack around a query's area, in world units, so rounding at an edge never drops a collider.</summary>
    private const float Margin = 0.01f;

    /// <summary>Cells a collider may cover before it is kept aside and offered to every query (a floor, a sky box).</summary>
    private const int MaxCellsFiled = 256;

    /// <summary>Most points a path is sampled at; the filed extent (a few hundred metres) needs far fewer.</summary>
    private const int MaxSteps = 1 << 16;

    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly List<Collider> oversized = new();
    private readonly List<Transform> changed = new();
    private readonly List<Collider> movedSinceTaken = new();
    private readonly Stack<Transform> walk = new();
    private int joinCount;
    private int queryMark;
    private int flushMark;
    private int sweepMark;
    private Vector3 sweepOrigin, sweepUnit, sweepHalf;
    private float sweepReach;
    private bool anyFiled;
    private Vector3 everMin = new(float.PositiveInfinity), everMax = new(float.NegativeInfinity);

    private static readonly Comparison<Collider> ByJoinOrder = static (a, b) => a.GridOrder.CompareTo(b.GridOrder);

    public void Add(Collider collider)
    {
        collider.GridOrder = ++joinCount;
        collider.InGrid = true;
        collider.Transform.ForgetGridCollidersUpChain();
        File(collider);
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid) return;
        Unfile(collider);
        collider.InGrid = false;
        collider.Transform.ForgetGridCollidersUpChain();
    }

    /// <summary>Notes a transform whose placement or parent changed; its colliders are filed anew before the next query.</summary>
    public void Changed(Transform transform)
    {
        if (transform.GridChangePending || !anyFiled) return;
        if (HoldsNoCollider(transform)) return;
        transform.GridChangePending = true;
        changed.Add(transform);
    }

    /// <summary>Adds to the list, in joining order, every collider whose bounds may meet the area.</summary>
    public void Candidates(in Bounds area, List<Collider> into)
    {
        var mark = BeginQuery(into);
        if (anyFiled) CollectBox(area.Min, area.Max, mark, into);
        into.Sort(ByJoinOrder);
    }

    /// <summary>
    /// Starts a sweep's broad phase: fills the list with the colliders offered to every query and returns
    /// the last step of the path (-1 when nothing was filed). Squares around points one cell apart along
    /// the path, each reaching half a cell further along, cover every cell the swept band passes through.
    /// </summary>
    public int BeginSweep(Vector3 origin, Vector3 unit, float maxDistance, float radius, List<Collider> into)
    {
        sweepMark = BeginQuery(into);
        if (!anyFiled) return -1;
        // No collider lies beyond the farthest corner of all that was ever filed.
        var far = Vector3.Max(Vector3.Abs(everMin - origin), Vector3.Abs(everMax - origin)).Length() + radius;
        (sweepOrigin, sweepUnit, sweepReach) = (origin, unit, Math.Min(maxDistance, far));
        sweepHalf = new Vector3(radius + CellSize * 0.5f);
        return float.IsFinite(sweepReach) ? (int)Math.Min(MathF.Ceiling(sweepReach / CellSize), MaxSteps) : 0;
    }

    /// <summary>Adds the colliders the sweep begun last meets first at one step of its path, in no particular order.</summary>
    public void CandidatesAtStep(int step, List<Collider> into)
    {
        var at = sweepOrigin + sweepUnit * Math.Min(step * CellSize, sweepReach);
        CollectBox(at - sweepHalf, at + sweepHalf, sweepMark, into);
    }

    /// <summary>
    /// Distance along the path up to which the steps so far cover the swept band: a collider first offered
    /// at a later step is touched, if at all, only beyond it.
    /// </summary>
    public static float SweptUpTo(int step) => step * CellSize + CellSize * 0.5f;

    private int BeginQuery(List<Collider> into)
    {
        FileChanged();
        into.Clear();
        var mark = ++queryMark;
        foreach (var c in oversized)
        {
            c.GridQueryMark = mark;
            into.Add(c);
        }
        return mark;
    }

    private void CollectBox(Vector3 areaMin, Vector3 areaMax, int mark, List<Collider> into)
    {
        var min = Vector3.Max(areaMin, everMin) - new Vector3(Margin);
        var max = Vector3.Min(areaMax, everMax) + new Vector3(Margin);
        // Written so that a broken (NaN) area finds nothing, as the exact tests would.
        if (!(min.X <= max.X && min.Z <= max.Z && min.Y <= max.Y)) return;
        for (var x = Cell(min.X); x <= Cell(max.X); x++)
            for (var z = Cell(min.Z); z <= Cell(max.Z); z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                foreach (var c in list)
                {
                    if (c.GridQueryMark == mark) continue;
                    c.GridQueryMark = mark;
                    into.Add(c);
                }
            }
    }

    private void FileChanged()
    {
        if (changed.Count == 0) return;
        // A collider under several changed transforms (a moved body and its posed limbs) is filed once.
        var flush = ++flushMark;
        foreach (var root in changed)
        {
            root.GridChangePending = false;
            var below = CollidersAtAndBelow(root);
            for (var i = 0; i < below.Count; i++)
            {
                var c = below[i];
                if (c.GridFlushMark == flush || !c.InGrid) continue;
                c.GridFlushMark = flush;
                Refile(c);
                if (c.MovedSinceTaken) continue;
                c.MovedSinceTaken = true;
                movedSinceTaken.Add(c);
            }
        }
        changed.Clear();
    }

    /// <summary>
    /// The colliders filed anew since this was last called, each once: whatever moved, turned or changed
    /// size on them or up their chain since then. The physics snapshot takes these again and nothing else.
    /// </summary>
    public void TakeMovedSinceLast(List<Collider> into)
    {
        FileChanged();
        foreach (var c in movedSinceTaken)
        {
            c.MovedSinceTaken = false;
            into.Add(c);
        }
        movedSinceTaken.Clear();
    }

    /// <summary>Whether nothing is filed on the transform or below it (a health bar turned to the view, a weapon model), as far as known.</summary>
    private static bool HoldsNoCollider(Transform transform) => transform.GridCollidersValid && transform.GridColliders!.Count == 0;

    /// <summary>
    /// The filed colliders on a transform and below it. Kept on the transform: a posed figure moves every
    /// frame but gains or loses a collider or a part seldom, and walking its parts each time cost more
    /// than filing them.
    /// </summary>
    private List<Collider> CollidersAtAndBelow(Transform root)
    {
        var below = root.GridColliders ??= new List<Collider>();
        if (root.GridCollidersValid) return below;
        below.Clear();
        walk.Push(root);
        while (walk.Count > 0)
        {
            var t = walk.Pop();
            var parts = t.GameObject.Components;
            for (var i = 0; i < parts.Count; i++)
                if (parts[i] is Collider { InGrid: true } c) below.Add(c);
            for (var i = 0; i < t.ChildCount; i++) walk.Push(t.GetChild(i));
        }
        root.GridCollidersValid = true;
        return below;
    }

    private void Refile(Collider collider)
    {
        var bounds = collider.Bounds;
        var (x0, z0, x1, z1) = CellsOf(bounds);
        if ((x0, z0, x1, z1) == (collider.GridMinX, collider.GridMinZ, collider.GridMaxX, collider.GridMaxZ))
        {
            Grow(bounds);
            return;
        }
        Unfile(collider);
        File(collider);
    }

    private void File(Collider collider)
    {
        var bounds = collider.Bounds;
        Grow(bounds);
        var (x0, z0, x1, z1) = CellsOf(bounds);
        (collider.GridMinX, collider.GridMinZ, collider.GridMaxX, collider.GridMaxZ) = (x0, z0, x1, z1);
        if (IsOversized(x0, z0, x1, z1))
        {
            oversized.Add(collider);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) cells[Key(x, z)] = list = new List<Collider>();
                list.Add(collider);
            }
    }

    private void Unfile(Collider collider)
    {
        if (IsOversized(collider.GridMinX, collider.GridMinZ, collider.GridMaxX, collider.GridMaxZ))
        {
            oversized.Remove(collider);
            return;
        }
        for (var x = collider.GridMinX; x <= collider.GridMaxX; x++)
            for (var z = collider.GridMinZ; z <= collider.GridMaxZ; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) list.Remove(collider);
    }

    private static bool IsOversized(int x0, int z0, int x1, int z1) => (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsFiled;

    private void Grow(in Bounds bounds)
    {
        anyFiled = true;
        // A broken shape must not stretch the filed extent to nothing or to everything.
        if (!float.IsFinite(bounds.Min.X + bounds.Min.Y + bounds.Min.Z + bounds.Max.X + bounds.Max.Y + bounds.Max.Z)) return;
        everMin = Vector3.Min(everMin, bounds.Min);
        everMax = Vector3.Max(everMax, bounds.Max);
    }

    private static (int, int, int, int) CellsOf(in Bounds bounds)
    {
        var min = bounds.Min - new Vector3(Margin);
        var max = bounds.Max + new Vector3(Margin);
        return (Cell(min.X), Cell(min.Z), Cell(max.X), Cell(max.Z));
    }

    // Clamped so a huge or broken shape files into a bounded range instead of overflowing.
    private static int Cell(float coordinate) =>
        float.IsNaN(coordinate) ? 0 : (int)MathF.Floor(Math.Clamp(coordinate, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
