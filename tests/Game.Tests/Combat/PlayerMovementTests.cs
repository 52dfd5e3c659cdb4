/*
 * Drives the player through scripted input and checks the walk, crouch, jump, sprint and view turn
 * that result. The tests build a MissionPlayer, store a starting position or angle, set an axis,
 * button or pointer, let game time run and compare. Distances are measured along the forward
 * direction stored before the move, so sideways drift does not count.
 */
using System.Numerics;

namespace TriFront.Game.Tests.Combat;

public class PlayerMovementTests
{
    [Fact]
    public void Walking_crouching_and_jumping_move_the_player_as_expected()
    {
        var player = new MissionPlayer();
        var input = player.Game.World.Input.Scripted;
        var start = player.Body.Transform.Position;
        var forward = player.Body.Transform.Forward;
        input.SetAxis("Vertical", 1f);
        player.Game.Seconds(0.5f);
        // Left at 1, the axis would keep the player walking through the crouch and jump checks.
        input.SetAxis("Vertical", 0f);
        var walked = Vector3.Dot(player.Body.Transform.Position - start, forward);
        // Half a second at 4 m/s is 2 m; the lower bound leaves room for a slow start.
        Assert.InRange(walked, 1f, 2.2f);

        var eye = player.View.Transform.Position.Y;
        player.Tap("btnCrouch");
        player.Game.Seconds(0.5f);
        Assert.True(player.View.Transform.Position.Y < eye - 0.5f, "crouching did not lower the view");
        // The second tap stands the player up again, so the jump is measured from the normal
        // stance.
        player.Tap("btnCrouch");
        player.Game.Seconds(0.5f);

        var ground = player.Body.Transform.Position.Y;
        player.Tap("btnJump");
        player.Game.Seconds(0.2f);
        Assert.True(player.Body.Transform.Position.Y > ground + 0.4f, "the jump did not lift the player");
        player.Game.Seconds(1f);
        Assert.InRange(player.Body.Transform.Position.Y, ground - 0.05f, ground + 0.05f);
    }

    // One second on the move axis; walking is 4 m/s.
    [Theory]
    [InlineData(1f, false, false, 4f)]
    [InlineData(1f, true, false, 6f)]
    [InlineData(-1f, true, false, 4f)]
    [InlineData(1f, true, true, 2f)]
    public void Shift_sprints_forward_at_one_and_a_half_times_the_walk(float vertical, bool shift, bool crouched, float metres)
    {
        var player = new MissionPlayer();
        var input = player.Game.World.Input.Scripted;
        if (crouched) player.Tap("btnCrouch");
        if (shift) input.PressButton("Run");
        var start = player.Body.Transform.Position;
        var forward = player.Body.Transform.Forward;

        input.SetAxis("Vertical", vertical);
        player.Game.Seconds(1f);
        input.SetAxis("Vertical", 0f);

        // The absolute value lets the backward row, which moves about -4 m along forward, share
        // the positive metres column.
        var moved = MathF.Abs(Vector3.Dot(player.Body.Transform.Position - start, forward));
        Assert.InRange(moved, metres - 0.15f, metres + 0.1f);
    }

    [Fact]
    public void Dragging_on_free_screen_turns_the_view()
    {
        var player = new MissionPlayer();
        var input = player.Game.World.Input.Scripted;
        var yaw = player.View.Yaw;
        input.PressPointer(3, new Vector2(640, 300));
        player.Game.Frames(1);
        input.MovePointer(3, new Vector2(540, 300));
        player.Game.Frames(1);
        input.ReleasePointer(3);
        player.Game.Frames(1);

        // Wrapping keeps a turn across the 0/360 seam small: from 350 to 20 the raw difference is
        // -330, which wraps to 30.
        Assert.InRange(TriFront.Engine.Core.MathX.Wrap180(player.View.Yaw - yaw), 20f, 40f);
    }
}
