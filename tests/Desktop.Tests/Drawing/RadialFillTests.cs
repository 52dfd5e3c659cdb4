using System.Numerics;
using TriFront.Desktop.Drawing;
using TriFront.Engine.UI;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class RadialFillTests
{
    // Screen pixels, y down: centre (50, 50), edges at 0 and 100.
    private static readonly UiRect Square = new(0, 0, 100, 100);

    [Theory]
    [InlineData(0, true, 50, 100, 0, 50)]   // from the bottom, clockwise on screen: towards the left
    [InlineData(0, false, 50, 100, 100, 50)] // from the bottom, counter-clockwise: towards the right
    [InlineData(2, true, 50, 0, 100, 50)]   // from the top, clockwise: towards the right
    [InlineData(1, true, 100, 50, 50, 100)] // from the right, clockwise: towards the bottom
    [InlineData(3, false, 0, 50, 50, 100)]  // from the left, counter-clockwise: towards the bottom
    public void A_quarter_fill_sweeps_from_its_origin_side_in_its_direction(int origin, bool clockwise, float startX, float startY, float endX, float endY)
    {
        var outline = Outline(0.25f, origin, clockwise);

        AssertNear(new Vector2(startX, startY), outline[0], "the sweep starts on the wrong side");
        AssertNear(new Vector2(endX, endY), outline[^1], "a quarter sweep ends on the wrong side");
    }

    [Fact]
    public void The_outline_runs_along_the_edge_through_the_corners_so_a_full_fill_covers_the_whole_rectangle()
    {
        var outline = Outline(1f, 0, clockwise: true);

        Assert.All(outline, p => Assert.True(p.X is <= 0.01f or >= 99.99f || p.Y is <= 0.01f or >= 99.99f, $"{p} is not on the edge"));
        foreach (var corner in new[] { Vector2.Zero, new Vector2(100, 0), new Vector2(100, 100), new Vector2(0, 100) })
            Assert.Contains(outline, p => Vector2.Distance(p, corner) < 0.01f);
        AssertNear(outline[0], outline[^1], "a full sweep should end where it began");
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        Assert.Empty(Outline(0f, 0, clockwise: true));
    }

    // Lists left over from another fill, as the drawer reuses them frame after frame.
    private static List<Vector2> Outline(float amount, int origin, bool clockwise)
    {
        var points = new List<Vector2> { new(-1, -1) };
        RadialFill.Outline(Square, amount, origin, clockwise, points, [7f, 3f]);
        return points;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string message) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{message}: expected {expected}, got {actual}");
}
