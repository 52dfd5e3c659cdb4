namespace TriFront.Game.Menus;

/// <summary>The saved-progress key of each environment's campaign.</summary>
public static class EnvironmentProgress
{
    /// <summary>Missions shown per campaign; the menu caps its counters here.</summary>
    public const int MissionCount = 10;

    /// <summary>1 Pool, 2 Turren, 3 Forest; any other id has no key.</summary>
    public static string? KeyOf(int envID) => envID switch
    {
        1 => "PoolEnvProgress", 2 => "TurrenEnvProgress", 3 => "ForestEnvProgress", _ => null,
    };
}
