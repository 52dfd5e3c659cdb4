/*
 * Wakes a ring of agents together and records the frame on which each one starts engaging.
 * Disabling the animation drivers holds the agents idle for two seconds; enabling them starts the
 * measurement. From the longest think interval the test derives both limits: how many frames the
 * crowd may take, and how many agents may notice on one frame.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Platform.EnemyAI;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

/// <summary>A ring of agents frozen as a mission holds them at its start, all facing a player in plain sight, then woken together.</summary>
public class CrowdWakeTests
{
    /// <summary>
    /// Has to match the 1/60 s step that Bare uses by default, since seconds are turned into frames
    /// with it.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Theory]
    [InlineData(12, 1)]
    [InlineData(30, 2)]
    [InlineData(30, 3)]
    public void A_woken_crowd_notices_the_player_within_one_look_and_not_all_on_the_same_frame(int crowd, int seed)
    {
        var (game, _, _) = Bare(Vector3.Zero, (templates, _) =>
        {
            for (var i = 0; i < crowd; i++)
            {
                var angle = MathF.Tau * i / crowd;
                var at = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * 10f;
                // Forward is -Z: turned by the angle, each agent looks back at the centre.
                GameObject.Clone(templates.Agent, at, MathX.FromEuler(new Vector3(0, angle * MathX.Rad2Deg, 0)));
            }
        });
        Rng.Seed(seed);
        var drivers = GameObject.FindAll<AgentAnimationDriver>();
        foreach (var driver in drivers) driver.Enabled = false;
        game.Seconds(2f);
        Assert.True(Agents.All(a => a.Mode == AgentMode.Idle), "a frozen agent noticed the player");

        foreach (var driver in drivers) driver.Enabled = true;
        var interval = Agents.Max(a => a.ThinkInterval);
        // An interval of 0.25 s, for example, allows 15 + 1 = 16 frames.
        var allowedFrames = (int)MathF.Ceiling(interval * FramesPerSecond) + 1;
        var noticedOnFrame = new List<int>();
        for (var frame = 1; frame <= allowedFrames && noticedOnFrame.Count < crowd; frame++)
        {
            var before = Agents.Count(a => a.Mode == AgentMode.Engaging);
            game.Frames(1);
            // Adds the frame number once per newly engaging agent; Repeat throws on a negative
            // count, so a net drop in engaging agents also fails the test.
            noticedOnFrame.AddRange(Enumerable.Repeat(frame, Agents.Count(a => a.Mode == AgentMode.Engaging) - before));
        }

        Assert.True(noticedOnFrame.Count == crowd, $"{crowd - noticedOnFrame.Count} of {crowd} agents had not noticed the player {allowedFrames} frames after waking");
        var busiest = noticedOnFrame.GroupBy(f => f).Max(g => g.Count());
        // An even spread plus one: 30 agents over 15 frames make 2, so 3 may share a frame.
        var fair = (int)MathF.Ceiling(crowd / (interval * FramesPerSecond)) + 1;
        Assert.True(busiest <= fair, $"{busiest} of {crowd} agents looked around on the same frame after waking (at most {fair} expected)");
    }
}
