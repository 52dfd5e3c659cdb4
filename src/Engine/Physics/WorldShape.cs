using System.Numerics;

namespace TriFront.Engine.Physics;

/// <summary>
/// A collider's shape placed in world space. Spheres and capsules are a core segment (both ends equal
/// for a sphere) grown by a radius; boxes are oriented, with unit axes and half extents along them.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 a, Vector3 b, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        Kind = kind;
        Center = center;
        A = a;
        B = b;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
    }

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Round, (a + b) * 0.5f, a, b, radius, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half) =>
        new(ShapeKind.Box, center, center, center, 0f, axisX, axisY, axisZ, half);

    public bool IsBox => Kind == ShapeKind.Box;

    /// <summary>The same shape moved by an offset.</summary>
    public WorldShape Translated(Vector3 offset) =>
        new(Kind, Center + offset, A + offset, B + offset, Radius, AxisX, AxisY, AxisZ, Half);

    /// <summary>The world axis-aligned box around the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!IsBox)
                return Bounds.FromMinMax(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));
            var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center, extent * 2f);
        }
    }

    /// <summary>The radius of a sphere about the centre that holds the whole shape.</summary>
    public float EnclosingRadius => IsBox ? Half.Length() : (B - A).Length() * 0.5f + Radius;

    /// <summary>The point of the shape nearest to a point; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (!IsBox)
        {
            var core = SegmentMath.ClosestPoint(point, A, B);
            var offset = point - core;
            var distanceSquared = offset.LengthSquared();
            return distanceSquared <= Radius * Radius ? point : core + offset * (Radius / MathF.Sqrt(distanceSquared));
        }
        var local = ToLocal(point);
        return FromLocal(Vector3.Clamp(local, -Half, Half));
    }

    /// <summary>The outward normal at a point on the surface.</summary>
    public Vector3 SurfaceNormal(Vector3 surfacePoint, Vector3 fallback)
    {
        if (!IsBox) return SegmentMath.Direction(surfacePoint - SegmentMath.ClosestPoint(surfacePoint, A, B), fallback);
        var local = ToLocal(surfacePoint);
        var ratio = Vector3.Abs(local) / Vector3.Max(Half, new Vector3(1e-9f));
        if (ratio.X >= ratio.Y && ratio.X >= ratio.Z) return AxisX * MathF.Sign(local.X == 0 ? 1 : local.X);
        if (ratio.Y >= ratio.Z) return AxisY * MathF.Sign(local.Y == 0 ? 1 : local.Y);
        return AxisZ * MathF.Sign(local.Z == 0 ? 1 : local.Z);
    }

    /// <summary>A world point in the box's own axes, relative to its centre.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A direction in the box's own axes.</summary>
    public Vector3 ToLocalDirection(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    /// <summary>A point in the box's own axes back in world space.</summary>
    public Vector3 FromLocal(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>The box axis with an index 0, 1 or 2.</summary>
    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };
}
