namespace TriFront.Desktop.Launch;

/// <summary>An environment (1 to 3) and a mission in it (1 to 10), picked on the command line.</summary>
public readonly record struct MissionChoice(int Environment, int Mission)
{
    /// <summary>Environments a mission can be picked from.</summary>
    public const int EnvironmentCount = 3;

    /// <summary>Missions in each environment.</summary>
    public const int MissionsPerEnvironment = 10;

    /// <summary>Reads "ENV:N"; null with an error text when the value is malformed or out of range.</summary>
    public static MissionChoice? TryParse(string text, out string? error)
    {
        error = null;
        var parts = text.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var env) || !int.TryParse(parts[1], out var mission))
        {
            error = $"--mission expects ENV:N such as 2:7, not '{text}'.";
            return null;
        }
        if (env < 1 || env > EnvironmentCount)
            error = $"--mission environment must be 1 to {EnvironmentCount}, not {env}.";
        else if (mission < 1 || mission > MissionsPerEnvironment)
            error = $"--mission number must be 1 to {MissionsPerEnvironment}, not {mission}.";
        return error == null ? new MissionChoice(env, mission) : null;
    }

    /// <summary>The choice as written on the command line, "ENV:N".</summary>
    public override string ToString() => $"{Environment}:{Mission}";
}
