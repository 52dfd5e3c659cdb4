using System.Numerics;

namespace TriFront.Scenes.Menu;

/// <summary>
/// Signed distances of simple shapes in a unit square (x right, y down, 0..1), negative inside, so
/// icons can be drawn in code with smooth edges at any size.
/// </summary>
public static class IconShapes
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ring(Vector2 p, Vector2 centre, float radius, float width) => MathF.Abs(Circle(p, centre, radius)) - width / 2f;

    /// <summary>A stroke of a width between two points, with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width / 2f;
    }

    /// <summary>A stroke through several points.</summary>
    public static float Polyline(Vector2 p, float width, params Vector2[] points)
    {
        var d = float.MaxValue;
        for (var i = 1; i < points.Length; i++) d = MathF.Min(d, Segment(p, points[i - 1], points[i], width));
        return d;
    }

    /// <summary>A box of half size <paramref name="half"/> with rounded corners.</summary>
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner = 0f)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    /// <summary>A triangle given clockwise or anticlockwise (good enough for edge smoothing).</summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var sign = Cross(b - a, c - a) > 0 ? 1f : -1f;
        return MathF.Max(Edge(p, a, b, sign), MathF.Max(Edge(p, b, c, sign), Edge(p, c, a, sign)));
    }

    /// <summary>The point turned about a centre, for shapes repeated around a circle.</summary>
    public static Vector2 Turn(Vector2 p, Vector2 centre, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        var d = p - centre;
        return centre + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    public static float Union(params float[] distances) => distances.Min();

    public static float Subtract(float shape, float hole) => MathF.Max(shape, -hole);

    private static float Edge(Vector2 p, Vector2 a, Vector2 b, float sign)
    {
        var edge = b - a;
        return -sign * Cross(edge, p - a) / edge.Length();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
