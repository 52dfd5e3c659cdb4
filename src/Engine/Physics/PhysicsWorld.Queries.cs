using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>Casts and overlap queries against the colliders as they are placed at the moment of the call.</summary>
public sealed partial class PhysicsWorld
{
    // Nearest first; at the same distance the collider that joined first, so the order never depends on the sort.
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.GridOrder.CompareTo(b.Collider.GridOrder);
    private readonly List<RaycastHit> hitBuffer = new();

    /// <summary>The nearest collider a ray meets within a distance; colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        CastFirst(origin, 0f, direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Every collider a ray meets within a distance, nearest first, one hit each.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        CastAll(origin, 0f, direction, maxDistance, layerMask, includeTriggers);

    /// <summary>The first collider on the straight line between two points.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        CastFirst(from, 0f, to - from, Vector3.Distance(from, to), layerMask, includeTriggers, out hit);

    /// <summary>The nearest collider a moving sphere touches; colliders it starts overlapping are not hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        CastFirst(origin, Math.Max(0f, radius), direction, maxDistance, layerMask, includeTriggers, out hit);

    /// <summary>Every collider a moving sphere touches, nearest first, one hit each.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Default, bool includeTriggers = false) =>
        CastAll(origin, Math.Max(0f, radius), direction, maxDistance, layerMask, includeTriggers);

    /// <summary>Like <see cref="SphereCastAll(Vector3, float, Vector3, float, int, bool)"/>, into the caller's list (emptied first), for casts made every frame without garbage.</summary>
    public void SphereCastAll(List<RaycastHit> into, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        int layerMask = LayerMask.Default, bool includeTriggers = false)
    {
        into.Clear();
        CollectHits(into, origin, Math.Max(0f, radius), direction, maxDistance, layerMask, includeTriggers);
    }

    /// <summary>Every collider that overlaps a sphere (touching does not count).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Default, bool includeTriggers = false)
    {
        var sphere = WorldShape.Round(center, center, Math.Max(0f, radius));
        var sphereBounds = sphere.Bounds;
        var found = new List<Collider>();
        foreach (var collider in CollidersNear(sphereBounds))
        {
            if (!MayTake(collider, layerMask, includeTriggers)) continue;
            var shape = collider.Shape;
            if (shape.Bounds.Intersects(sphereBounds) && collider.IsActiveAndEnabled && ShapeContact.Overlaps(sphere, shape)) found.Add(collider);
        }
        return found.ToArray();
    }

    // Walks the broad phase step by step along the path and stops once the nearest hit so far lies
    // within the stretch already covered; among hits at the same distance the collider that joined
    // first wins, as a walk of every collider in joining order would decide.
    private bool CastFirst(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!TryUnit(direction, out var unit) || !(maxDistance >= 0f)) return false;
        var best = float.PositiveInfinity;
        WorldShape bestShape = default;
        Collider? bestCollider = null;
        var steps = BeginSweep(origin, unit, maxDistance, radius, out var found);
        var step = -1;
        do
        {
            for (var i = 0; i < found.Count; i++)
            {
                var collider = found[i];
                if (!MayTake(collider, layerMask, includeTriggers)) continue;
                var shape = collider.Shape;
                if (!ShapeCast.Sweep(shape, origin, unit, radius, Math.Min(maxDistance, best), out var distance)) continue;
                if (distance > best || (distance == best && bestCollider != null && collider.GridOrder > bestCollider.GridOrder)) continue;
                if (!collider.IsActiveAndEnabled) continue;
                best = distance;
                bestShape = shape;
                bestCollider = collider;
            }
        } while (NextStretch(ref step, steps, found, best));
        if (bestCollider == null) return false;
        hit = MakeHit(bestCollider, bestShape, origin, unit, radius, best);
        return true;
    }

    private RaycastHit[] CastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        hitBuffer.Clear();
        CollectHits(hitBuffer, origin, radius, direction, maxDistance, layerMask, includeTriggers);
        var hits = hitBuffer.ToArray();
        hitBuffer.Clear();
        return hits;
    }

    private void CollectHits(List<RaycastHit> into, Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers)
    {
        if (!TryUnit(direction, out var unit) || !(maxDistance >= 0f)) return;
        // The hits are sorted, so the candidates need not be: the broad phase is walked step by step unsorted.
        var steps = BeginSweep(origin, unit, maxDistance, radius, out var found);
        var step = -1;
        do
        {
            for (var i = 0; i < found.Count; i++)
            {
                var collider = found[i];
                if (!MayTake(collider, layerMask, includeTriggers)) continue;
                var shape = collider.Shape;
                if (ShapeCast.Sweep(shape, origin, unit, radius, maxDistance, out var distance) && collider.IsActiveAndEnabled)
                    into.Add(MakeHit(collider, shape, origin, unit, radius, distance));
            }
        } while (NextStretch(ref step, steps, found));
        into.Sort(ByDistance);
    }

    /// <summary>
    /// Moves a sweep begun with <see cref="BeginSweep"/> on to its next stretch of the path, refilling the
    /// candidates with the colliders first met there; false once the path is walked, or once a hit found at
    /// <paramref name="nearest"/> lies within the stretches already covered, so no later one can beat it.
    /// </summary>
    private bool NextStretch(ref int step, int steps, List<Collider> found, float nearest = float.PositiveInfinity)
    {
        if (++step > steps || (step > 0 && nearest <= ColliderGrid.SweptUpTo(step - 1))) return false;
        found.Clear();
        SweepStep(step);
        return true;
    }

    // The cheap half of whether a collider takes part in a query; the walk up its parents for
    // activity waits until its shape is known to be met, since most colliders are not.
    private static bool MayTake(Collider collider, int layerMask, bool includeTriggers) =>
        LayerMask.Contains(layerMask, collider.Layer) && (includeTriggers || !collider.IsTrigger);

    private static bool TryUnit(Vector3 direction, out Vector3 unit)
    {
        unit = SegmentMath.Direction(direction, Vector3.Zero);
        return unit != Vector3.Zero;
    }

    /// <summary>The touched point and normal: on the surface for a ray, nearest the sphere's centre for a sphere.</summary>
    private static RaycastHit MakeHit(Collider collider, in WorldShape shape, Vector3 origin, Vector3 unit, float radius, float distance)
    {
        var center = origin + unit * distance;
        if (radius <= 0f) return new RaycastHit(collider, center, shape.SurfaceNormal(center, -unit), distance);
        var point = shape.ClosestPoint(center);
        return new RaycastHit(collider, point, SegmentMath.Direction(center - point, -unit), distance);
    }
}
