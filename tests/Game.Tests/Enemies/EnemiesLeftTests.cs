using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using static TriFront.Game.Tests.Enemies.EnemyMission;

namespace TriFront.Game.Tests.Enemies;

public class EnemiesLeftTests
{
    /// <summary>Two agents, a robot and a soldier: three kills count, the soldier's does not.</summary>
    private const string Yard = """
        legend r: robot
        map:
        ############
        #P.........#
        #..e....e..#
        #..r....s..#
        ############
        """;

    [Theory]
    [InlineData(Language.English, "Enemies left: 3", "Enemies left: 2")]
    [InlineData(Language.Chinese, "剩余敌人：3", "剩余敌人：2")]
    public void The_readout_counts_the_enemies_the_mission_waits_for_down_as_they_die(Language language, string atStart, string afterAKill)
    {
        var (game, _) = Enter(Yard);
        LanguageManager.mLanguage = language;
        game.Frames(3);
        var readout = Readout();
        Assert.Equal(atStart, readout.Content);

        Shoot(Agents.First().Body!, 1000);
        game.Frames(2);
        Assert.Equal(afterAKill, readout.Content);
        Assert.True(readout.GameObject.ActiveInHierarchy, "the readout is not on screen");
    }

    private static Text Readout() => GameObject.Find("EnemiesLeftText")!.GetComponent<Text>()!;
}
