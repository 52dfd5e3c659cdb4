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

        Shoot(robot, 1000f);
        game.Frames(1);
        Assert.False(model.IsTriggerSet("Die"), "a second lethal hit started the robot's death again");
        game.RunUntil(() => wrapper.m_!.GetFloat(Material.DissolveProgress) <= 0.005f, 4f, "the robot's dissolve");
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
            generator.enemyPower = 10;
        });
        game.Frames(3);
        var body = Agents.Single().Body!;
        var bar = body.GetComponent<HeathBarControler>()!;

        Shoot(body, 2.5f);
        game.Frames(1);
        Assert.Equal(0.75f, bar.healthBar!.FillAmount, 3);

        bar.healthCanvas!.SetActive(false);
        Shoot(body, 5f);
        game.Frames(1);
        Assert.Equal(0.75f, bar.healthBar.FillAmount, 3);
    }
}
