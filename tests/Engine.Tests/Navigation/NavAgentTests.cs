/*
 * Drives a NavAgent through simulated frames and checks where it walks, halts and faces. Tests on
 * a map call Place, which builds a world, its grid and one soldier on a cell centre; the test then
 * sets a destination and lets the HeadlessRunner advance the world by frames, by seconds or until
 * a condition holds. Assertions inside a RunUntil condition watch the walk itself, and those after
 * it check the end state.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Hosting;
using TriFront.Engine.Navigation;

namespace TriFront.Engine.Tests.Navigation;

public class NavAgentTests
{
    // A wall down column 5 with a gap in the first row.
    private static readonly string[] WallWithGap =
    {
        "...........",
        ".....#.....",
        ".....#.....",
        ".....#.....",
        ".....#.....",
        ".....#.....",
        ".....#.....",
        ".....#.....",
        ".....#.....",
    };

    /// <summary>
    /// Off zero on every axis, so a calculation that leaves out the origin gives wrong cells and
    /// heights. With cells of size 1, cell (1, 8) has its centre at (-18.5, 0.5, 18.5).
    /// </summary>
    private static readonly Vector3 Origin = new(-20f, 0.5f, 10f);

    private sealed record Field(World World, HeadlessRunner Runner, NavGrid Grid, NavAgent Agent)
    {
        public Vector3 Cell(int x, int z) => Grid.CellCenter(x, z);
        public Vector3 Position => Agent.Transform.Position;
    }

    private static Field Place(string[] map, int x, int z)
    {
        var world = new World();
        var grid = NavGrid.FromRows(map, new[] { '.' }, 1f, Origin);
        world.Navigation.Grid = grid;
        var agent = new GameObject("soldier").AddComponent<NavAgent>();
        agent.Transform.Position = grid.CellCenter(x, z);
        return new Field(world, new HeadlessRunner(world), grid, agent);
    }

    /// <summary>
    /// Leaves Y out, so a height difference does not count against arrival.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void A_soldier_walks_round_the_wall_through_the_gap_and_never_onto_a_wall()
    {
        var f = Place(WallWithGap, 1, 8);
        f.Agent.SetDestination(f.Cell(9, 8));
        var deepestRow = float.MaxValue;

        var arrived = f.Runner.RunUntil(() =>
        {
            Assert.True(f.Grid.IsWalkable(f.Position), $"the soldier stepped onto a wall at {f.Position}");
            Assert.Equal(f.Grid.FloorY, f.Position.Y);
            deepestRow = MathF.Min(deepestRow, f.Position.Z - Origin.Z);
            return FlatDistance(f.Position, f.Cell(9, 8)) < 0.01f;
        }, maxSeconds: 10f);

        Assert.True(arrived, $"the soldier did not reach the far side; it stands at {f.Position}");
        // Row 0 spans Z offsets 0 to 1 and the wall begins at 1, so a walk through the gap must
        // bring the smallest offset below 1.2.
        Assert.True(deepestRow < 1.2f, "the soldier did not go through the gap");
        // One more frame, since the arriving frame may still report the velocity of its own step.
        f.Runner.Frames(1);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_soldier_halts_at_its_stopping_distance_and_stays(float stoppingDistance)
    {
        // The two cells are 4 apart with nothing between them, so a stopping distance of 3.5
        // leaves a walk of only 0.5.
        var f = Place(WallWithGap, 0, 4);
        f.Agent.StoppingDistance = stoppingDistance;
        f.Agent.SetDestination(f.Cell(4, 4));

        f.Runner.Seconds(3f);
        var halted = f.Position;
        f.Runner.Seconds(1f);

        Assert.InRange(FlatDistance(halted, f.Cell(4, 4)), stoppingDistance - 0.01f, stoppingDistance + 0.01f);
        Assert.Equal(halted, f.Position);
        Assert.InRange(f.Agent.RemainingDistance, 0f, stoppingDistance + 0.01f);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("disabled")]
    [InlineData("paused")]
    public void A_held_soldier_stays_put_and_walks_on_when_released(string hold)
    {
        var f = Place(WallWithGap, 0, 4);
        f.Agent.SetDestination(f.Cell(4, 4));
        f.Runner.Frames(10);
        var heldAt = f.Position;
        // Each hold takes true to hold and false to release. Enabled is therefore inverted, and
        // pausing sets the world's clock scale to 0 instead of touching the agent.
        Action<bool> apply = hold switch
        {
            "stopped" => on => f.Agent.IsStopped = on,
            "disabled" => on => f.Agent.Enabled = !on,
            _ => on => f.World.Clock.TimeScale = on ? 0f : 1f,
        };

        apply(true);
        f.Runner.Seconds(1f);
        Assert.Equal(heldAt, f.Position);

        apply(false);
        Assert.True(f.Runner.RunUntil(() => FlatDistance(f.Position, f.Cell(4, 4)) < 0.01f, maxSeconds: 2f),
            $"the soldier did not walk on after being {hold}");
    }

    [Fact]
    public void A_destination_in_a_sealed_room_gives_no_path_and_the_soldier_stays()
    {
        // Cell (7, 1) is itself open, but walls fill every cell around it.
        var f = Place(new[] { "......###", "......#.#", "......###" }, 0, 1);
        var start = f.Position;

        f.Agent.SetDestination(f.Cell(7, 1));
        f.Runner.Seconds(1f);

        Assert.False(f.Agent.HasPath, "a path was found into the sealed room");
        Assert.Equal(start, f.Position);
    }

    [Fact]
    public void A_slower_chaser_follows_a_player_round_the_wall_end_without_cutting_through()
    {
        var f = Place(WallWithGap, 1, 8);
        f.Agent.Speed = 2f;
        // The player runs down along the wall, through the gap and up the far side at 3 units/s,
        // so the chaser falls behind and the player slips round the corner out of its sight.
        var route = new[] { Origin + new Vector3(4.8f, 0, 7.5f), Origin + new Vector3(4.8f, 0, 0.5f), Origin + new Vector3(6.2f, 0, 0.5f), Origin + new Vector3(6.2f, 0, 7.5f) };
        var player = route[0];
        var leg = 1;

        f.Runner.RunUntil(() =>
        {
            Assert.True(f.Grid.IsWalkable(f.Position), $"the chaser stepped onto a wall at {f.Position}");
            if (leg < route.Length)
            {
                // One frame's share of 3 units/s at 60 frames a second, 0.05 units. The equality
                // test below relies on MoveTowards landing exactly on the point.
                player = MathX.MoveTowards(player, route[leg], 3f / 60f);
                if (player == route[leg]) leg++;
            }
            f.Agent.SetDestination(player);
            return leg == route.Length && FlatDistance(f.Position, player) < 0.01f;
        }, maxSeconds: 15f);

        Assert.True(FlatDistance(f.Position, route[^1]) < 0.01f, $"the chaser lost the player; it stands at {f.Position}");
    }

    [Fact]
    public void A_player_stepping_round_the_wall_end_is_followed_round_it_not_through_it()
    {
        var f = Place(WallWithGap, 4, 2);
        var besideWall = Origin + new Vector3(4.8f, 0, 0.5f);
        // The straight line from the soldier's starting offset (4.5, 2.5) to (5.6, 0.7) meets the
        // wall column at x = 5 with z near 1.7, which is inside a wall cell.
        var roundTheCorner = Origin + new Vector3(5.6f, 0, 0.7f);
        f.Agent.SetDestination(besideWall);
        f.Runner.Frames(1);

        // Less than a cell away, but out of straight sight from where the soldier stands.
        f.Agent.SetDestination(roundTheCorner);
        var arrived = f.Runner.RunUntil(() =>
        {
            Assert.True(f.Grid.IsWalkable(f.Position), $"the soldier walked into the wall at {f.Position}");
            return FlatDistance(f.Position, roundTheCorner) < 0.01f;
        }, maxSeconds: 3f);

        Assert.True(arrived, $"the soldier did not follow round the corner; it stands at {f.Position}");
    }

    [Fact]
    public void A_soldier_turns_toward_where_it_walks_at_its_turning_speed()
    {
        var f = Place(new[] { "..........." }, 0, 0);
        f.Agent.AngularSpeed = 90f;
        f.Agent.Speed = 1f;
        f.Agent.SetDestination(f.Cell(10, 0));

        f.Runner.Seconds(0.5f);
        // Half a second at 90 degrees a second gives 45, and Wrap180 makes a yaw of 315 read as
        // -45.
        Assert.Equal(-45f, MathX.Wrap180(f.Agent.Transform.EulerAngles.Y), 0.5f);

        // After 1.5 s it could have turned 135 degrees, more than the 90 needed, so it faces +X
        // while still walking its 10 units at speed 1.
        f.Runner.Seconds(1f);
        Assert.Equal(1f, f.Agent.Transform.Forward.X, 0.001f);
    }

    [Fact]
    public void Without_a_grid_a_soldier_walks_straight_at_its_own_height()
    {
        var world = new World();
        var agent = new GameObject("soldier").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(0, 2f, 0);
        agent.Speed = 2f;
        // The flat distance is 5, so two units cover 2/5 of it: 3 * 0.4 = 1.2 and 4 * 0.4 = 1.6.
        // The destination's lower height is ignored.
        agent.SetDestination(new Vector3(3f, 0f, 4f));

        new HeadlessRunner(world).Seconds(1f);

        // Two units along the line to (3, 4), height kept.
        Assert.Equal(1.2f, agent.Transform.Position.X, 0.01f);
        Assert.Equal(1.6f, agent.Transform.Position.Z, 0.01f);
        Assert.Equal(2f, agent.Transform.Position.Y);
    }
}
