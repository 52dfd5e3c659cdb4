/*
 * Checks that the chosen mission is the one built, activated and filled as its file says, whether
 * it was picked in the menu, started directly or changed just before opening. Most tests boot a
 * GameKit and compare the live scene with the parsed MissionFile, a comparison that AssertPlays
 * shares between them. The completion tests use a tiny map instead, parsed by Mission and loaded
 * as a one-mission scene by EnterFixture. Environments and missions count from 1, but children and
 * lists from 0, hence the subtractions of one.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.State;

public class MissionPlacementTests
{
    /// <summary>
    /// Searches again on each use, so it follows the current scene after a load. It needs a mission
    /// scene: without a manager the result is null and the next member access throws.
    /// </summary>
    private static LevelPlacementManager Placement => LevelPlacementManager.FindByTag()!;

    private static GameObject Player => GameObject.FindWithTag("Player")!;

    [Fact]
    public void Choosing_environment_two_mission_four_in_the_menu_enters_that_mission_alone()
    {
        // A first start leaves this progress at 1; here it reaches mission 4, the one tapped
        // below.
        var game = new GameKit().Returning(("TurrenEnvProgress", 4));
        game.Boot(SceneNames.MainMenu);
        game.Frames(1);
        game.Tap(game.Find("BtnCampaign").GetComponent<Button>()!);
        game.Tap(game.Find("Env2").GetComponent<Button>()!);
        game.Tap(game.Find("Mission4").GetComponent<Button>()!);

        game.RunUntil(() => game.SceneName == SceneNames.Turren, 2f, "entering Turren behind the loading bar");
        game.Frames(2);
        var missions = Placement.Transform.Children.Select(c => c.GameObject.ActiveSelf).ToArray();
        // Compares all ten flags, so a second active mission fails the test as surely as a missing
        // fourth.
        Assert.Equal(Enumerable.Range(1, 10).Select(m => m == 4), missions);

        // Index 3 is mission 4.
        var file = MissionCatalog.Load("turren")[3];
        Assert.Equal(file.EnemyCount, Placement.remainingEnemy);
        Assert.Equal(file.BombCount, Placement.remainingBomb);
        var start = MapSpace.Centre(file.PlayerStart);
        Assert.True(Vector3.Distance(start, Player.Transform.Position) < 0.01f, $"the player stands at {Player.Transform.Position}, not at the start {start}");
    }

    [Fact]
    public void Starting_a_mission_directly_places_it_and_the_holder_survives_a_return_to_the_menu()
    {
        var game = new GameKit().Boot(mission: (3, 7));
        game.Frames(2);
        Assert.Equal(SceneNames.Forest, game.SceneName);
        Assert.True(Placement.Transform.GetChild(6).GameObject.ActiveSelf, "mission 7 is not active");
        // Kept from before the scene change, so that the check below compares the very object and
        // not just equal values.
        var holder = UserStatsHolder.Instance!;

        game.World.Scenes.Load(SceneNames.MainMenu);
        game.Frames(2);
        Assert.Same(holder, UserStatsHolder.Instance);
        // Coming back to the menu must not leave a second holder beside the first.
        Assert.Single(GameObject.FindAllWithTag(UserStatsHolder.HolderTag));
        Assert.Equal((3, 7), (holder.selectedEnvID, holder.selectedLevelID));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 6)]
    [InlineData(2, 10)]
    [InlineData(3, 4)]
    public void Only_the_chosen_mission_is_built_and_it_holds_what_its_file_places(int environment, int chosen)
    {
        var game = new GameKit().Boot(mission: (environment, chosen));
        // Looked at before any frame has run: all ten mission objects exist by then, but the ones
        // not chosen must have no children.
        var missions = Placement.Transform.Children.ToList();
        Assert.Equal(MissionCatalog.MissionsPerEnvironment, missions.Count);
        for (var i = 0; i < missions.Count; i++)
            if (i != chosen - 1) Assert.True(missions[i].ChildCount == 0, $"mission {i + 1} was built though mission {chosen} was chosen");

        game.Frames(2);
        AssertPlays(EnvironmentTheme.For(environment).Folder, chosen);
    }

    [Fact]
    public void A_mission_chosen_after_the_scene_was_built_is_built_as_it_opens()
    {
        var game = new GameKit().Boot(mission: (2, 4));
        // Boot built mission 4, and no frame has run yet. Changing the selection now means mission
        // 8 must be built when the scene opens, and mission 4 must not stay active.
        UserStatsHolder.Instance!.selectedLevelID = 8;
        game.Frames(2);

        Assert.Equal(Enumerable.Range(1, 10).Select(m => m == 8), Placement.Transform.Children.Select(c => c.GameObject.ActiveSelf));
        AssertPlays("turren", 8);
    }

    /// <summary>The running mission stands as its file says: the player at the start, its counts, its enemies and its door.</summary>
    private static void AssertPlays(string folder, int number)
    {
        var file = MissionCatalog.Load(folder)[number - 1];
        var mission = Placement.Transform.GetChild(number - 1).GameObject;
        Assert.True(mission.ActiveSelf, $"mission {number} is not active");
        Assert.Equal(file.EnemyCount, Placement.remainingEnemy);
        // A door still to open counts as one bomb.
        Assert.Equal(file.Objective == MissionObjective.Door ? 1 : file.BombCount, Placement.remainingBomb);
        var start = MapSpace.Centre(file.PlayerStart);
        Assert.True(Vector3.Distance(start, Player.Transform.Position) < 0.01f, $"the player stands at {Player.Transform.Position}, not at the start {start} of mission {number}");
        // Counts one per generator plus one per placed agent, inactive ones included. Agents under
        // the templates are left out, as they would push the sum above the number the scene waits
        // for.
        var enemies = mission.GetComponentsInChildren<TriFront.Game.Enemies.EnemyGenerator>(includeInactive: true).Count()
                      + mission.GetComponentsInChildren<TriFront.Platform.EnemyAI.AgentHealth>(includeInactive: true).Count(a => !UnderTemplates(a.Transform));
        Assert.True(enemies == Placement.EnemiesInlevel[number - 1], $"{file.Source} holds {enemies} counted enemies, but the scene waits for {Placement.EnemiesInlevel[number - 1]}");
        var door = mission.GetComponent<LevelHandler>()!.door;
        // Works both ways: a door on the map must exist in the mission, and a mission without one
        // on the map must have none.
        Assert.True((door != null) == (file.DoorCell != null), $"{file.Source}: a door on the map is {file.DoorCell != null}, a door in the mission is {door != null}");
    }

    /// <summary>
    /// Climbs from the transform itself through its parents, so a template at any depth is found;
    /// running past the root gives false.
    /// </summary>
    private static bool UnderTemplates(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.GameObject.Name == "EnemyTemplates") return true;
        return false;
    }

    /// <summary>
    /// Wraps a bare map in the header lines the parser expects. In the maps here P is the player's
    /// start and e is one enemy; "fixture.txt" is the name passed as the source.
    /// </summary>
    private static MissionFile Mission(string map, string objective = "clear") =>
        MissionParser.Parse($"objective: {objective}\nreward: 100\nmap:\n{map}", "fixture.txt");

    /// <summary>
    /// Loads a scene holding just the given mission. The scene must be registered and the holder
    /// must exist with level 1 selected before LoadNow, because the selection decides which mission
    /// opens.
    /// </summary>
    private static GameKit EnterFixture(MissionFile mission)
    {
        var game = new GameKit();
        var holderWorld = game.World;
        holderWorld.Scenes.Register("fixture", () => EnvironmentScene.Build(EnvironmentTheme.For(1), new[] { mission }));
        // The initializer sets the tag before AddComponent runs, so the component is added to an
        // object that already carries it.
        holderWorld.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedLevelID = 1;
        holderWorld.Scenes.LoadNow("fixture");
        game.CloseTutorial();
        return game;
    }

    [Fact]
    public void A_mission_with_no_enemies_and_no_bombs_completes_one_second_after_it_starts()
    {
        var game = EnterFixture(Mission("#####\n#P..#\n#####"));
        var screen = Placement.missionCompleteScreenObject!;
        // The two waits bracket the one-second delay: still closed at 0.95 s, open by 1.05 s.
        game.Seconds(0.95f);
        Assert.False(screen.ActiveSelf, "the complete screen opened early");
        game.Seconds(0.1f);
        Assert.True(screen.ActiveSelf, "the complete screen did not open a second after the start");
    }

    /// <summary>
    /// The negative rows rule out a check for "zero or less": -1 enemies with 0 bombs must not
    /// complete the mission.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    public void The_complete_screen_waits_for_both_counts_to_be_exactly_zero(int enemies, int bombs)
    {
        // The map holds one enemy, so the mission cannot complete before the counts are
        // overwritten. One frame passes first, and the count of 1 shows that the manager has
        // filled them in.
        var game = EnterFixture(Mission("#####\n#P.e#\n#####"));
        game.Frames(1);
        Assert.Equal(1, Placement.remainingEnemy);
        Placement.remainingEnemy = enemies;
        Placement.remainingBomb = bombs;
        // Three times the normal one-second delay, so a late opening would be seen too.
        game.Seconds(3f);
        Assert.False(Placement.missionCompleteScreenObject!.ActiveSelf, $"the mission completed with {enemies} enemies and {bombs} bombs left");
    }

    [Fact]
    public void A_faulty_mission_file_stops_the_load_with_its_name_line_and_column()
    {
        var folder = Directory.CreateTempSubdirectory("trifront-missions");
        // Root is static and shared, so it is put back in the finally block; otherwise later loads
        // would look in the deleted folder.
        var previous = MissionCatalog.Root;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "pool"));
            // Writes the full set of ten, with the fault in the third file alone, so the error can
            // have no other cause.
            for (var n = 1; n <= 10; n++)
                File.WriteAllText(Path.Combine(folder.FullName, "pool", $"{n:00}.txt"), n == 3 ? "objective: clear\nreward: 1\nmap:\n###\n#P?\n###" : "objective: clear\nreward: 1\nmap:\n###\n#P#\n###");
            MissionCatalog.Root = folder.FullName;
            var e = Assert.Throws<MissionFormatException>(() => MissionCatalog.Load("pool"));
            Assert.Equal((Path.Combine("pool", "03.txt"), 5, 3), (e.File, e.Line, e.Column));
        }
        finally
        {
            MissionCatalog.Root = previous;
            folder.Delete(recursive: true);
        }
    }
}
