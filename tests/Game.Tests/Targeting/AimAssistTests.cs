using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.State;

namespace TriFront.Game.Tests.Targeting;

/// <summary>The aim-assist setting widens or narrows the crosshair's checks and speeds or stops the view's glide onto an enemy.</summary>
public class AimAssistTests
{
    /// <summary>An agent three cells (6 m) straight ahead of the player.</summary>
    private const string AgentAhead = """
        #####
        #.e.#
        #...#
        #...#
        #.P.#
        #####
        """;

    /// <summary>A first-start range (auto-fire on) with the agent asleep at the level, <paramref name="gap"/> metres beside the centre line at 6 m.</summary>
    private static TargetRange Range(AimAssist level, float gap)
    {
        var range = new TargetRange(AgentAhead, autoFire: null);
        var agent = range.SleepingAgent(health: 1_000_000f);
        // Out of sight while the recoil of the shots auto-fire took on arrival settles, so the view stands still.
        var spawn = agent.Transform.Position;
        agent.Transform.Position += range.View.Transform.Right * 3f;
        range.Game.Seconds(0.75f);
        agent.Transform.Position = spawn;
        DesktopSettings.AimAssist = level;
        range.PlaceAhead(agent, 6f);
        PlaceBeside(range, agent, gap);
        return range;
    }

    /// <summary>Moves the agent sideways until the line through the crosshair's centre just misses it, then <paramref name="gap"/> further (negative: onto the line).</summary>
    private static void PlaceBeside(TargetRange range, GameObject agent, float gap)
    {
        var eye = range.View.Transform;
        var start = agent.Transform.Position;
        var (inside, outside) = (0f, 2f);
        for (var step = 0; step < 30; step++)
        {
            var middle = (inside + outside) / 2;
            agent.Transform.Position = start + eye.Right * middle;
            if (CentreHits(range)) inside = middle; else outside = middle;
        }
        agent.Transform.Position = start + eye.Right * (outside + gap);
    }

    private static bool CentreHits(TargetRange range) =>
        Physics.Raycast(range.View.Transform.Position, range.View.Transform.Forward, out _, 100f, range.Crosshair.EnemyMask);

    // Tracking radii: Off 0 (the centre line), Low 0.125 m, Normal 0.25 m, Strong 0.375 m.
    [Theory]
    [InlineData(AimAssist.Off, -0.1f, true)]
    [InlineData(AimAssist.Off, 0.06f, false)]
    [InlineData(AimAssist.Low, 0.06f, true)]
    [InlineData(AimAssist.Low, 0.19f, false)]
    [InlineData(AimAssist.Normal, 0.19f, true)]
    [InlineData(AimAssist.Normal, 0.31f, false)]
    [InlineData(AimAssist.Strong, 0.31f, true)]
    [InlineData(AimAssist.Strong, 0.45f, false)]
    public void The_level_sets_how_far_beside_the_centre_an_enemy_is_tracked_and_auto_fired_at(AimAssist level, float gap, bool tracked)
    {
        var range = Range(level, gap);
        range.Game.Frames(1);
        Assert.True(range.Crosshair.m_Tracking == tracked,
            $"at {level} an enemy {gap} m beside the centre was {(tracked ? "not " : "")}tracked");
        Assert.True(range.Bridge.TriggerHeld == tracked,
            $"at {level} auto-fire {(tracked ? "did not hold" : "held")} the trigger for an enemy {gap} m beside the centre");
    }

    [Fact]
    public void Off_never_turns_the_view_and_auto_fire_holds_the_trigger_exactly_while_the_centre_line_meets_the_enemy()
    {
        // The sleeping agent's idle pose swings an arm across the centre line now and then.
        var range = Range(AimAssist.Off, 0.1f);
        var (yaw, pitch) = (range.View.Yaw, range.View.Pitch);
        for (var frame = 0; frame < 90; frame++)
        {
            var onCentre = CentreHits(range);
            range.Game.Frames(1);
            Assert.True(range.Bridge.TriggerHeld == onCentre,
                $"frame {frame}: auto-fire {(onCentre ? "let go with the centre on" : "held beside")} the enemy with aim assist off");
        }
        Assert.True((range.View.Yaw, range.View.Pitch) == (yaw, pitch), "the view turned towards the enemy with aim assist off");
    }

    /// <summary>How far the view and the crosshair moved towards an enemy 0.1 m beside the centre in the first two frames (the crosshair starts on the second).</summary>
    private static (float ViewDegrees, float CrosshairMetres) Glide(AimAssist level)
    {
        var range = Range(level, 0.1f);
        var yaw = range.View.Yaw;
        var crosshair = range.Crosshair.Position.X;
        range.Game.Frames(2);
        return (MathF.Abs(MathX.Wrap180(range.View.Yaw - yaw)), range.Crosshair.Position.X - crosshair);
    }

    [Fact]
    public void Low_glides_at_about_half_and_strong_at_about_one_and_a_half_times_the_normal_speed()
    {
        var normal = Glide(AimAssist.Normal);
        Assert.True(normal.ViewDegrees > 0.05f, $"the view did not glide towards the enemy at Normal ({normal.ViewDegrees}°)");
        foreach (var (level, scale) in new[] { (AimAssist.Low, 0.5f), (AimAssist.Strong, 1.5f) })
        {
            var glide = Glide(level);
            Assert.InRange(glide.ViewDegrees / normal.ViewDegrees, scale * 0.8f, scale * 1.2f);
            Assert.InRange(glide.CrosshairMetres / normal.CrosshairMetres, scale * 0.8f, scale * 1.2f);
        }
    }
}
