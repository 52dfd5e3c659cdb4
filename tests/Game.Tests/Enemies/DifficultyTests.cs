/*
 * Checks difficulty as ratios rather than fixed numbers: each kind's damage, accuracy and reaction
 * at a chosen setting is divided by the same figure from a run with no setting made. FightsAt
 * enters a new mission, waits for the agent and the robot, and reduces the different enemy classes
 * to one Fight record, where a larger Accuracy means better aim and a larger Reaction means
 * slower. The theory then compares the two dictionaries kind by kind.
 */
using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Game.State;
using TriFront.Game.Tests.Targeting;
using TriFront.Platform.EnemyAI;

namespace TriFront.Game.Tests.Enemies;

public class DifficultyTests
{
    // Each enemy walled into a cell of its own, so nothing fights while the numbers are read.
    private const string Cells = """
        ###########
        #e#S#B#R#.#
        ###########
        #.........#
        #....P....#
        ###########
        """;

    private const string Legend = "legend S: soldier health=100000\nlegend B: boss health=100000\nlegend R: robot health=100000\n";

    /// <summary>How one kind of enemy fights: damage per shot, a measure of accuracy, and its reaction time.</summary>
    private readonly record struct Fight(float Damage, float Accuracy, float Reaction);

    /// <summary>Enters a mission with one enemy of each kind at a difficulty (null: a fresh data folder) and reads how each fights.</summary>
    private static Dictionary<string, Fight> FightsAt(Difficulty? difficulty)
    {
        var range = new TargetRange(Cells, autoFire: 1, legend: Legend, progress: _ =>
        {
            // Null skips the assignment, leaving the setting as the new mission finds it.
            if (difficulty is { } d) DesktopSettings.Difficulty = d;
        });
        range.Game.RunUntil(() => range.Agents.Count == 2, 2f, "the agent and the robot appearing");
        range.Game.Frames(2);
        var fights = new Dictionary<string, Fight>();
        foreach (var body in range.Agents)
        {
            var gun = body.GetComponentInChildren<AgentGun>()!;
            var ai = GameObject.FindAll<AgentAI>().Single(a => a.Body == body);
            // Spread and accuracy run opposite ways, so the inverse is stored: a spread cut to
            // 1/1.2 reads as 1.2 times the accuracy. The robot is told from the agent by its
            // RobotBossWrapper.
            fights[body.GetComponent<RobotBossWrapper>() != null ? "robot" : "agent"] = new(gun.BulletDamage, 1f / gun.Spread, ai.ThinkInterval);
        }
        var soldier = GameObject.FindAll<Soldier>().Single();
        // Reaction is the inverse of AttackProbability here, as a likelier attack means a shorter
        // wait: Hard's 0.75 needs a probability about 1.33 times the normal one.
        fights["soldier"] = new(soldier.DamagePoints, soldier.HitAccuracy, 1f / soldier.AttackProbability);
        var boss = GameObject.FindAll<BossAIScript>().Single();
        fights["boss"] = new(boss.DamagePoints, boss.HitAccuracy, 1f / boss.AttackProbability);
        return fights;
    }

    [Theory]
    [InlineData(Difficulty.Easy, 0.5f, 0.7f, 1.5f)]
    [InlineData(Difficulty.Normal, 1f, 1f, 1f)]
    [InlineData(Difficulty.Hard, 1.5f, 1.2f, 0.75f)]
    public void Every_kind_of_enemy_fights_by_the_chosen_difficulty(Difficulty difficulty, float damage, float accuracy, float reaction)
    {
        var designed = FightsAt(null);
        var chosen = FightsAt(difficulty);
        // Guards the loop below, which would pass without checking a kind that was missing.
        Assert.Equal(new[] { "agent", "boss", "robot", "soldier" }, chosen.Keys.Order());
        foreach (var (kind, fight) in chosen)
        {
            var normal = designed[kind];
            Assert.True(MathF.Abs(fight.Damage / normal.Damage - damage) < 1e-4f, $"on {difficulty} a {kind} deals {fight.Damage / normal.Damage:0.00} times its damage, not {damage}");
            Assert.True(MathF.Abs(fight.Accuracy / normal.Accuracy - accuracy) < 1e-4f, $"on {difficulty} a {kind} aims {fight.Accuracy / normal.Accuracy:0.00} times as well, not {accuracy}");
            Assert.True(MathF.Abs(fight.Reaction / normal.Reaction - reaction) < 1e-4f, $"on {difficulty} a {kind} takes {fight.Reaction / normal.Reaction:0.00} times as long to react, not {reaction}");
        }
    }
}
