using System.Numerics;

namespace TriFront.Engine.UI;

/// <summary>The geometry of focus moves, on screen rectangles (pixels, y down).</summary>
public static class SpatialNavigation
{
    // Sideways distance counts this much more than distance along the move, so a control straight
    // ahead beats a nearer one off to the side.
    private const float SidewaysWeight = 2f;

    // A control in line with the focus (same row for left and right, same column for up and down)
    // always beats one off the line, however near.
    private const float OutOfLinePenalty = 1e6f;

    /// <summary>
    /// The index of the nearest rectangle whose centre lies beyond <paramref name="from"/>'s in a direction:
    /// first among those in line with it, else within 45 degrees of the direction; -1 when there is none.
    /// </summary>
    public static int Nearest(UiRect from, IReadOnlyList<UiRect> candidates, NavigationDirection direction)
    {
        var axis = Axis(direction);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var offset = candidates[i].Center - from.Center;
            var along = Vector2.Dot(offset, axis);
            if (along <= 0.5f) continue;
            var sideways = MathF.Abs(Vector2.Dot(offset, new Vector2(axis.Y, -axis.X)));
            var inLine = OverlapAcross(from, candidates[i], axis);
            if (sideways > along && !inLine) continue;
            var score = along + SidewaysWeight * SidewaysGap(from, candidates[i], axis, sideways) + (inLine ? 0f : OutOfLinePenalty);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The control whose centre is nearest a place on screen, or null when there is none.</summary>
    public static T? Closest<T>(UiRect place, IReadOnlyList<T> controls) where T : PointerWidget =>
        controls.MinBy(c => Vector2.DistanceSquared(c.ScreenRect.Center, place.Center));

    /// <summary>
    /// Indices in reading order: rows from the top of the screen, left to right within a row. A control
    /// whose centre is within half the height of a row's first control belongs to that row.
    /// </summary>
    public static int[] ReadingOrder(IReadOnlyList<UiRect> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderBy(i => rects[i].Center.Y).ThenBy(i => rects[i].Center.X).ToArray();
        var order = new List<int>(rects.Count);
        for (var start = 0; start < byTop.Length;)
        {
            var first = rects[byTop[start]];
            var end = start + 1;
            while (end < byTop.Length && rects[byTop[end]].Center.Y - first.Center.Y < first.Height / 2f) end++;
            order.AddRange(byTop[start..end].OrderBy(i => rects[i].Center.X));
            start = end;
        }
        return [.. order];
    }

    private static Vector2 Axis(NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => new Vector2(0, -1),
        NavigationDirection.Down => new Vector2(0, 1),
        NavigationDirection.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>True when the two rectangles share some of their extent across the move (a column for up and down, a row for left and right).</summary>
    private static bool OverlapAcross(UiRect a, UiRect b, Vector2 axis) =>
        axis.X != 0 ? a.YMin < b.YMax && b.YMin < a.YMax : a.XMin < b.XMax && b.XMin < a.XMax;

    /// <summary>How far apart two rectangles lie across the move; 0 when they overlap across it, plus a little of the centre offset to break ties.</summary>
    private static float SidewaysGap(UiRect from, UiRect to, Vector2 axis, float centreOffset)
    {
        var halfSpans = axis.X != 0 ? (from.Height + to.Height) / 2f : (from.Width + to.Width) / 2f;
        return MathF.Max(0f, centreOffset - halfSpans) + centreOffset * 0.1f;
    }
}
