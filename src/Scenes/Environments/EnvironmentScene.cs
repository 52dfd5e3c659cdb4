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
        Build(theme, missions);
        if (environment == 1) Opening.OpeningScene.Build();
    }

    /// <summary>Builds an environment scene from given missions (tests pass their own).</summary>
    public static void Build(EnvironmentTheme theme, IReadOnlyList<MissionFile> missions)
    {
        BuildAtmosphere(theme);
        var player = Player.PlayerRig.Build();
        Player.FootstepSounds.Attach(player, theme.Footing);
        var placementObject = new GameObject("LevelPlacementManager") { Tag = LevelPlacementManager.PlacementTag };
        var placement = placementObject.AddComponent<LevelPlacementManager>();
        var builder = new MissionBuilder(theme, player);
        for (var i = 0; i < missions.Count; i++) builder.Build(missions[i], i + 1, placementObject.Transform);
        placement.EnemiesInlevel = missions.Select(Enemies.EnemyPlacer.CountedEnemies).ToArray();
        placement.bombInLevel = missions.Select(m => m.BombCount).ToArray();
        placement.missionCompleteScreenObject = Panels.MissionPanels.Build(player, Hud.MissionHud.Build(player), missions);
        Objectives.ObjectiveScene.Build(placement, player, missions);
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
