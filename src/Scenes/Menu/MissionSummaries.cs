using TriFront.Engine.Diagnostics;
using TriFront.Game.Menus;
using TriFront.Scenes.Environments;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Menu;

/// <summary>The mission tiles' names and rewards, read from the same mission files the environments play.</summary>
public static class MissionSummaries
{
    /// <summary>The ten missions of environment 1 (Pool), 2 (Turren) or 3 (Forest); none when a file is faulty (the environment reports it when it loads).</summary>
    public static MissionSummary[] For(int environment)
    {
        try
        {
            return [.. MissionCatalog.Load(EnvironmentTheme.For(environment).Folder).Select(m => new MissionSummary(m.NameZh, m.Name, m.Reward))];
        }
        catch (MissionFormatException e)
        {
            Log.Warning($"The mission tiles show no names: {e.Message}");
            return [];
        }
    }
}
