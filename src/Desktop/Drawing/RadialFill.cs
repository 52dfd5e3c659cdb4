using System.Numerics;
using TriFront.Engine.UI;

namespace TriFront.Desktop.Drawing;

/// <summary>The outline of a radially filled image: points on its rectangle's edge, swept around the centre.</summary>
public static class RadialFill
{
    private const int StepsPerTurn = 48;

    /// <summary>
    /// Fills the list with points on the edge of the screen rectangle (y down) from the origin side (0 bottom,
    /// 1 right, 2 top, 3 left) around by the fill amount of a turn, clockwise on screen when asked; with the
    /// centre they make a fan of triangles. Rectangle corners inside the sweep are included, so the fan covers
    /// it exactly. The caller keeps the lists, so a fill redrawn every frame makes no garbage.
    /// </summary>
    public static void Outline(UiRect rect, float amount, int origin, bool clockwise, List<Vector2> points, List<float> angles)
    {
        points.Clear();
        angles.Clear();
        var sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        if (sweep <= 0) return;
        var start = Angle(StartDirection(origin));
        var stepCount = (int)MathF.Ceiling(sweep / (MathF.Tau / StepsPerTurn)) + 1;
        for (var i = 0; i < stepCount; i++) angles.Add(MathF.Min(i * MathF.Tau / StepsPerTurn, sweep));
        AddCornerInSweep(rect.Min, rect, start, clockwise, sweep, angles);
        AddCornerInSweep(new Vector2(rect.XMax, rect.Y), rect, start, clockwise, sweep, angles);
        AddCornerInSweep(rect.Max, rect, start, clockwise, sweep, angles);
        AddCornerInSweep(new Vector2(rect.X, rect.YMax), rect, start, clockwise, sweep, angles);
        angles.Sort();
        for (var i = 0; i < angles.Count; i++)
        {
            if (i > 0 && angles[i] == angles[i - 1]) continue;
            points.Add(EdgePoint(rect, start + (clockwise ? angles[i] : -angles[i])));
        }
    }

    private static void AddCornerInSweep(Vector2 corner, UiRect rect, float start, bool clockwise, float sweep, List<float> angles)
    {
        var a = Relative(Angle(corner - rect.Center), start, clockwise);
        if (a > 0 && a < sweep) angles.Add(a);
    }

    private static Vector2 StartDirection(int origin) => origin switch
    {
        1 => new Vector2(1, 0),
        2 => new Vector2(0, -1),
        3 => new Vector2(-1, 0),
        _ => new Vector2(0, 1),
    };

    /// <summary>Screen angle of a direction; with y down, growing angles turn clockwise on screen.</summary>
    private static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    private static float Relative(float angle, float start, bool clockwise)
    {
        var a = clockwise ? angle - start : start - angle;
        return (a % MathF.Tau + MathF.Tau) % MathF.Tau;
    }

    private static Vector2 EdgePoint(UiRect rect, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size / 2f;
        var reach = MathF.Min(
            MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X),
            MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y));
        return rect.Center + direction * reach;
    }
}
