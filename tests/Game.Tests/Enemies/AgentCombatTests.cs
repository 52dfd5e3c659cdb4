/*
 * Runs one fight from spawn to first wound, waiting on states in the order they arise: both agents
 * present, both engaging, the tactical one crouched in cover, the player hurt. Each wait has its
 * own time limit, and the sound count at the end relies on the log that Enter attached before the
 * scene was loaded.
 */
using TriFront.Engine.Core;
using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;
using TriFront.Platform.Framework;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class AgentCombatTests
{
    /// <summary>A tactical agent behind low cover and a berserker in the open; the fight-replay tests use it too.</summary>
    internal const string CoverYard = """
        legend T: agent ai=tactical idle=patrol
        legend R: agent ai=berserker idle=wander
        map:
        ################
        #..............#
        #.P............#
        #..............#
        #..........=...#
        #..........T...#
        #..............#
        #...R..........#
        ################
        """;

    [Fact]
    public void Agents_notice_the_player_take_cover_and_fire_and_their_shots_hurt()
    {
        var (game, sounds) = Enter(CoverYard);
        game.RunUntil(() => Agents.Count == 2, 1f, "the agents' spawn");
        var tactical = Agents.Single(a => a.AIType == AgentAIType.Tactical);
        var player = GameObject.FindWithTag("Player")!.GetComponent<PlayerDamageHandler>()!;

        // All is also true of an empty list, so this wait means something only after the two
        // agents have spawned.
        game.RunUntil(() => Agents.All(a => a.Mode == AgentMode.Engaging), 3f, "both agents noticing the player in the open");
        game.RunUntil(() => tactical.Cover != null && tactical.IsCrouched, 5f, "the tactical agent ducking behind the crate");
        game.RunUntil(() => player.CurrentHealth < player.MaxHealth, 10f, "an agent's bullet hurting the player");
        Assert.True(sounds.CountOf(LevelManagerScript.instance!.fireEffects) > 0, "agents fired without a sound through the level manager");
    }
}
