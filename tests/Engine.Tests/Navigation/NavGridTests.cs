/*
 * Checks NavGrid's cell mapping, its path search and its connectivity answers. Most tests draw a
 * small map as text rows, where '.' is open, and compare FindPath's points or total length with
 * values worked out by hand. The region tests use random cells instead and take FindPath as the
 * reference for AreConnected, closing more cells between rounds.
 */
using System.Numerics;
using TriFront.Engine.Navigation;

namespace TriFront.Engine.Tests.Navigation;

public class NavGridTests
{
    private static readonly Vector3 Origin = new(-20f, 0.5f, 10f);

    private static NavGrid Grid(params string[] rows) => NavGrid.FromRows(rows, new[] { '.' }, 1f, Origin);

    /// <summary>
    /// Sums the distances between neighbouring points. An empty path gives 0, so a test with a
    /// lower bound on the length also fails when no route is found.
    /// </summary>
    private static float Length(IReadOnlyList<Vector3> path) => path.Zip(path.Skip(1), Vector3.Distance).Sum();

    [Fact]
    public void Map_rows_run_along_z_and_characters_along_x_from_the_origin()
    {
        var grid = NavGrid.FromRows(new[] { ".#", "..." }, new[] { '.' }, 2f, Origin);

        Assert.Equal((3, 2), (grid.Width, grid.Height));
        Assert.False(grid.IsWalkable(1, 0), "the '#' of the first row should be cell (1,0)");
        Assert.True(grid.IsWalkable(2, 1));
        Assert.False(grid.IsWalkable(2, 0), "a short row should be padded with blocked cells");
        // With cells of size 2 the centre of (1, 0) lies 1.5 cells along x and 0.5 along z: -20 +
        // 3 = -17 and 10 + 1 = 11.
        Assert.Equal(new Vector3(-17f, 0.5f, 11f), grid.CellCenter(1, 0));
        Assert.Equal((1, 0), grid.WorldToCell(new Vector3(-17.9f, 0f, 10.1f)));
        Assert.False(grid.IsWalkable(new Vector3(-17f, 0f, 11f)));
        Assert.False(grid.IsWalkable(new Vector3(-21f, 0f, 11f)), "a point off the grid should not be walkable");
    }

    [Fact]
    public void An_open_line_is_one_straight_walk_at_floor_height()
    {
        var grid = Grid("......", "......", "......", "......");
        var path = grid.FindPath(grid.CellCenter(0, 0) with { Y = 7f }, grid.CellCenter(5, 3));

        Assert.Equal(new[] { grid.CellCenter(0, 0), grid.CellCenter(5, 3) }, path);
    }

    [Fact]
    public void A_route_around_a_wall_is_pulled_tight_and_every_leg_stays_on_open_cells()
    {
        var grid = Grid(
            "...........",
            ".....#.....",
            ".....#.....",
            ".....#.....",
            ".....#.....",
            ".....#.....",
            ".....#.....",
            ".....#.....",
            ".....#.....");
        var path = grid.FindPath(grid.CellCenter(1, 8), grid.CellCenter(9, 8));

        // The count includes both ends, so this allows one to three corners.
        Assert.True(path.Count is >= 3 and <= 5, $"expected a few corners, got {path.Count}");
        for (var i = 1; i < path.Count; i++)
            Assert.True(grid.HasLineOfSight(path[i - 1], path[i]), $"leg {i} of the route crosses the wall");
        // The taut string around the wall's end is 17.6; the cell-by-cell route is 20.5.
        Assert.InRange(Length(path), 17.5f, 19.5f);
    }

    [Fact]
    public void A_walled_off_room_has_no_route_and_a_destination_in_a_wall_ends_beside_it()
    {
        var grid = Grid(
            "......###",
            "......#.#",
            "......###");

        Assert.Empty(grid.FindPath(grid.CellCenter(0, 1), grid.CellCenter(7, 1)));
        // The x offset is 6.1, inside the wall cell but nearest to the open cell (5, 1), and the
        // route ends at that cell's centre.
        var toWall = grid.FindPath(grid.CellCenter(0, 1), grid.CellCenter(6, 1) + new Vector3(-0.4f, 0, 0));
        Assert.Equal(grid.CellCenter(5, 1), toWall[^1]);
    }

    [Fact]
    public void Routes_never_slip_between_two_diagonal_walls()
    {
        var grid = Grid(
            "..#",
            ".#.",
            "...");

        Assert.False(grid.HasLineOfSight(grid.CellCenter(0, 0), grid.CellCenter(2, 2)));
        // This line passes exactly through the point shared by the walls (2, 0) and (1, 1).
        Assert.False(grid.HasLineOfSight(grid.CellCenter(1, 0), grid.CellCenter(2, 1)));
        var path = grid.FindPath(grid.CellCenter(1, 0), grid.CellCenter(2, 1));
        // Slipping through would take about 1.4. Going round by cell centres takes 6 in square
        // steps, and still about 4.2 when the outer corners are cut.
        Assert.True(Length(path) > 3.5f, "the route cut between the diagonal walls instead of going round");
    }

    [Fact]
    public void Opening_a_cell_lets_a_route_through()
    {
        var grid = Grid("..#..");
        Assert.Empty(grid.FindPath(grid.CellCenter(0, 0), grid.CellCenter(4, 0)));

        grid.SetWalkable(2, 0, true);

        Assert.Equal(2, grid.FindPath(grid.CellCenter(0, 0), grid.CellCenter(4, 0)).Count);
    }
}

public class NavGridRegionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Connected_answers_as_a_path_search_does_and_follows_changes_to_the_cells(int seed)
    {
        var random = new Random(seed);
        // The grid covers x from -3 to 18 and z from 4 to 20.5, while the points below range from
        // -4 to 20 and from 3 to 22.
        var grid = new NavGrid(14, 11, 1.5f, new Vector3(-3f, 0.2f, 4f));
        for (var z = 0; z < grid.Height; z++)
            for (var x = 0; x < grid.Width; x++)
                grid.SetWalkable(x, z, random.NextDouble() < 0.6);
        // Round 0 asks about the random cells as made, round 1 with column 5 closed and round 2
        // with columns 5 and 6 closed.
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 200; i++)
            {
                // Points a little off the grid too: both answers go to the nearest open cell.
                Vector3 Point() => new(-4f + (float)random.NextDouble() * 24f, 0f, 3f + (float)random.NextDouble() * 19f);
                var (from, to) = (Point(), Point());
                Assert.Equal(grid.FindPath(from, to).Count > 0, grid.AreConnected(from, to));
            }
            // A wall struck through the middle splits regions the next answers must see.
            for (var z = 0; z < grid.Height; z++) grid.SetWalkable(5 + round, z, false);
        }
    }
}
