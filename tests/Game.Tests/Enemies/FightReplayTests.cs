using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Platform.Framework;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class FightReplayTests
{
    /// <summary>
    /// Eight seconds of agents fighting a player who stands still, sampled every half second: where the
    /// agents are and the player's health. Each frame the test may draw extra cosmetic numbers, as a
    /// burst of blood and damage numbers would.
    /// </summary>
    private static List<string> Fight(int seed, int cosmeticDrawsPerFrame)
    {
        var (game, _) = Enter(AgentCombatTests.CoverYard);
        Rng.Seed(seed);
        var player = GameObject.FindWithTag("Player")!.GetComponent<PlayerDamageHandler>()!;
        var trace = new List<string>();
        for (var frame = 1; frame <= 8 * 60; frame++)
        {
            for (var i = 0; i < cosmeticDrawsPerFrame; i++) Rng.Cosmetic.Range(30, 250);
            game.Frames(1);
            if (frame % 30 != 0) continue;
            var agents = Agents.Select(a => a.Body!.Transform.Position).Select(p => $"({p.X:0.000},{p.Z:0.000})");
            trace.Add($"{frame}: health {player.CurrentHealth:0.0} agents {string.Join(" ", agents)}");
        }
        return trace;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_same_seed_replays_a_fight_and_blood_and_damage_numbers_do_not_change_it(int seed)
    {
        var fight = Fight(seed, cosmeticDrawsPerFrame: 0);
        Assert.Equal(fight, Fight(seed, cosmeticDrawsPerFrame: 0));
        Assert.Equal(fight, Fight(seed, cosmeticDrawsPerFrame: 5));
    }
}
