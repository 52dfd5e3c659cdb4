using TriFront.Engine.Core;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Looks;

/// <summary>Dresses a mission's geometry in its environment's look: the Pool hall, the Turren fortress or the Forest.</summary>
public static class MissionLooks
{
    /// <summary>Adds the drawn-only decoration of the theme's environment under the mission's geometry.</summary>
    public static void Decorate(EnvironmentTheme theme, MissionFile mission, GameObject geometry)
    {
        switch (theme.Folder)
        {
            case "pool": PoolLooks.Build(mission, geometry, theme.WallHeight); break;
            case "turren": TurrenLooks.Build(mission, geometry, theme.WallHeight, theme.PillarHeight); break;
            case "forest": ForestLooks.Build(mission, geometry); break;
        }
    }
}
