using TriFront.Engine;
using TriFront.Engine.Core;
using TriFront.Game.Bindings;
using TriFront.Game.Menus;
using TriFront.Game.State;
using TriFront.Platform.Ads;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;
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
        world.Scenes.RegisterInSteps(SceneNames.MainMenu, MenuScene.Steps, MenuPreparation.Steps);
        world.Scenes.Register(SceneNames.Pool, () => EnvironmentScene.Build(1), () => EnvironmentPreparation.Steps(1));
        world.Scenes.Register(SceneNames.Turren, () => EnvironmentScene.Build(2), () => EnvironmentPreparation.Steps(2));
        world.Scenes.Register(SceneNames.Forest, () => EnvironmentScene.Build(3), () => EnvironmentPreparation.Steps(3));
    }

    /// <summary>
    /// Readies the saved profile (the same first-run seeding whatever scene comes first), names the
    /// folders of the player's own missions (<paramref name="missionsFolder"/>, then the data folder's
    /// "missions"), creates the run's services (language, advertising overlay, the sound mix) and loads the first
    /// scene of a registered catalogue: a mission when one is given, else a named scene, else build index 0.
    /// A mission given here whose environment has a bad file throws (see <see cref="StartMission"/>).
    /// </summary>
    public static void Boot(World world, string? dataFolder, string? sceneName = null, (int Environment, int Mission)? mission = null,
        string? missionsFolder = null)
    {
        DesktopSettings.ApplyUiScale();
        ProfileStartUp.Run();
        DesktopSettings.ApplySoundMix();
        MissionCatalog.CustomFolders = new[] { missionsFolder, dataFolder == null ? null : Path.Combine(dataFolder, MissionCatalog.DataFolderMissions) }
            .OfType<string>().ToList();
        AdBridge.Configure(ChannelFile.Load(dataFolder), () => LanguageManager.mLanguage == Language.Chinese, world.RequestQuit);
        world.Construct(null, () =>
        {
            new GameObject("LanguageManager").AddComponent<LanguageManager>();
            new GameObject("FullscreenShortcut").AddComponent<FullscreenShortcut>();
            AdOverlay.Install();
        });
        if (mission is { } chosen) StartMission(world, chosen.Environment, chosen.Mission);
        else world.Scenes.LoadNow(sceneName ?? world.Scenes.NameOf(0));
    }

    /// <summary>
    /// Enters an environment scene with a mission chosen, as the menu would; a bad mission file of the
    /// environment throws its <see cref="MissionFormatException"/> instead of opening the fault screen.
    /// </summary>
    public static void StartMission(World world, int environment, int mission)
    {
        var scene = SceneNames.ForEnvironment(environment);
        if (environment < 1 || scene == null) throw new ArgumentOutOfRangeException(nameof(environment), $"There is no environment {environment}.");
        if (mission < 1 || mission > MissionCatalog.MissionsPerEnvironment) throw new ArgumentOutOfRangeException(nameof(mission), $"There is no mission {mission}.");
        if (UserStatsHolder.Instance == null)
            world.Construct(null, () => new GameObject("UserStatsHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>());
        // Asked for by name, a bad file is the caller's to report; met from the menu it gets the fault screen.
        MissionCatalog.Load(EnvironmentTheme.For(environment).Folder);
        UserStatsHolder.Instance!.selectedEnvID = environment;
        UserStatsHolder.Instance.selectedLevelID = mission;
        world.Scenes.LoadNow(scene);
    }
}
