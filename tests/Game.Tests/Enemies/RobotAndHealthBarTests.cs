/*
 * Kills enemies in small bare worlds and checks what the player sees afterwards: the robot boss's
 * death animation and dissolve, and the health bar over an agent. Each test has Bare place the
 * player 60 m off and build the enemy in a callback, runs a few frames so that the enemy is listed
 * in Agents, then calls Shoot and steps the game before reading the result.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class RobotAndHealthBarTests
{
    [Fact]
    public void The_robot_boss_plays_its_death_once_and_dissolves()
    {
        var (game, templates, _) = Bare(new Vector3(0, 0, 60), (templates, _) => GameObject.Clone(templates.Robot, Vector3.Zero, Quaternion.Identity));
        game.Frames(2);
        var robot = Agents.Single().Body!;
        var wrapper = robot.GetComponentInChildren<RoboticBossWrapper>()!;
        Shoot(robot, 1000f);
        game.Frames(2);
        var model = wrapper.GetComponent<TriFront.Engine.Animation.Animator>()!;
        Assert.True(wrapper.isOnce && !wrapper.capsuleCol!.Enabled, "the robot did not start dying");
        Assert.Equal("Die", model.CurrentStateName);

        // The second hit lands after the death has begun. A trigger left set here would play the
        // death again, so the test reads the trigger and not just the current state.
        Shoot(robot, 1000f);
        game.Frames(1);
        Assert.False(model.IsTriggerSet("Die"), "a second lethal hit started the robot's death again");
        game.RunUntil(() => wrapper.m_!.GetFloat(Material.DissolveProgress) <= 0.005f, 4f, "the robot's dissolve");
    }

    /// <summary>
    /// At 10 frames a second each step is 0.1 s, so a dissolve and a removal that run on separate
    /// clocks can drift apart more than at 60.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void The_robot_boss_has_dissolved_before_its_body_is_removed(int framesPerSecond)
    {
        var (game, _, _) = Bare(new Vector3(0, 0, 60), (templates, _) => GameObject.Clone(templates.Robot, Vector3.Zero, Quaternion.Identity), 1f / framesPerSecond);
        game.Frames(2);
        var robot = Agents.Single().Body!;
        var dissolve = robot.GetComponentInChildren<RoboticBossWrapper>()!.m_!;
        Shoot(robot, 1000f);

        // Starts at 1, the undissolved end of the scale, so a body removed before any reading
        // fails the test. Afterwards it keeps the value from the last frame on which the body
        // still existed, because the condition returns before reading once the robot is destroyed.
        var lastSeen = 1f;
        game.RunUntil(() =>
        {
            if (robot.IsDestroyed) return true;
            lastSeen = dissolve.GetFloat(Material.DissolveProgress);
            return false;
        }, 12f, "the robot's body being removed");
        Assert.True(lastSeen <= 0f, $"at {framesPerSecond} fps the robot vanished with its dissolve at {lastSeen:0.00} of the way from gone");
    }

    [Fact]
    public void An_agent_bar_goes_away_when_the_agent_dies()
    {
        var (game, _, _) = Bare(new Vector3(0, 0, 60), (templates, _) => GameObject.Clone(templates.Agent, Vector3.Zero, Quaternion.Identity));
        game.Frames(2);
        var body = Agents.Single().Body!;
        var bar = body.GetComponent<HeathBarControler>()!;
        Assert.True(bar.healthCanvas!.ActiveInHierarchy, "a living agent showed no health bar");

        Shoot(body, 1000f);
        game.Frames(2);
        Assert.False(bar.healthCanvas.ActiveInHierarchy, "an empty health bar hung over the dead agent");
    }

    [Fact]
    public void An_agent_bar_follows_its_health_and_a_hidden_bar_stands_still()
    {
        EnemyGenerator? generator = null;
        var (game, _, _) = Bare(new Vector3(0, 0, 60), (templates, _) =>
        {
            generator = new GameObject("EnemyGenerator").AddComponent<EnemyGenerator>();
            generator.enemyPrefab = templates.Agent;
            generator.spawnPoint = generator.GameObject;
            // A full health of 10 makes the bar easy to work out: a hit of 2.5 leaves 7.5, a fill
            // of 0.75.
            generator.enemyPower = 10;
        });
        game.Frames(3);
        var body = Agents.Single().Body!;
        var bar = body.GetComponent<HeathBarControler>()!;

        Shoot(body, 2.5f);
        game.Frames(1);
        Assert.Equal(0.75f, bar.healthBar!.FillAmount, 3);

        // The second hit would bring the bar to 0.25 (2.5 of 10) if it were still being updated;
        // hidden, it must stay at 0.75.
        bar.healthCanvas!.SetActive(false);
        Shoot(body, 5f);
        game.Frames(1);
        Assert.Equal(0.75f, bar.healthBar.FillAmount, 3);
    }
}
