using TriFront.Engine.Core;
using TriFront.Engine.UI;
using TriFront.Game.Mission;
using TriFront.Game.State;
using TriFront.Scenes;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Game.Tests.Mission;

/// <summary>An environment of ten empty missions (no enemies, no bombs), so each one is won a second after it starts.</summary>
public static class MissionFixture
{
    public const string SceneName = "fixture";

    /// <summary>Mission m pays 1200 when m is 1, else 100 × m.</summary>
    public static int RewardOf(int mission) => mission == 1 ? 1200 : 100 * mission;

    /// <summary>Enters mission <paramref name="mission"/> of environment <paramref name="environment"/> with the game's scenes registered.</summary>
    public static GameKit Enter(int mission, int environment = 1, Action<GameKit>? beforeLoad = null)
    {
        var game = new GameKit();
        GameScenes.Register(game.World);
        var missions = Enumerable.Range(1, 10).Select(m =>
            MissionParser.Parse($"objective: clear\nreward: {RewardOf(m)}\nmap:\n#####\n#P..#\n#####", $"fixture{m}.txt")).ToArray();
        game.World.Scenes.Register(SceneName, () => EnvironmentScene.Build(EnvironmentTheme.For(1), missions));
        game.World.Construct(null, () => new GameObject("holder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedEnvID = environment;
        UserStatsHolder.Instance.selectedLevelID = mission;
        beforeLoad?.Invoke(game);
        game.World.Scenes.LoadNow(SceneName);
        return game;
    }

    /// <summary>Keeps the mission from being won, for tests that play on.</summary>
    public static void HoldOffTheWin(GameKit game)
    {
        game.Frames(1);
        var placement = LevelPlacementManager.FindByTag()!;
        placement.remainingEnemy = 1;
        placement.CancelInvoke();
    }

    public static GameObject CompleteScreen => LevelPlacementManager.FindByTag()!.missionCompleteScreenObject!;

    public static LevelManagerScript Level => LevelManagerScript.instance!;

    /// <summary>A button by the name of its object, anywhere under a screen (active or not).</summary>
    public static Button ButtonOn(GameObject screen, string name) =>
        screen.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"'{screen.Name}' has no button '{name}'.");
}
