/*
 * Follows a new player from winning Pool's first mission back to the main menu and checks what the
 * mission tiles show there. The stores are opened and seeded before the mission loads, so the win
 * is recorded on top of fresh progress and read back by the menu scene. Names and rewards are
 * compared with MissionCatalog rather than with fixed texts, so editing the catalogue does not
 * break the test.
 */
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Store;
using TriFront.Game.Tests.Mission;
using TriFront.Scenes.Environments;

namespace TriFront.Game.Tests.Menus;

public class MissionTileTests
{
    /// <summary>
    /// Searches inactive children too, and Single throws when the tile has no text of that name or
    /// more than one.
    /// </summary>
    private static string TextIn(GameObject tile, string name) =>
        tile.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == name).Content;

    /// <summary>
    /// The mark exists on a tile even when hidden, so it is looked up among inactive children and
    /// judged by its own active flag.
    /// </summary>
    private static bool WonMarkShown(GameObject tile) =>
        tile.GetComponentsInChildren<Image>(includeInactive: true).Single(i => i.GameObject.Name == "WonMark").GameObject.ActiveSelf;

    [Fact]
    public void A_new_player_who_wins_the_first_mission_sees_it_marked_won_with_its_name_and_reward_on_both_lists()
    {
        using var folder = new DataFolder();
        var game = MissionFixture.Enter(1, beforeLoad: g =>
        {
            folder.OpenStores(g.World);
            GameplayStatistic.Seed();
        });
        // The tutorial has to be closed before the mission is left to run to its win.
        game.CloseTutorial();
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 5f, "the mission-complete screen");
        game.Tap(MissionFixture.ButtonOn(MissionFixture.CompleteScreen, "BtnHome"));
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 2f, "the main menu");
        game.Frames(2);

        game.Tap(game.Find("BtnCampaign").GetComponent<Button>()!);
        game.Tap(game.Find("Env1").GetComponent<Button>()!);
        var pool = MissionCatalog.Load("pool");
        for (var m = 1; m <= 10; m++)
        {
            var tile = game.Find($"Mission{m}");
            Assert.True(WonMarkShown(tile) == (m == 1), $"mission {m} {(m == 1 ? "shows no" : "shows a")} won mark");
            // The catalogue counts from 0 and the tiles from 1, so Mission1 is compared with
            // pool[0].
            Assert.Equal(pool[m - 1].Name, TextIn(tile, "MissionName"));
            Assert.Equal($"+{pool[m - 1].Reward}", TextIn(tile, "Reward"));
        }
        Assert.False(MissionButtons.IsLocked(game.Find("Mission2")), "the win did not open mission 2");

        // Another front: its own names, nothing won there.
        game.Tap(game.Find("Back").GetComponent<Button>()!);
        game.Tap(game.Find("Env2").GetComponent<Button>()!);
        // Tile names repeat on each front, so Mission1 now means Turren's first mission, and its
        // name proves that the list changed.
        Assert.Equal(MissionCatalog.Load("turren")[0].Name, TextIn(game.Find("Mission1"), "MissionName"));
        Assert.False(WonMarkShown(game.Find("Mission1")), "a Pool win marked Turren's first mission");
        game.Tap(game.Find("Back").GetComponent<Button>()!);
        game.Tap(game.Find("Back").GetComponent<Button>()!);

        game.Tap(game.Find("BtnQuickPlay").GetComponent<Button>()!);
        Assert.True(WonMarkShown(game.Find("PoolMission1")), "the quick-play page does not mark the won mission");
        Assert.False(WonMarkShown(game.Find("PoolMission2")));
    }
}
