/*
 * Boots a mission in a given language, opens the pause panel with Escape and compares its texts
 * with the mission's data. The title and objective are checked against the mission file loaded
 * from the catalogue, and the enemy count against the running LevelPlacementManager. The language
 * must be set on the device before Boot, as the test does.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Input;
using TriFront.Engine.UI;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Scenes.Environments;

namespace TriFront.Game.Tests.Mission;

public class PausePanelTests
{
    private static string TextOn(GameObject screen, string name) =>
        screen.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == name).Content;

    [Theory]
    [InlineData(1, 3, SystemLanguage.English, "Mission 3 · ", "Enemies left: ")]
    [InlineData(2, 5, SystemLanguage.English, "Mission 5 · ", "Enemies left: ")]
    [InlineData(3, 10, SystemLanguage.Chinese, "任务 10 · ", "剩余敌人：")]
    public void The_pause_panel_names_the_mission_its_objective_and_the_enemies_left(int environment, int mission, SystemLanguage language, string title, string enemiesCaption)
    {
        using var folder = new Menus.DataFolder();
        var game = new GameKit();
        game.World.Device.Language = language;
        folder.OpenStores(game.World);
        GameplayStatistic.Seed();
        game.Boot(mission: (environment, mission));
        game.Frames(3);

        game.World.Input.Scripted.TapControl(InputControl.Escape);
        game.Frames(2);
        var pause = game.Find("PausePanel");
        // The loaded list starts at index 0, so mission 3 is entry 2.
        var file = MissionCatalog.Load(EnvironmentTheme.For(environment).Folder)[mission - 1];
        var chinese = language == SystemLanguage.Chinese;
        Assert.Equal(title + (chinese ? file.NameZh : file.Name), TextOn(pause, "MissionName"));
        Assert.Equal(Scenes.Environments.Objectives.ObjectiveHud.ObjectiveText(file.Objective), TextOn(pause, "Objective"));
        // The count comes from the running mission, not from a fixed number. It must be above 0,
        // or the caption could match on a mission with nothing to count.
        var left = LevelPlacementManager.FindByTag()!.remainingEnemy;
        Assert.True(left > 0, "the mission has nothing left to fight at its start");
        Assert.Equal(enemiesCaption + left, TextOn(pause, "EnemiesLeft"));
    }
}
