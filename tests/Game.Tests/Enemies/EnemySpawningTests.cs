/*
 * Covers how enemies enter a mission: generators that spawn an agent after a wait, and triggers
 * that release a group to the player. GeneratorScene puts one generator on a bare floor and lets
 * the test configure it before a frame runs; the tests then step frames, or call SpawnEnemyPrefab
 * directly, and look at Agents. The last test loads a mission from a map to check the kill count
 * and the release together.
 */
using System.Numerics;
using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Engine.Rendering;
using TriFront.Game.Enemies;
using TriFront.Platform.EnemyAI;
using TriFront.Scenes.Environments.Enemies;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class EnemySpawningTests
{
    private static (GameKit Game, EnemyGenerator Generator) GeneratorScene(Action<EnemyGenerator> configure)
    {
        EnemyGenerator? generator = null;
        var (game, _, _) = Bare(new Vector3(0, 0, 40), (templates, _) =>
        {
            generator = new GameObject("EnemyGenerator").AddComponent<EnemyGenerator>();
            generator.Transform.Position = new Vector3(3, 0, 0);
            generator.enemyPrefab = templates.Agent;
            generator.spawnPoint = generator.GameObject;
            generator.bodyMaterials = new EnemyLooks().Uniforms;
            // Runs after the defaults and still inside the scene's construction, so a test's
            // values win and are in place before the generator's first frame.
            configure(generator);
        });
        return (game, generator!);
    }

    /// <summary>
    /// Reads as a mapping: AI_ID 1 gives Tactical, 0 and 2 give Berserker; behaviour_ID 1 gives
    /// Search, 3 gives Wander, and 0, 2 and 4 give Patrol.
    /// </summary>
    [Theory]
    [InlineData(1, 1, AgentAIType.Tactical, AgentIdleBehaviour.Search)]
    [InlineData(0, 2, AgentAIType.Berserker, AgentIdleBehaviour.Patrol)]
    [InlineData(2, 4, AgentAIType.Berserker, AgentIdleBehaviour.Patrol)]
    [InlineData(1, 0, AgentAIType.Tactical, AgentIdleBehaviour.Patrol)]
    [InlineData(1, 3, AgentAIType.Tactical, AgentIdleBehaviour.Wander)]
    public void A_generator_spawns_one_agent_the_frame_after_its_first_frame_already_configured(int aiId, int behaviourId, AgentAIType type, AgentIdleBehaviour idle)
    {
        var (game, _) = GeneratorScene(g => (g.enemyPower, g.AI_ID, g.behaviour_ID) = (37, aiId, behaviourId));
        game.Frames(1);
        Assert.True(Agents.Count == 0, "the agent appeared on the generator's first frame, without waiting");
        game.Frames(1);
        var agent = Assert.Single(Agents);
        Assert.Equal((type, idle), (agent.AIType, agent.IdleBehaviour));
        Assert.Equal(new Vector3(3, 0, 0), agent.Body!.Transform.Position);
        // Health is read one frame after the spawn, by when the body must have taken over the
        // generator's power of 37.
        game.Frames(1);
        Assert.True(agent.Body.GetComponent<HeathBarControler>()!.maxHealth == 37f, "the agent started with another health than the generator's power");
        game.Seconds(2);
        Assert.Single(Agents);
    }

    [Fact]
    public void A_generator_switched_off_during_its_wait_never_spawns_even_when_switched_on_again()
    {
        var (game, generator) = GeneratorScene(g => g.spawnTime = 1f);
        game.Frames(1);
        // Switched off one frame into a 1 s wait. The 3 s after switching on would cover a resumed
        // or a restarted wait, so an empty list shows that the wait was dropped.
        generator.GameObject.SetActive(false);
        game.Seconds(0.5f);
        generator.GameObject.SetActive(true);
        game.Seconds(3f);
        Assert.Empty(Agents);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_spawn_draws_one_random_number_whether_or_not_it_recolours(bool recolour)
    {
        var (_, generator) = GeneratorScene(g => g.isAssignRandomTexture = recolour);
        Rng.Seed(5);
        // No frames run in this test, so this direct call makes the one spawn that Single finds
        // below.
        generator.SpawnEnemyPrefab();
        var afterSpawn = Rng.Cosmetic.Range(0, 1_000_000);
        // Replays the seed with one draw in place of the spawn. The next numbers agree if the
        // spawn also drew once; had it drawn nothing, afterSpawn would come from the first draw of
        // the sequence, not the second.
        Rng.Seed(5);
        var k = Rng.Cosmetic.Range(0, 3);
        Assert.Equal(Rng.Cosmetic.Range(0, 1_000_000), afterSpawn);

        var jacket = Agents.Single().Body!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<MeshRenderer>()!.Material;
        // k is the index the spawn drew, so the jacket must wear that material when recolouring
        // and must not otherwise.
        Assert.Equal(recolour, jacket == generator.bodyMaterials[k]);
    }

    private const string GroupedMission = """
        legend t: trigger group=A
        legend g: agent group=A
        legend q: agent squad=red
        legend r: robot
        legend B: boss
        map:
        ############
        #P#t.....g.#
        #..........#
        #..........#
        #..........#
        #..........#
        #..........#
        #..........#
        #..........#
        #..........#
        #.q.q.r.s.B#
        #.....e....#
        ############
        """;

    [Fact]
    public void The_mission_counts_only_enemies_whose_death_counts_and_a_trigger_releases_its_group_to_the_player_alone()
    {
        var (game, _) = Enter(GroupedMission);
        game.Frames(3);
        // Agent g is counted while its group is still held back; the soldier and the boss are left
        // out.
        Assert.True(Placement.remainingEnemy == 5, $"the mission expects {Placement.remainingEnemy} kills; agents g, q, q, e and the robot make 5");
        var trigger = GameObject.FindAll<LevelEnemySpawningDetector>().Single();
        var group = trigger.enemies!;

        // An untagged box placed inside the trigger, so a release here would mean that the trigger
        // reacts to colliders other than the player's.
        var crate = new GameObject("Crate");
        crate.AddComponent<BoxCollider>();
        crate.Transform.Position = trigger.Transform.Position + new Vector3(0, 0.5f, 0);
        game.Frames(3);
        Assert.False(group.ActiveSelf, "something other than the player released the group");

        GameObject.FindWithTag("Player")!.Transform.Position = trigger.Transform.Position + new Vector3(0, 0.2f, 0);
        game.Frames(3);
        Assert.True(group.ActiveSelf, "the player walked into the trigger and the group stayed away");
        Assert.True(trigger.IsDestroyed, "the trigger stays after firing");
        // A released generator waits past its first frame before it spawns, so the agent is not
        // there at once.
        game.Frames(2);
        Assert.Contains(Agents, a => Vector3.Distance(a.Body!.Transform.Position, group.Transform.GetChild(0).Position) < 3f);
    }
}
