using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// Overlap and penetration between two shapes: round against round by closest points of their core
/// segments, round against box by the core point nearest to the box, box against box by separating axes.
/// </summary>
internal static class ShapeContact
{
    private const float Tiny = 1e-6f;
    private const int SearchSteps = 40;
    private static readonly float GoldenRatio = (MathF.Sqrt(5f) - 1f) * 0.5f;

    /// <summary>True when the shapes share inner points (touching does not count).</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetration(a, b, out _, out _);

    /// <summary>When the shapes overlap: the unit direction that moves a out of b, and how far.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (!a.IsBox && !b.IsBox) return RoundRound(a, b, out normal, out depth);
        if (!a.IsBox) return RoundBox(a, b, out normal, out depth);
        if (!b.IsBox)
        {
            var hit = RoundBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        SegmentMath.ClosestPoints(a.A, a.B, b.A, b.B, out var onA, out var onB);
        var gap = onA - onB;
        var reach = a.Radius + b.Radius;
        var distanceSquared = gap.LengthSquared();
        normal = Vector3.UnitY;
        depth = 0f;
        if (distanceSquared >= reach * reach) return false;
        var distance = MathF.Sqrt(distanceSquared);
        normal = SegmentMath.Direction(gap, Vector3.UnitY);
        depth = reach - distance;
        return true;
    }

    private static bool RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth)
    {
        var core = CorePointNearestBox(round, box);
        var surface = box.ClosestPoint(core);
        var gap = core - surface;
        var distanceSquared = gap.LengthSquared();
        normal = Vector3.UnitY;
        depth = 0f;
        if (distanceSquared >= round.Radius * round.Radius) return false;
        var distance = MathF.Sqrt(distanceSquared);
        if (distance > Tiny)
        {
            normal = gap / distance;
            depth = round.Radius - distance;
            return true;
        }
        // The core is inside the box: leave through the nearest face.
        var local = box.ToLocal(core);
        var room = box.Half - Vector3.Abs(local);
        var axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
        normal = box.Axis(axis) * (local[axis] < 0f ? -1f : 1f);
        depth = round.Radius + room[axis];
        return true;
    }

    /// <summary>
    /// The point of a round shape's core segment nearest to a box. The distance to a convex box is
    /// convex along the segment, so a golden-section search finds it.
    /// </summary>
    private static Vector3 CorePointNearestBox(in WorldShape round, in WorldShape box)
    {
        if (round.A == round.B) return round.A;
        float low = 0f, high = 1f;
        var m1 = high - GoldenRatio * (high - low);
        var m2 = low + GoldenRatio * (high - low);
        var f1 = DistanceSquaredToBox(round, box, m1);
        var f2 = DistanceSquaredToBox(round, box, m2);
        for (var i = 0; i < SearchSteps; i++)
        {
            if (f1 <= f2)
            {
                high = m2;
                m2 = m1;
                f2 = f1;
                m1 = high - GoldenRatio * (high - low);
                f1 = DistanceSquaredToBox(round, box, m1);
            }
            else
            {
                low = m1;
                m1 = m2;
                f1 = f2;
                m2 = low + GoldenRatio * (high - low);
                f2 = DistanceSquaredToBox(round, box, m2);
            }
        }
        var best = (low + high) * 0.5f;
        // The search never evaluates the ends exactly; the nearest point often is one.
        if (DistanceSquaredToBox(round, box, 0f) <= DistanceSquaredToBox(round, box, best)) best = 0f;
        if (DistanceSquaredToBox(round, box, 1f) < DistanceSquaredToBox(round, box, best)) best = 1f;
        return Vector3.Lerp(round.A, round.B, best);
    }

    private static float DistanceSquaredToBox(in WorldShape round, in WorldShape box, float t)
    {
        var point = Vector3.Lerp(round.A, round.B, t);
        return Vector3.DistanceSquared(point, box.ClosestPoint(point));
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.PositiveInfinity;
        var between = b.Center - a.Center;
        // Face axes first: an edge axis wins only when clearly shallower, which keeps resting boxes flat.
        for (var i = 0; i < 3; i++)
        {
            if (!TryAxis(a, b, a.Axis(i), between, 1f, ref normal, ref depth)) return false;
            if (!TryAxis(a, b, b.Axis(i), between, 1f, ref normal, ref depth)) return false;
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var cross = Vector3.Cross(a.Axis(i), b.Axis(j));
            var lengthSquared = cross.LengthSquared();
            if (lengthSquared < 1e-8f) continue;
            if (!TryAxis(a, b, cross / MathF.Sqrt(lengthSquared), between, 0.95f, ref normal, ref depth)) return false;
        }
        return true;
    }

    /// <summary>False when the axis separates the boxes; otherwise keeps it if its overlap (times a preference) is the least.</summary>
    private static bool TryAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 between, float preference, ref Vector3 normal, ref float depth)
    {
        var distance = Vector3.Dot(between, axis);
        var overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
        if (overlap <= 0f) return false;
        if (overlap < depth * preference)
        {
            depth = overlap;
            normal = distance > 0f ? -axis : axis;
        }
        return true;
    }

    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
