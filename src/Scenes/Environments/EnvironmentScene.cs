using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Game.State;
using TriFront.Platform.Framework;
using TriFront.Scenes.Kit;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments;

/// <summary>Builds an environment scene: its look, the player, and the ten missions under the placement object.</summary>
public static class EnvironmentScene
{
    /// <summary>
    /// Builds the scene of environment 1, 2 or 3 from its mission files; Pool opens its first mission
    /// with a scripted sequence. When a file is bad the scene is the fault screen instead.
    /// </summary>
    public static void Build(int environment)
    {
        // Side by side with the build; made ahead already when the load came with its preparation.
        EnvironmentPreparation.StartSounds(environment);
        var theme = EnvironmentTheme.For(environment);
        IReadOnlyList<MissionFile> missions;
        try
        {
            missions = MissionCatalog.Load(theme.Folder);
        }
        catch (MissionFormatException fault)
        {
            Panels.MissionFaultScreenBuilder.Build(fault);
            return;
        }
        Build(theme, missions, environment == 1 ? Opening.OpeningScene.Build : null);
    }

    /// <summary>Builds an environment scene from given missions (tests pass their own).</summary>
    public static void Build(EnvironmentTheme theme, IReadOnlyList<MissionFile> missions) => Build(theme, missions, null);

    /// <summary>
    /// Builds the scene with every mission an empty shell in its place, then the chosen one's contents;
    /// <paramref name="opening"/>, if any, is added to mission 1 when it is built.
    /// </summary>
    private static void Build(EnvironmentTheme theme, IReadOnlyList<MissionFile> missions, Action<GameObject>? opening)
    {
        BuildAtmosphere(theme);
        var player = Player.PlayerRig.Build();
        Player.FootstepSounds.Attach(player, theme.Footing);
        var placementObject = new GameObject("LevelPlacementManager") { Tag = LevelPlacementManager.PlacementTag };
        var placement = placementObject.AddComponent<LevelPlacementManager>();
        var shells = Enumerable.Range(1, missions.Count).Select(n => MissionBuilder.Shell(n, placementObject.Transform)).ToList();
        placement.EnemiesInlevel = missions.Select(Enemies.EnemyPlacer.CountedEnemies).ToArray();
        placement.bombInLevel = missions.Select(m => m.BombCount).ToArray();
        placement.missionCompleteScreenObject = Panels.MissionPanels.Build(player, Hud.MissionHud.Build(player), missions);
        Objectives.ObjectiveScene.Build(placement, missions);

        var builder = new MissionBuilder(theme, player);
        for (var i = 0; i < shells.Count; i++)
        {
            var (mission, root) = (missions[i], shells[i].GameObject);
            var withOpening = i == 0 ? opening : null;
            shells[i].FillWith(() =>
            {
                builder.Fill(mission, root);
                Objectives.ObjectiveScene.Link(root, player, placement.missionCompleteScreenObject);
                withOpening?.Invoke(root);
            });
        }
        placement.FillChosenMission();
    }

    private static void BuildAtmosphere(EnvironmentTheme theme)
    {
        var air = new GameObject("Atmosphere").AddComponent<SceneAtmosphere>();
        air.AmbientColor = theme.Ambient;
        air.SkyColor = theme.Sky;
        air.SkyTopColor = theme.SkyTop;
        air.FogColor = theme.Fog;
        air.FogStart = theme.FogEnd * 0.35f;
        air.FogEnd = theme.FogEnd;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(-50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.Kind = LightKind.Directional;
        light.Color = theme.Sun;
        light.Intensity = 0.9f;
    }
}
