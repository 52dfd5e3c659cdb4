using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// Exact casts of a point (radius 0) or a sphere along a ray against a shape. A sphere swept against a
/// shape is a ray against the shape grown by the sphere's radius: a bigger capsule, or for a box the
/// union of three face-grown boxes and twelve edge capsules. A cast that starts inside or overlapping a
/// shape does not hit it, so a camera inside its own body sees past it.
/// </summary>
internal static class ShapeCast
{
    private const float Parallel = 1e-12f;

    /// <summary>Distance along a unit direction at which the swept sphere first touches the shape, if within reach.</summary>
    public static bool Sweep(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance, out float distance)
    {
        distance = float.PositiveInfinity;
        if (!MayReach(shape, origin, direction, radius, maxDistance)) return false;
        var hit = shape.IsBox
            ? radius > 0f ? RayRoundedBox(shape, origin, direction, radius, out distance) : RayBox(shape, origin, direction, Vector3.Zero, out distance)
            : RayCapsule(origin, direction, shape.A, shape.B, shape.Radius + radius, out distance);
        return hit && distance <= maxDistance;
    }

    /// <summary>True when the shape starts within the swept sphere's radius of the origin.</summary>
    public static bool StartsOverlapping(in WorldShape shape, Vector3 origin, float radius)
    {
        var nearest = shape.ClosestPoint(origin);
        return Vector3.DistanceSquared(nearest, origin) < radius * radius || nearest == origin;
    }

    /// <summary>Cheap rejection by the shape's enclosing sphere.</summary>
    private static bool MayReach(in WorldShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance)
    {
        var reach = shape.EnclosingRadius + radius;
        var along = Vector3.Dot(shape.Center - origin, direction);
        if (along < -reach || along - reach > maxDistance) return false;
        var nearest = origin + direction * Math.Max(0f, along);
        return Vector3.DistanceSquared(nearest, shape.Center) <= reach * reach;
    }

    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestPoint(origin, a, b)) < radius * radius) return false;
        // The origin is outside the whole capsule, so the capsule is entered where its ends or its side are first entered.
        if (RaySphere(origin, direction, a, radius, out var t)) distance = t;
        if (b != a && RaySphere(origin, direction, b, radius, out t)) distance = Math.Min(distance, t);
        if (b != a && RayCylinderSide(origin, direction, a, b, radius, out t)) distance = Math.Min(distance, t);
        return !float.IsPositiveInfinity(distance);
    }

    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance)
    {
        distance = 0f;
        var offset = origin - center;
        var half = Vector3.Dot(offset, direction);
        var c = offset.LengthSquared() - radius * radius;
        var discriminant = half * half - c;
        if (discriminant < 0f) return false;
        distance = -half - MathF.Sqrt(discriminant);
        return distance >= 0f;
    }

    /// <summary>The curved side of a finite cylinder, without its ends.</summary>
    private static bool RayCylinderSide(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float distance)
    {
        distance = 0f;
        var length = Vector3.Distance(a, b);
        var axis = (b - a) / length;
        var fromA = origin - a;
        var directionAcross = direction - axis * Vector3.Dot(direction, axis);
        var originAcross = fromA - axis * Vector3.Dot(fromA, axis);
        var qa = directionAcross.LengthSquared();
        if (qa < Parallel) return false;
        var qb = Vector3.Dot(originAcross, directionAcross);
        var qc = originAcross.LengthSquared() - radius * radius;
        var discriminant = qb * qb - qa * qc;
        if (discriminant < 0f) return false;
        distance = (-qb - MathF.Sqrt(discriminant)) / qa;
        if (distance < 0f) return false;
        var alongAxis = Vector3.Dot(fromA + direction * distance, axis);
        return alongAxis >= 0f && alongAxis <= length;
    }

    /// <summary>A ray against the box grown by a margin along each of its own axes (slab test).</summary>
    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, Vector3 margin, out float distance)
    {
        distance = 0f;
        var localOrigin = box.ToLocal(origin);
        var localDirection = box.ToLocalDirection(direction);
        var half = box.Half + margin;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var o = localOrigin[i];
            var d = localDirection[i];
            var h = half[i];
            if (MathF.Abs(d) < Parallel)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            enter = Math.Max(enter, Math.Min(t1, t2));
            leave = Math.Min(leave, Math.Max(t1, t2));
            if (enter > leave) return false;
        }
        distance = enter;
        return enter >= 0f;
    }

    private static bool RayRoundedBox(in WorldShape box, Vector3 origin, Vector3 direction, float radius, out float distance)
    {
        distance = float.PositiveInfinity;
        if (StartsOverlapping(box, origin, radius)) return false;
        for (var axis = 0; axis < 3; axis++)
        {
            var margin = Vector3.Zero;
            margin[axis] = radius;
            if (RayBox(box, origin, direction, margin, out var t)) distance = Math.Min(distance, t);
        }
        for (var axis = 0; axis < 3; axis++)
        {
            var across1 = (axis + 1) % 3;
            var across2 = (axis + 2) % 3;
            var along = box.Axis(axis) * box.Half[axis];
            for (var corner = 0; corner < 4; corner++)
            {
                var side1 = box.Axis(across1) * (box.Half[across1] * ((corner & 1) == 0 ? -1f : 1f));
                var side2 = box.Axis(across2) * (box.Half[across2] * ((corner & 2) == 0 ? -1f : 1f));
                var edgeMiddle = box.Center + side1 + side2;
                if (RayCapsule(origin, direction, edgeMiddle - along, edgeMiddle + along, radius, out var t)) distance = Math.Min(distance, t);
            }
        }
        return !float.IsPositiveInfinity(distance);
    }
}
