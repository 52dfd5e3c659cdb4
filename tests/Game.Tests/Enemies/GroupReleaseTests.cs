using TriFront.Engine.Core;
using TriFront.Game.Enemies;
using TriFront.Scenes.Environments;
using GridPoint = TriFront.Scenes.Missions.GridPoint;
using MissionObjective = TriFront.Scenes.Missions.MissionObjective;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

/// <summary>A held group comes into play when the player meets its trigger, sees it or its enemies close by, or has killed everything else.</summary>
public class GroupReleaseTests
{
    /// <summary>
    /// A trigger t and a held agent g at the two ends of a hall, a short wall beside the trigger and a
    /// long block in the middle; the player starts behind the short wall, out of sight of both. An agent
    /// e shut in a cell of its own stays alive, so the group is not released for want of a fight.
    /// </summary>
    private const string Hall = """
        legend t: trigger group=A
        legend g: agent group=A
        map:
        ############################
        #..........................#
        #..........................#
        #...t..#....#########....g.#
        #......#.P..#########......#
        ############################
        #e#
        ###
        """;

    [Theory]
    [InlineData(9, 4, false, "standing at the start, behind the short wall")]
    [InlineData(10, 4, false, "12 m from the trigger with the short wall in between")]
    [InlineData(10, 1, true, "13 m from the trigger in plain sight")]
    [InlineData(15, 1, false, "20 m and more from both")]
    [InlineData(19, 1, true, "13 m from the held agent in plain sight")]
    public void The_player_releases_a_group_by_coming_within_15_m_of_its_trigger_or_an_enemy_in_plain_sight(int column, int row, bool released, string where)
    {
        var (game, _) = Enter(Hall);
        game.Frames(3);
        var trigger = GameObject.FindAll<LevelEnemySpawningDetector>().Single();
        var group = trigger.enemies!;

        GameObject.FindWithTag("Player")!.Transform.Position = MapSpace.Centre(new GridPoint(column, row));
        game.Seconds(1);

        Assert.True(group.ActiveSelf == released, released ? $"the group stayed away with the player {where}" : $"the group came out with the player {where}");
        Assert.True(trigger.IsDestroyed == released, "the trigger outlived its group's release, or went without releasing it");
    }

    /// <summary>
    /// A held group far behind a wall, an agent e beside the player, a soldier s (whose death does not
    /// count) and a late agent z that spawns after 4 s.
    /// </summary>
    private const string Pocket = """
        legend t: trigger group=A
        legend g: agent group=A
        legend z: agent spawn=4
        map:
        ##############################
        #P.e.s...z..#...............t#
        #...........#...............g#
        ##############################
        """;

    [Fact]
    public void A_group_whose_trigger_is_never_met_comes_out_once_every_counted_enemy_in_play_is_dead()
    {
        var (game, _) = Enter(Pocket);
        game.Frames(3);
        var group = GameObject.FindAll<LevelEnemySpawningDetector>().Single().enemies!;
        Shoot(Agents.Single().Body!, 1000);
        game.Seconds(2);
        Assert.False(group.ActiveSelf, "the group came out while the late agent had not even spawned");

        game.RunUntil(() => Agents.Any(a => !a.IsKilled), 5, "the late agent spawning");
        game.Seconds(1);
        Assert.False(group.ActiveSelf, "the group came out while the late agent was alive");
        Shoot(Agents.Single(a => !a.IsKilled).Body!, 1000);
        game.Frames(3);

        Assert.True(group.ActiveSelf, "every counted enemy in play was dead (the soldier does not count) and the held group stayed away");
        game.Frames(2);
        Assert.True(Placement.remainingEnemy == 1 && Agents.Count(a => !a.IsKilled) == 1, "the released group did not bring its one agent into play");
    }

    [Fact]
    public void A_group_held_for_a_planted_bomb_waits_for_its_bomb_when_everything_else_is_dead()
    {
        var (game, _) = Enter("""
            plant: A
            legend g: agent group=A
            map:
            ##############
            #P.e...#....g#
            #x....b#.....#
            ##############
            """, MissionObjective.Bomb);
        game.Frames(3);
        Shoot(Agents.Single().Body!, 1000);
        game.Seconds(2);

        Assert.True(Placement.remainingEnemy == 1, $"the mission waits for {Placement.remainingEnemy} enemies, not the one held for the bomb");
        Assert.False(Placement.Transform.GetChild(0).Find("Group A")!.GameObject.ActiveSelf, "the group held for the bomb came out before the bomb was planted");
    }
}
