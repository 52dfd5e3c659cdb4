/*
 * Checks the geometry behind keyboard focus using bare rectangles, without a scene. Nearest picks
 * the index of the best candidate in a direction, or -1 if none lies that way, and ReadingOrder
 * sorts rectangles into rows for stepping through them. Both answer with indexes into the array
 * passed in, so the order of the test data matters.
 */
using TriFront.Engine.UI;

namespace TriFront.Engine.Tests.UI;

public class SpatialNavigationTests
{
    // A 3 x 2 keypad of 100 x 60 keys 20 apart, screen pixels (y down):
    //   0 1 2
    //   3 4 5
    private static readonly UiRect[] keypad =
    [
        new(0, 0, 100, 60), new(120, 0, 100, 60), new(240, 0, 100, 60),
        new(0, 80, 100, 60), new(120, 80, 100, 60), new(240, 80, 100, 60),
    ];

    [Theory]
    [InlineData(4, NavigationDirection.Up, 1)]
    [InlineData(1, NavigationDirection.Down, 4)]
    [InlineData(4, NavigationDirection.Left, 3)]
    [InlineData(4, NavigationDirection.Right, 5)]
    [InlineData(0, NavigationDirection.Right, 1)]
    [InlineData(2, NavigationDirection.Down, 5)]
    [InlineData(0, NavigationDirection.Up, -1)]
    [InlineData(5, NavigationDirection.Right, -1)]
    public void The_focus_moves_to_the_neighbour_in_the_direction_and_stops_at_the_edge(int from, NavigationDirection direction, int expected)
    {
        // The starting key is itself among the candidates, so Nearest must not choose it, not even
        // at the edge, where the answer is -1.
        Assert.Equal(expected, SpatialNavigation.Nearest(keypad[from], keypad, direction));
    }

    [Fact]
    public void A_control_straight_ahead_beats_a_nearer_one_off_to_the_side()
    {
        var from = new UiRect(0, 0, 100, 60);
        // Downwards, the first candidate is 90 away but 200 off to the side; the second is 340
        // away and directly below. Alignment has to outweigh the shorter distance.
        UiRect[] candidates = [new(300, 150, 100, 60), new(0, 400, 100, 60)];
        Assert.Equal(1, SpatialNavigation.Nearest(from, candidates, NavigationDirection.Down));
    }

    [Fact]
    public void A_control_in_the_same_row_beats_a_nearer_one_on_the_diagonal()
    {
        var from = new UiRect(0, 0, 200, 60);
        // The first candidate's centre is 104 to the right but it sits in the row below, while the
        // second is level, behind a gap of 220.
        UiRect[] candidates = [new(140, 80, 128, 56), new(420, 0, 200, 60)];
        Assert.Equal(1, SpatialNavigation.Nearest(from, candidates, NavigationDirection.Right));
    }

    [Fact]
    public void Reading_order_goes_row_by_row_even_when_a_row_is_not_quite_level()
    {
        // The tops at 0, 0 and 8 form the first row, read by x as 3, 2, 0. The tops at 100 and 104
        // form the second, read as 1, 4.
        UiRect[] rects = [new(300, 8, 80, 40), new(0, 100, 80, 40), new(150, 0, 80, 40), new(0, 0, 80, 40), new(150, 104, 80, 40)];
        Assert.Equal(new[] { 3, 2, 0, 1, 4 }, SpatialNavigation.ReadingOrder(rects));
    }
}
