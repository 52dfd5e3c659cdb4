using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.Bindings;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Platform.Ads;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Menu;
using TriFront.Scenes.Start;

namespace TriFront.Scenes;

/// <summary>The game's scene catalogue and its start-up: services that live for the run, then the first scene.</summary>
public static class GameScenes
{
    /// <summary>Makes the game's actions the world's and adds its scenes in build order: the start scene, the main menu, the three environments.</summary>
    public static void Register(World world)
    {
        GameBindings.Register(world);
        world.Scenes.Register(StartScene.Name, StartScene.Build);
        world.Scenes.Register(SceneNames.MainMenu, MenuScene.Build);
        world.Scenes.Register(SceneNames.Pool, () => EnvironmentScene.Build(1));
        world.Scenes.Register(SceneNames.Turren, () => EnvironmentScene.Build(2));
        world.Scenes.Register(SceneNames.Forest, () => EnvironmentScene.Build(3));
    }

    /// <summary>
    /// Creates the run's services (language, advertising overlay) and loads the first scene of a
    /// registered catalogue: a mission when one is given, else a named scene, else build index 0.
    /// </summary>
    public static void Boot(World world, string? dataFolder, string? sceneName = null, (int Environment, int Mission)? mission = null)
    {
        AdBridge.Configure(ChannelFile.Load(dataFolder), () => LanguageManager.mLanguage == Language.Chinese, world.RequestQuit);
        world.Construct(null, () =>
        {
            new GameObject("LanguageManager").AddComponent<LanguageManager>();
            AdOverlay.Install();
        });
        if (mission is { } chosen) StartMission(world, chosen.Environment, chosen.Mission);
        else world.Scenes.LoadNow(sceneName ?? world.Scenes.NameOf(0));
    }

    /// <summary>Enters an environment scene with a mission chosen, as the menu would.</summary>
    public static void StartMission(World world, int environment, int mission)
    {
        var scene = SceneNames.ForEnvironment(environment);
        if (environment < 1 || scene == null) throw new ArgumentOutOfRangeException(nameof(environment), $"There is no environment {environment}.");
        if (mission < 1 || mission > MissionCatalog.MissionsPerEnvironment) throw new ArgumentOutOfRangeException(nameof(mission), $"There is no mission {mission}.");
        if (UserStatsHolder.Instance == null)
            world.Construct(null, () => new GameObject("UserStatsHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        UserStatsHolder.Instance!.selectedEnvID = environment;
        UserStatsHolder.Instance.selectedLevelID = mission;
        world.Scenes.LoadNow(scene);
    }
}
