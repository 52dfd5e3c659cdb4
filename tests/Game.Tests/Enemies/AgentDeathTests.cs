/*
 * Kills agents with damage messages and checks what a death sets off: the kill count, the cry, the
 * dropped gun, mission completion and removal of the body. The first test uses a one-agent mission
 * with a sound log; the second uses a bare scene, where an agent must die without the managers.
 * Shots are sent between frames, and a frame is run before their results are read.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;
using TriFront.Game.Enemies;
using TriFront.Game.Mission;
using TriFront.Platform.EnemyAI;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class AgentDeathTests
{
    private const string OneAgent = """
        map:
        ###########
        #P.......e#
        ###########
        """;

    private static int DeathSounds(SoundLog sounds) => sounds.CountOf(GamePlaySoundHandler.FindByTag()!.deathClip);

    [Fact]
    public void Three_lethal_pellets_in_one_frame_count_the_agent_once_and_cry_three_times()
    {
        var (game, sounds) = Enter(OneAgent);
        game.RunUntil(() => Agents.Count == 1, 1f, "the agent's spawn");
        var body = Agents[0].Body!;
        // Held from before the shots, so it can still be checked once death has parted it from the
        // body.
        var gun = body.GetComponent<EnemyController>()!.enemyWeapon!;

        for (var pellet = 0; pellet < 3; pellet++) Shoot(body, 400f);
        game.Frames(1);
        Assert.True(Placement.remainingEnemy == 0, $"one agent killed by three pellets left the count at {Placement.remainingEnemy}");
        Assert.Equal(3, DeathSounds(sounds));
        Assert.True(gun.Transform.Parent == null && !gun.GetComponent<Rigidbody>()!.IsKinematic, "the dead agent kept its gun in hand");
        Assert.All(body.GetComponent<EnemyController>()!.Enemy!.Transform.SelfAndDescendants().Append(gun.Transform), t => Assert.Equal(0, t.GameObject.Layer));

        // A hit on the corpse cries again, making four, but must not count again: remainingEnemy
        // would fall to -1.
        Shoot(body, 50f);
        game.Frames(1);
        Assert.Equal(4, DeathSounds(sounds));
        Assert.Equal(0, Placement.remainingEnemy);
        game.Seconds(1.1f);
        Assert.True(Placement.missionCompleteScreenObject!.ActiveSelf, "killing the last agent did not complete the mission a second later");
    }

    [Fact]
    public void Without_placement_object_or_sound_manager_an_agent_still_dies_and_nothing_is_counted()
    {
        var (game, templates, _) = Bare(new Vector3(0, 0, 30), (templates, _) => GameObject.Clone(templates.Agent, new Vector3(0, 0, 0), Quaternion.Identity));
        game.Frames(2);
        var ai = Agents.Single();
        var deaths = 0;
        ai.Body!.AddComponent<DeathListener>().Heard = () => deaths++;

        Shoot(ai.Body, 500f);
        game.Frames(1);
        Assert.True(ai.IsKilled && ai.IsDestroyed, "the agent's AI goes on after a lethal hit");
        Assert.Equal(1, deaths);
        game.Seconds(ai.BodyRemovalDelay + 0.1f);
        Assert.True(ai.Body.IsDestroyed, "the body was not removed after its delay");
    }

    /// <summary>
    /// Put on the agent's body to count deaths; OnAIDeath is reached as a message by its name, so
    /// renaming it would leave the count at 0.
    /// </summary>
    private sealed class DeathListener : Component
    {
        public Action? Heard;
        public void OnAIDeath() => Heard?.Invoke();
    }
}
