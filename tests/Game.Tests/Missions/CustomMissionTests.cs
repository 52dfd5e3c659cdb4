/*
 * Checks how a player's own mission files take the place of built-in ones, and what happens when
 * such a file is faulty. Files are written with Put into the missions folder under the data folder
 * or into a separate flag folder, and the game is then booted with those paths. Results are
 * compared with the built-in files, which BuiltIn parses directly. A faulty file is met in two
 * ways: booting straight into a mission throws, while choosing it from the menu leads to a fault
 * screen.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Device;
using TriFront.Engine.Persistence;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Game.Store;
using TriFront.Game.Tests.Menus;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Missions;

public sealed class CustomMissionTests : IDisposable
{
    /// <summary>
    /// Holds three 'e' enemies, a reward of 777 and the start at column 1, row 1 counted from 0.
    /// The tests rely on these numbers.
    /// </summary>
    private const string Yard = "name: Home Yard\nobjective: clear\nreward: 777\nmap:\n#######\n#P..e.#\n#..e.e#\n#######";
    /// <summary>
    /// The unknown glyph 'Q' is on the fifth line of the text, third character, which is the
    /// position 5, 3 expected below.
    /// </summary>
    private const string Broken = "objective: clear\nreward: 5\nmap:\n####\n#PQ#\n####";

    private readonly DataFolder data = new();
    private readonly string flagFolder = Directory.CreateTempSubdirectory("trifront-own-missions-").FullName;

    public void Dispose()
    {
        data.Dispose();
        Directory.Delete(flagFolder, recursive: true);
    }

    private static LevelPlacementManager Placement => LevelPlacementManager.FindByTag()!;

    /// <summary>
    /// Writes the file under the name the tests use for missions, with two digits: turren and 4
    /// give turren/04.txt.
    /// </summary>
    private static void Put(string root, string environment, int mission, string text)
    {
        Directory.CreateDirectory(Path.Combine(root, environment));
        File.WriteAllText(Path.Combine(root, environment, $"{mission:00}.txt"), text);
    }

    /// <summary>
    /// Parses the file under MissionCatalog.Root without going through Load, so a replacement file
    /// can't affect the expected values.
    /// </summary>
    private static MissionFile BuiltIn(string environment, int mission) =>
        MissionParser.ParseFile(Path.Combine(MissionCatalog.Root, environment, $"{mission:00}.txt"));

    [Fact]
    public void A_file_in_the_data_folder_replaces_its_built_in_mission_and_the_other_nine_stay_built_in()
    {
        Put(Path.Combine(data.Path, "missions"), "turren", 4, Yard);
        var game = new GameKit();
        data.OpenStores(game.World);
        game.Boot(mission: (2, 4), dataFolder: data.Path);
        game.Frames(2);

        Assert.Equal(3, Placement.remainingEnemy);
        var start = MapSpace.Centre(new GridPoint(1, 1));
        Assert.True(Vector3.Distance(start, GameObject.FindWithTag("Player")!.Transform.Position) < 0.01f, "the player does not stand on the own file's start");
        // Inactive objects are included in the search, since the handler need not be active while
        // the mission is being played.
        var rewards = GameObject.FindAll<MissionCompleteHandler>(includeInactive: true).Single().RewardedAmount;
        // Mission 4 takes 777 from the own file and the other nine keep their built-in rewards, so
        // a replacement in the wrong slot would show.
        var expected = Enumerable.Range(1, 10).Select(m => m == 4 ? 777 : BuiltIn("turren", m).Reward);
        Assert.Equal(expected, rewards);
        Assert.Equal(Enumerable.Range(1, 10).Select(m => m == 4 ? 3 : TriFront.Scenes.Environments.Enemies.EnemyPlacer.CountedEnemies(BuiltIn("turren", m))), Placement.EnemiesInlevel);
    }

    /// <summary>
    /// An expectedReward of 0 means the built-in reward. 777 marks the flag folder's copy and 1 the
    /// data folder's, so the number tells which file was used.
    /// </summary>
    [Theory]
    [InlineData(true, true, 777)]
    [InlineData(true, false, 777)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void The_missions_flag_folder_comes_before_the_data_folder(bool inFlagFolder, bool inDataFolder, int expectedReward)
    {
        if (inFlagFolder) Put(flagFolder, "forest", 2, Yard);
        if (inDataFolder) Put(Path.Combine(data.Path, "missions"), "forest", 2, Yard.Replace("reward: 777", "reward: 1"));
        var game = new GameKit();
        data.OpenStores(game.World);
        game.Boot(SceneNames.MainMenu, dataFolder: data.Path, missionsFolder: flagFolder);

        // Entry 1 is mission 2, as the list starts at 0.
        var reward = MissionCatalog.Load("forest")[1].Reward;
        Assert.Equal(expectedReward == 0 ? BuiltIn("forest", 2).Reward : expectedReward, reward);
    }

    [Fact]
    public void A_bad_file_asked_for_by_name_throws_with_its_full_path_line_and_column()
    {
        Put(flagFolder, "pool", 3, Broken);
        var game = new GameKit();
        // The boot asks for mission 7 while the bad file is mission 3 of the same environment, so
        // a fault in one file stops the start of another mission.
        var e = Assert.Throws<MissionFormatException>(() => game.Boot(mission: (1, 7), missionsFolder: flagFolder));
        Assert.Equal((Path.Combine(flagFolder, "pool", "03.txt"), 5, 3), (e.File, e.Line, e.Column));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "This mission cannot be loaded", "Line 5, column 3", "Back to menu")]
    [InlineData(SystemLanguage.ChineseSimplified, "无法载入任务", "第 5 行，第 3 列", "返回主菜单")]
    public void A_bad_file_met_from_the_menu_saves_the_progress_shows_where_it_is_and_leads_back_to_the_menu(
        SystemLanguage language, string title, string position, string button)
    {
        Put(Path.Combine(data.Path, "missions"), "pool", 3, Broken);
        var game = new GameKit();
        game.World.Device.Language = language;
        data.OpenStores(game.World);
        // Progress and cash are set before the boot, to give the fault screen something that must
        // be saved.
        game.Returning(("PoolEnvProgress", 3), ("currentCash", 4321));
        game.Boot(SceneNames.MainMenu, dataFolder: data.Path);
        game.Frames(1);
        game.Tap(game.Find("BtnCampaign").GetComponent<Button>()!);
        game.Tap(game.Find("Env1").GetComponent<Button>()!);
        game.Tap(game.Find("Mission3").GetComponent<Button>()!);

        game.RunUntil(() => GameObject.Find("MissionFaultScreen") != null, 3f, "the fault screen after choosing the bad mission");
        var texts = game.Find("MissionFaultScreen").GetComponentsInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains(title, texts);
        Assert.Contains(button, texts);
        // Position, path and the offending glyph are looked for in one and the same text.
        var details = texts.Single(t => t.Contains(position));
        Assert.Contains(Path.Combine(data.Path, "missions", "pool", "03.txt"), details);
        Assert.Contains("found 'Q'", details);
        Assert.False(game.World.Settings.HasPendingWrites, "the progress was not saved when the fault screen opened");
        // Read through a new store, so the cash must have reached the disk and not just the game's
        // memory.
        Assert.Equal(4321, SettingsStore.Open(data.Path).GetInt("currentCash"));

        game.Tap(game.Find("BtnBackToMenu").GetComponent<Button>()!);
        game.RunUntil(() => game.SceneName == SceneNames.MainMenu, 2f, "the main menu after Back to menu");
        // The progress must also outlast the way back to the menu, with the bad mission neither
        // counted nor reset.
        Assert.Equal(3, game.World.Settings.GetInt("PoolEnvProgress"));
    }
}
