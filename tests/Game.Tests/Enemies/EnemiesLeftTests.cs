/*
 * Tests the on-screen count of enemies left in two ways: its text, in a small mission where one
 * counted enemy is killed, and its place, in numbered missions at several screen sizes. The text
 * test holds one Text component and rereads it after the kill, so the readout has to update in
 * place. The layout test walks the interface's draw list and compares screen rectangles.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Store;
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
        // The language changes after the scene has loaded, so the readout needs frames to show it.
        game.Frames(3);
        var readout = Readout();
        Assert.Equal(atStart, readout.Content);

        Shoot(Agents.First().Body!, 1000);
        game.Frames(2);
        Assert.Equal(afterAKill, readout.Content);
        Assert.True(readout.GameObject.ActiveInHierarchy, "the readout is not on screen");
    }

    [Theory]
    [InlineData(1, 4, 1280, 720)]
    [InlineData(3, 7, 1280, 720)]
    [InlineData(2, 9, 1024, 768)]
    [InlineData(1, 5, 1280, 1024)]
    public void The_readout_overlaps_no_other_control_icon_or_hint(int environment, int mission, int width, int height)
    {
        var game = new GameKit();
        // Set before Boot, so that the mission's interface meets this size from the start.
        game.World.Ui.ScreenSize = new Vector2(width, height);
        GameplayStatistic.Seed();
        game.Boot(mission: (environment, mission));
        game.Frames(5);
        var backing = GameObject.Find("EnemiesLeft")!;
        var readout = backing.GetComponent<RectTransform>()!.ScreenRect;
        var screen = width * height;

        foreach (var other in game.World.Ui.DrawList())
        {
            var rect = other.ScreenRect;
            // Full-screen layers (the look pad, overlays) lie under everything; hidden controls are not drawn.
            if (rect.Width * rect.Height > screen * 0.5f || CanvasGroup.EffectiveAlpha(other.GameObject) <= 0f) continue;
            // The backing and its direct children make up the readout itself, so their overlap
            // with it is expected.
            if (other.GameObject == backing || other.Transform.Parent?.GameObject == backing) continue;
            // Shared edges count as apart: a control starting at 200 where the readout ends at 200
            // passes.
            var apart = rect.XMin >= readout.XMax || rect.XMax <= readout.XMin || rect.YMin >= readout.YMax || rect.YMax <= readout.YMin;
            Assert.True(apart, $"in mission {environment}:{mission} at {width}x{height} the enemies-left readout overlaps {other.GameObject.Name}");
        }
    }

    /// <summary>
    /// Looked up by object name, so the scene must be loaded first; a missing object throws here.
    /// </summary>
    private static Text Readout() => GameObject.Find("EnemiesLeftText")!.GetComponent<Text>()!;
}
