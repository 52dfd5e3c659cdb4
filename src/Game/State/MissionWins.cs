using TriFront.Engine.Persistence;
using TriFront.Game.Menus;

namespace TriFront.Game.State;

/// <summary>
/// Which missions the player has won, one saved bit set per environment ("PoolWins", "TurrenWins",
/// "ForestWins"; bit m − 1 for mission m). The campaign progress cannot tell: a video opens a mission
/// without a win, and the last mission never moves it.
/// </summary>
public static class MissionWins
{
    /// <summary>The saved key of an environment id (1 Pool, 2 Turren, 3 Forest); none for any other id.</summary>
    public static string? KeyOf(int environment) => EnvironmentProgress.KeyOf(environment)?.Replace("EnvProgress", "Wins");

    public static bool IsWon(int environment, int mission) =>
        KeyOf(environment) is { } key && InRange(mission) && (Settings.GetInt(key) & Bit(mission)) != 0;

    /// <summary>Records a win; an environment or mission outside the campaign records nothing.</summary>
    public static void MarkWon(int environment, int mission)
    {
        if (KeyOf(environment) is not { } key || !InRange(mission)) return;
        Settings.SetInt(key, Settings.GetInt(key) | Bit(mission));
    }

    private static bool InRange(int mission) => mission is >= 1 and <= EnvironmentProgress.MissionCount;

    private static int Bit(int mission) => 1 << (mission - 1);
}
