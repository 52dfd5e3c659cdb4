/*
 * Checks at what distance the soldier and the walking boss go after the player, and that a wall
 * stops the soldier's fire but not its chase. Each test builds one enemy at the origin with the
 * player a chosen distance away, lets the game run, then compares the distance covered with the
 * animator's state, so that movement and animation must agree.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Scenes.Environments.Enemies;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class SoldierAndBossTests
{
    /// <summary>
    /// Bare runs the callback before it returns, which is why the soldier can be handed back as
    /// non-null. Attack probability and accuracy are set to 1 to take chance out of the results.
    /// The optional wall stands halfway: for 8 m it is centred at x = 4.
    /// </summary>
    private static (GameKit Game, Soldier Soldier, GameObject Player) SoldierFacing(float distance, bool wallBetween = false)
    {
        Soldier? soldier = null;
        var (game, _, player) = Bare(new Vector3(distance, 0, 0), (_, player) =>
        {
            soldier = new SoldierBuilder(new EnemyLooks(), player).Soldier(new GameObject("Enemies").Transform, Vector3.Zero, 100f);
            soldier.AttackProbability = 1f;
            soldier.HitAccuracy = 1f;
            if (wallBetween) Wall(new Vector3(distance / 2, 2f, 0), new Vector3(0.5f, 4f, 6f));
        });
        return (game, soldier!, player);
    }

    /// <summary>
    /// The limit is exclusive: at exactly 20 m the soldier stays put, at 19.9 m it runs.
    /// </summary>
    [Theory]
    [InlineData(20f, false)]
    [InlineData(19.9f, true)]
    public void A_soldier_chases_only_a_player_closer_than_its_follow_distance(float distance, bool chases)
    {
        var (game, soldier, _) = SoldierFacing(distance);
        game.Seconds(1f);
        var moved = soldier.Transform.Position.X;
        Assert.True(chases == moved > 1f, $"the soldier moved {moved:0.00} m toward a player {distance} m away");
        Assert.Equal(chases, soldier._animator!.GetBool("Run"));
    }

    [Fact]
    public void A_soldier_never_shoots_a_player_behind_a_wall_and_shoots_one_in_sight()
    {
        var (game, soldier, player) = SoldierFacing(8f, wallBetween: true);
        // With no speed the soldier cannot walk round the wall and gain a clear view, yet its Run
        // flag still shows that it wants to chase.
        soldier._navMeshAgent!.Speed = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            // Checked after every frame, so that even a single frame of aiming fails the test.
            game.Frames(1);
            Assert.False(soldier._animator!.GetBool("Shoot"), "the soldier aimed at a player behind a wall");
        }
        Assert.True(soldier._animator!.GetBool("Run"), "the soldier stopped chasing a hidden player");
        Assert.Equal(0, player.GetComponent<HurtCounter>()!.Hits);

        var (open, inSight, target) = SoldierFacing(8f);
        inSight._navMeshAgent!.Speed = 0f;
        open.Seconds(2f);
        Assert.True(target.GetComponent<HurtCounter>()!.Hits > 0, "a soldier with the player in sight and range never hurt the player");
    }

    /// <summary>
    /// Unlike the soldier's, this limit is inclusive: the boss walks at exactly 20 m and idles at
    /// 20.5 m.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(20.5f, false)]
    public void The_walking_boss_walks_at_a_player_as_far_as_its_follow_distance_and_no_farther(float distance, bool walks)
    {
        BossAIScript? boss = null;
        var (game, _, _) = Bare(new Vector3(0, 0, -distance), (_, player) =>
            boss = new SoldierBuilder(new EnemyLooks(), player).Boss(new GameObject("Enemies").Transform, Vector3.Zero, 500f));
        game.Seconds(2f);
        // The player stands on the negative Z side, so walking toward them lowers Z. The
        // comparison is evaluated before the equality.
        Assert.True(walks == boss!.Transform.Position.Z < -0.5f, $"the boss moved to {boss.Transform.Position} with the player {distance} m away");
        Assert.Equal(walks ? "Walk" : "Idle", boss._animator!.GetCurrentState(0).Name);
    }
}
