/*
 * Follows the save warning through the menu, a mission, and a save that fails and later works
 * again. Each test connects the world's stores to its own folder before the game loads, and
 * BlockSaving makes writing there fail. SaveCash writes through a store of its own, so it must run
 * before saving is blocked. Banner finds the warning by its object name and fails with a clear
 * message if there is none.
 */
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Tests.Menus;
using TriFront.Game.Tests.Mission;

namespace TriFront.Game.Tests.State;

/// <summary>A data folder that cannot take a save still shows the saved progress, and the player is told on screen.</summary>
public sealed class SaveWarningTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(SystemLanguage.English, "Progress cannot be saved in ")]
    [InlineData(SystemLanguage.ChineseSimplified, "进度无法保存到 ")]
    public void The_menu_shows_the_saved_cash_and_says_where_progress_cannot_be_saved(SystemLanguage language, string warning)
    {
        SaveCash(4321);
        BlockSaving();
        var game = new GameKit();
        // Set before Boot, so the menu's texts are made in this language.
        game.World.Device.Language = language;
        folder.OpenStores(game.World);
        game.Boot();
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 5f, "the main menu");
        game.Frames(2);

        // The menu label puts a space before the amount.
        Assert.Equal(" 4321", game.Find("Cash").GetComponent<Text>()!.Content);
        Assert.Equal(warning + folder.Path, Banner().Content);
    }

    [Fact]
    public void A_mission_shows_the_warning_too_and_play_goes_on_to_the_win()
    {
        BlockSaving();
        var game = MissionFixture.Enter(1, beforeLoad: g => folder.OpenStores(g.World));
        game.CloseTutorial();
        Assert.Contains(folder.Path, Banner().Content);
        game.RunUntil(() => MissionFixture.CompleteScreen.ActiveSelf, 1.2f, "the mission-complete screen");
        // The win is a moment that saves, so the warning must still stand after it.
        Assert.True(GameObject.Find("SaveWarningText") != null, "the warning went away while saving still fails");
    }

    [Fact]
    public void The_warning_comes_when_a_save_fails_during_play_and_goes_when_one_works_again()
    {
        var game = new GameKit();
        folder.OpenStores(game.World);
        game.Boot();
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 5f, "the main menu");
        game.Frames(2);
        Assert.True(GameObject.Find("SaveWarningText") == null, "a warning shows while saving works");

        BlockSaving();
        // Flush makes the save fail at a known moment, and the next frame gives the screen time to
        // react.
        game.World.Settings.Flush();
        game.Frames(1);
        Assert.Contains(folder.Path, Banner().Content);

        // Frees the temporary file's name, so the next Flush can write it. This form of Delete
        // needs the directory to be empty.
        Directory.Delete(System.IO.Path.Combine(folder.Path, "settings.json.tmp"));
        game.World.Settings.Flush();
        game.Frames(1);
        Assert.True(GameObject.Find("SaveWarningText") == null, "the warning stayed after a save worked");
    }

    private static Text Banner() =>
        (GameObject.Find("SaveWarningText") ?? throw new Xunit.Sdk.XunitException("no warning on screen that progress cannot be saved"))
        .GetComponent<Text>()!;

    private void SaveCash(int cash)
    {
        var store = SettingsStore.Open(folder.Path);
        store.SetInt("currentCash", cash);
        // Marks the store as already seeded; without it the start would count as a first run and
        // write the starting values.
        store.SetInt("v1.0", 1);
        // Makes sure the cash is really on disk before the test goes on to block saving.
        Assert.True(store.Flush());
    }

    // A folder where the temporary file of a save must go fails every save, even for root.
    private void BlockSaving() => Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "settings.json.tmp"));
}
